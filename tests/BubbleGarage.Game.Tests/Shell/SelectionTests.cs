/*
 * Checks the job selection screen: which cards open, which stay locked, which scene an index leads
 * to, and whether the controls are big enough to touch. Tests that tap cards go through the driver
 * and wait for the scene that follows, while the index table calls SelectionScript directly. A job
 * counts as unlocked through a stored key that is its index as text, so keys are written before
 * the screen opens and read back afterwards. The recording ads never earn a reward here, because
 * no test sets VideoAvailable.
 */
using BubbleGarage.Platform.Core;
using BubbleGarage.Platform.Storage;
using BubbleGarage.Shell;

namespace BubbleGarage.Game.Tests.Shell;

public class SelectionTests
{
    [Fact]
    public void A_locked_job_tapped_while_no_video_is_ready_loses_its_padlock_and_opens_on_the_second_tap()
    {
        using var f = new ShellFixture();
        f.StandInJobs();
        f.Open(SceneNames.Selection);
        var d = f.Driver;

        // The click source needs real clips for IsPlayingClip to have something to compare, so a
        // manager with half-second silent ones is built.
        var sound = BubbleGarage.Audio.SoundManagerBuilder.Create(path => ShellFixture.Silent(path, 0.5f));
        f.Host.Frame();
        d.Tap("rewarded(5)");
        Assert.True(sound.click!.IsPlayingClip(sound.padlock!), "a locked card clinks when tapped");
        d.Advance(0.5f);
        Assert.Equal(SceneNames.Selection, d.Scene);
        Assert.Equal(1, f.Ads!.Count("ShowRewardedAD"));
        Assert.False(d.IsActive("rewarded(5)/Padlock"));
        // The first tap only takes the padlock off the card on screen; the key is stored by the
        // second tap, which opens the job without asking for another video.
        Assert.False(Settings.HasKey("5"));

        d.Tap("rewarded(5)");
        d.WaitForScene(SceneNames.MainScene, 8);
        Assert.Equal(1, f.Ads.Count("ShowRewardedAD"));
        Assert.Equal(1, Settings.GetInt("5"));
    }

    [Fact]
    public void Without_an_ad_manager_a_locked_job_stays_shut_and_an_open_one_still_opens()
    {
        using var f = new ShellFixture(withAds: false);
        f.StandInJobs();
        // Stored before the scene opens, so card 2 comes up unlocked while card 6 keeps its
        // padlock.
        Settings.SetInt("2", 1);
        f.Open(SceneNames.Selection);
        var d = f.Driver;

        d.Tap("rewarded(6)");
        d.Advance(0.5f);
        Assert.Equal(SceneNames.Selection, d.Scene);
        Assert.True(d.IsActive("rewarded(6)/Padlock"));

        d.Tap("rewarded(2)");
        d.WaitForScene(SceneNames.Level_2_Repair, 8);
        Assert.Empty(f.Problems);
    }

    /// <summary>
    /// Indexes 1 to 6 name a job, as the four sampled here show; 0, negatives, 7 and the extremes
    /// fall back to DefaultScene and store nothing.
    /// </summary>
    [Theory]
    [InlineData(0, "DefaultScene", null)]
    [InlineData(7, "DefaultScene", null)]
    [InlineData(-3, "DefaultScene", null)]
    [InlineData(int.MaxValue, "DefaultScene", null)]
    [InlineData(int.MinValue, "DefaultScene", null)]
    [InlineData(1, "Level_1_Wash", "1")]
    [InlineData(4, "Level_4_Engine", "4")]
    [InlineData(5, "MainScene", "5")]
    [InlineData(6, "MainScene2", "6")]
    public void Selection_names_the_scene_of_the_index_and_stores_its_unlock_key(int index, string scene, string? key)
    {
        using var f = new ShellFixture();
        f.Open(SceneNames.Selection);
        var s = EngineObject.FindObjectOfType<SelectionScript>()!;
        // A snapshot taken after the scene has opened, so the difference holds only the keys that
        // Selection itself adds.
        var before = f.Engine.Settings.Keys.ToArray();
        SelectionScript.LevelIndex = index;

        Assert.Equal(scene, s.Selection());

        var added = f.Engine.Settings.Keys.Except(before).ToArray();
        if (key == null) Assert.Empty(added);
        else
        {
            Assert.Equal(new[] { key }, added);
            Assert.Equal(1, Settings.GetInt(key));
        }
        Assert.Equal(BubbleGarage.Platform.Services.HapticPulse.HeavyImpact, f.Haptics.Pulses[^1]);
    }

    [Fact]
    public void A_tap_on_a_job_the_game_does_not_have_leads_to_the_friendly_scene_and_its_home_button_goes_home()
    {
        using var f = new ShellFixture();
        f.Engine.Scenes.Unregister(SceneNames.GamePlay);   // the garage stands in for a job the game does not have
        f.Open(SceneNames.Selection);
        var d = f.Driver;

        // Card 0 asks for GamePlay, although Selection names DefaultScene for index 0; it ends in
        // DefaultScene here only because GamePlay was unregistered.
        d.Tap("rewarded(0)");
        d.WaitForScene(SceneNames.DefaultScene, 8);
        Assert.Contains(f.Problems, m => m.Contains("'GamePlay' is not in the game"));

        d.Tap("Home(MainMenu)");
        d.WaitForScene(SceneNames.MainMenu, 8);
    }

    [Fact]
    public void Every_touchable_object_of_the_shell_is_at_least_96_canvas_units()
    {
        using var f = new ShellFixture();
        foreach (var scene in new[] { SceneNames.MainMenu, SceneNames.Selection, SceneNames.DefaultScene })
        {
            f.Open(scene);
            EngineObject.FindObjectOfType<SettingsPopup>()?.OpenSettings();
            f.Host.Advance(0.5f);   // the panel has finished its pop
            // Pixels per canvas unit: on a screen twice the reference height this is 2, so a
            // control must measure 192 pixels each way.
            var scale = f.Engine.ScreenHeight / BubbleGarage.Platform.UI.Canvas.ReferenceHeight;
            foreach (var control in EngineObject.FindObjectsOfType<BubbleGarage.Platform.UI.Selectable>())
            {
                var r = BubbleGarage.Platform.Automation.HitAreas.ScreenRect(control.gameObject);
                Assert.True(r.width / scale >= 96 && r.height / scale >= 96,
                    $"{scene}: '{control.gameObject.Path}' is {r.width / scale:0}x{r.height / scale:0}");
            }
        }
    }
}
