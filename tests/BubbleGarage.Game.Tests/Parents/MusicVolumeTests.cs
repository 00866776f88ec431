/*
 * Sets the music slider in the parent corner, then opens three jobs in turn with the main menu
 * after each, comparing the volume heard with the volume chosen. A scene may scale what is played
 * but must leave the stored choice alone, or the loss would show at the next stop.
 */
using BubbleGarage.Audio;
using BubbleGarage.Parents;
using BubbleGarage.Platform.Storage;
using BubbleGarage.Platform.UI;
using BubbleGarage.Plays;
using BubbleGarage.Shell;
using Xunit;

namespace BubbleGarage.Game.Tests.Parents;

/// <summary>The music volume a grown-up sets in the corner is theirs: each scene plays a share of it.</summary>
public sealed class MusicVolumeTests
{
    [Theory]
    [InlineData(1f)]
    [InlineData(0.5f)]
    public void Every_job_plays_its_share_of_the_chosen_volume_and_the_choice_stays(float chosen)
    {
        using var rig = new PlayRig();
        rig.Open(SceneNames.MainMenu);
        rig.Driver.Tap(ParentCornerBuilder.OpenerName);
        GrownUp.PassGate(rig.Driver);
        var slider = rig.Driver.Find("MusicVolume").GetComponent<Slider>()!;
        // Moves the slider elsewhere first, so that choosing 1 is still a change of value if it
        // already stands there.
        slider.value = 0.2f;
        slider.value = chosen;
        rig.Driver.Tap("CloseParentCorner");

        float Heard() => SoundManager.Instance!.GetComponent<MusicDirector>()!.CurrentSource!.volume;
        foreach (var job in new[] { SceneNames.GamePlay, SceneNames.MainScene, SceneNames.MainScene2 })
        {
            rig.Open(job);
            rig.Driver.Advance(1);
            Assert.Equal(chosen, Settings.GetFloat(StoredKeys.MusicVolume), 4);
            // With 0.5 chosen, a job is heard at MusicFactor times 0.2.
            Assert.Equal(SoundManager.MusicFactor * chosen * 0.4f, Heard(), 4);
            rig.Open(SceneNames.MainMenu);
            Assert.Equal(SoundManager.MusicFactor * chosen * MainMenu.MenuMusicVolume, Heard(), 4);
        }
        Assert.Equal(chosen, Settings.GetFloat(StoredKeys.MusicVolume), 4);
    }
}
