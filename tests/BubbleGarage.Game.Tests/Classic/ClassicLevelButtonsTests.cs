/*
 * These theories open each classic level in a fresh fixture and press the buttons the levels have
 * in common. One follows the home button through the loading panel to the main menu, the other
 * checks which voice clip the speaker button plays.
 */
using BubbleGarage.Audio;
using BubbleGarage.Shell;

namespace BubbleGarage.Game.Tests.Classic;

/// <summary>The heads-up buttons every classic level shares, level by level.</summary>
public sealed class ClassicLevelButtonsTests
{
    public static TheoryData<string> Levels =>
        [SceneNames.Level_1_Wash, SceneNames.Level_2_Repair, SceneNames.Level_3_Tyre, SceneNames.Level_4_Engine];

    [Theory]
    [MemberData(nameof(Levels))]
    public void Home_goes_to_the_main_menu_through_the_classic_loading_panel(string level)
    {
        using var f = new ClassicFixture();
        f.Open(level);
        f.Driver.Advance(1);
        f.Driver.Tap("HomeBTN");
        Assert.True(f.Driver.IsActive("loading"));
        Assert.Equal(SceneNames.MainMenu, Loading_Carwash.Instance!.sceneToLoad);
        // After one second the old level must still be the current scene. This catches a button
        // that skips the panel and loads the menu at once.
        f.Driver.Advance(1);
        Assert.Equal(level, f.Driver.Scene);   // the panel's bar runs first
        f.Driver.WaitForScene(SceneNames.MainMenu, 6);
    }

    [Theory]
    [InlineData(SceneNames.Level_1_Wash, 0)]
    [InlineData(SceneNames.Level_2_Repair, 1)]
    [InlineData(SceneNames.Level_3_Tyre, 2)]
    [InlineData(SceneNames.Level_4_Engine, 3)]
    public void The_speaker_says_the_levels_own_voice_over(string level, int entry)
    {
        using var f = new ClassicFixture();
        f.Open(level);
        f.Driver.Advance(0.5f);
        f.Driver.Tap("PlayVoiceOver");
        var sound = SoundManager_Carwash.instance!;
        Assert.Equal(4, sound.levelTexts.Count);
        Assert.NotNull(sound.levelTexts[entry]);
        // Assert.Same compares references, so the source must hold the very clip stored at this
        // level's index; for example, the tyre level must play entry 2.
        Assert.Same(sound.levelTexts[entry], sound.voiceOverSource!.clip);
        Assert.True(sound.voiceOverSource.isPlaying);
    }
}
