/*
 * Runs the game with the parents' settings changed and watches which ads or scenes come up. The
 * ads test turns ads off while banners are showing, then asks for the formats again in several
 * scenes. The play time tests use up the limit, either by handing Limit.Tick a block of seconds or
 * by advancing the game, and check when the closing scene comes and what leads out of it. Rigs
 * built one after another on the same data folder and clock act as restarts of one installed game,
 * so each must be disposed before the next is created.
 */
using BubbleGarage.Ads;
using BubbleGarage.Game.Tests.Ads;
using BubbleGarage.Parents;
using BubbleGarage.Platform.Core;
using BubbleGarage.Platform.Services;
using BubbleGarage.Platform.Storage;
using BubbleGarage.Plays;
using BubbleGarage.Scenes;
using BubbleGarage.Shell;
using BubbleGarage.Stations;
using Xunit;

namespace BubbleGarage.Game.Tests.Parents;

public sealed class AdsOffTests
{
    [Fact]
    public void With_ads_off_no_format_shows_in_any_scene_and_rewarded_locks_open_at_once()
    {
        using var f = new AdsFixture();
        GameScenes.Register(f.Host.Engine);
        var m = f.StartedManager();
        // Puts the manager under test behind the static that callers of IShellAds use, so ads
        // requested by the scenes themselves are watched too.
        IShellAds.Current = m;
        m.RequestBannerAds();
        f.Run(2);
        // Without a banner seen here, the empty list at the end could just mean that ads never
        // worked in this fixture.
        Assert.Contains(f.Sdk!.Banners, b => b.IsVisible);   // the banners were up before

        ParentSettings.AdsOff = true;
        var shown = new List<string>();
        // Collects sightings instead of asserting on each frame, so a failure lists every ad
        // together with its scene.
        void Watch()
        {
            if (f.Sdk!.Banners.Any(b => b.IsVisible)) shown.Add("banner in " + f.Host.Engine.ActiveScene.name);
            if (f.Showing is { } kind) shown.Add(kind + " in " + f.Host.Engine.ActiveScene.name);
        }
        // This frame is not watched: it gives the banners already up one frame to go away.
        f.Frame();
        foreach (var scene in new[] { SceneNames.MainMenu, SceneNames.Selection, SceneNames.ClassicMenu, SceneNames.Level_1_Wash, SceneNames.Level_3_Tyre })
        {
            // Sets the stored value back before each scene, so what one scene wrote cannot change
            // how the next behaves.
            Settings.SetInt(StoredKeys.appOpen, 0);
            f.Host.Engine.RequestScene(scene);
            // The first 240 frames catch ads the scene asks for by itself; the 200 after the
            // direct calls catch ads that would appear late.
            for (var i = 0; i < 240; i++) { f.Frame(); Watch(); }
            m.ShowAppOpenAd();
            m.ShowAdmobInterstitial();
            m.ShowRectBanner();
            m.ShowBannerAdLeft();
            for (var i = 0; i < 200; i++) { f.Frame(); Watch(); }
        }
        Assert.Empty(shown);

        var given = 0;
        m.ShowRewardedAD(() => given++);
        // No frame runs between the call and this check, so the reward must be given inside the
        // call, and only once.
        Assert.Equal(1, given);
    }
}

public sealed class PlayTimeTests
{
    [Fact]
    public void Time_up_closes_the_garage_after_the_current_station_and_only_the_gate_reopens_it()
    {
        using var rig = new PlayRig();
        ParentSettings.PlayMinutes = 10;
        var wash = WashPlay.Open(rig);
        var mud = WashPlay.Stages[0];
        WashPlay.Ready(rig, mud);
        // One tick of 600 s spends the whole ten-minute limit without playing it; the chain is
        // passed along so the limit can see that a station is still being worked.
        ParentCare.Current!.Limit.Tick(10 * 60, rig.Chain);   // ten minutes of play have gone by
        rig.Driver.Advance(1);
        Assert.Equal(SceneNames.Level_1_Wash, rig.Driver.Scene);   // the station in hand may finish

        // Watched frame by frame: the station's end, then the closing, which must leave its ending the grace.
        double? doneAt = null, closedAt = null;
        // Runs after each frame, so both moments are recorded to within a frame; the null checks
        // keep the first time from being overwritten.
        rig.Engine.FrameEnded += () =>
        {
            if (doneAt == null && StationChain.Instance is { } chain && chain && chain.HasCompleted(mud.Station)) doneAt = rig.GameSeconds;
            if (closedAt == null && rig.Engine.ActiveScene.name == ClosingGarageSceneBuilder.SceneName) closedAt = rig.GameSeconds;
        };
        // Stops on either event: if the garage closed too early, rubbing ends and the missing
        // doneAt fails the check below.
        rig.RubUntil(mud.Tool, mud.Over, () => doneAt != null || closedAt != null);
        rig.Driver.WaitForScene(ClosingGarageSceneBuilder.SceneName, PlayTimeLimit.FinishGraceSeconds + 2);
        Assert.NotNull(doneAt);
        // The lower bound allows 0.05 s for frame timing; the upper leaves a second for the change
        // of scene.
        Assert.InRange(closedAt!.Value - doneAt!.Value, PlayTimeLimit.FinishGraceSeconds - 0.05, PlayTimeLimit.FinishGraceSeconds + 1);

        rig.Driver.Tap("GrownUps");
        Assert.True(ParentalGate.IsOpen);
        // Input from the Monkey goes to the open gate, and the scene check after it shows that
        // none of it got through.
        new BubbleGarage.Platform.Automation.Monkey(rig, 7).Run(20);
        Assert.Equal(ClosingGarageSceneBuilder.SceneName, rig.Driver.Scene);

        // The Monkey may have closed the gate, and PassGate needs it open.
        if (!ParentalGate.IsOpen) rig.Driver.Tap("GrownUps");
        GrownUp.PassGate(rig.Driver);
        rig.Driver.WaitForScene(SceneNames.MainMenu, 2);
        // Not exactly zero, because play time may already be counting again while the menu loads.
        Assert.InRange(ParentCare.Current.Limit.PlayedSeconds, 0, 1);   // a new period began
    }

    /// <summary>
    /// 1 and 15 are plausible minutes that are not on offer, -10 is negative, and int.MaxValue
    /// minutes would overflow an int once multiplied by 60.
    /// </summary>
    [Theory]
    [InlineData(1)]
    [InlineData(15)]
    [InlineData(-10)]
    [InlineData(int.MaxValue)]
    public void A_stored_play_time_that_is_not_one_of_the_choices_is_no_limit(int stored)
    {
        using var rig = new PlayRig();
        // Written under the raw key instead of through ParentSettings.PlayMinutes, so the number
        // reaches storage exactly as given.
        Settings.SetInt(ParentSettings.PlayMinutesKey, stored);   // an old or hand-edited file
        rig.Open(SceneNames.MainMenu);
        // A whole day, 86,400 s, is far more than 1 or 15 minutes, so staying in the menu shows
        // that such values are not taken as limits.
        ParentCare.Current!.Limit.Tick(24 * 60 * 60, null);
        rig.Driver.Advance(0.5f);
        Assert.Equal(SceneNames.MainMenu, rig.Driver.Scene);

        // The corner shows it as no limit, and its switch steps on to the first limit.
        rig.Driver.Tap(ParentCornerBuilder.OpenerName);
        GrownUp.PassGate(rig.Driver);
        rig.Driver.Frame();
        Assert.Equal(ParentCorner.PlayTimeText(0), rig.Driver.Find("PlayTimeValue").GetComponent<BubbleGarage.Platform.UI.Text>()!.text);
        rig.Driver.Tap("PlayTime");
        // No limit is the first choice, so one tap lands on index 1 and replaces the odd number in
        // storage.
        Assert.Equal(ParentSettings.PlayMinuteChoices[1], Settings.GetInt(ParentSettings.PlayMinutesKey));
    }

    [Fact]
    public void Off_a_job_time_up_closes_at_once_and_no_limit_never_closes()
    {
        using var rig = new PlayRig();
        rig.Open(SceneNames.MainMenu);
        var limit = ParentCare.Current!.Limit;
        limit.Tick(60 * 60, null);
        rig.Driver.Advance(0.5f);
        Assert.Equal(SceneNames.MainMenu, rig.Driver.Scene);   // no limit chosen

        // Time is counted even without a limit: the 3,600 s ticked above already exceed 30
        // minutes, so choosing the limit closes the garage with no further tick.
        ParentSettings.PlayMinutes = 30;
        rig.Driver.Advance(0.5f);
        Assert.Equal(ClosingGarageSceneBuilder.SceneName, rig.Driver.Scene);
        // Loads the scene directly, past the game's own buttons, and the limit must bring the
        // closing scene back within half a second.
        rig.Driver.LoadScene(SceneNames.Selection);
        rig.Driver.Advance(0.5f);
        Assert.Equal(ClosingGarageSceneBuilder.SceneName, rig.Driver.Scene);   // nothing but the gate leaves
    }

    /// <summary>A calendar a test sets: the day the game believes it is.</summary>
    sealed class SetClock : TimeProvider
    {
        public DateTimeOffset Now = new(2027, 1, 5, 17, 0, 0, TimeSpan.Zero);
        public override DateTimeOffset GetUtcNow() => Now;
        /// <summary>
        /// A fixed zone keeps the change of day independent of the machine: 17:00 plus 8 hours is
        /// 01:00 the next day everywhere.
        /// </summary>
        public override TimeZoneInfo LocalTimeZone => TimeZoneInfo.Utc;
    }

    [Fact]
    public void Time_played_counts_across_restarts_and_a_closed_garage_opens_again_only_through_the_gate_or_the_next_day()
    {
        var dir = BubbleGarage.Platform.Hosting.HeadlessHost.TempDataDirectory();
        var clock = new SetClock();
        try
        {
            using (var rig = new PlayRig(dir, clock))
            {
                ParentSettings.PlayMinutes = 10;
                rig.Open(SceneNames.MainMenu);
                // Advanced through the game instead of ticked, so the normal counting and saving
                // are what is tested.
                rig.Driver.Advance(6 * 60);   // six minutes today, then the window is closed
                Assert.Equal(SceneNames.MainMenu, rig.Driver.Scene);
            }
            using (var rig = new PlayRig(dir, clock))
            {
                // Read before any scene is opened, so the 360 s must have come from the data
                // folder.
                Assert.InRange(ParentCare.Current!.Limit.PlayedSeconds, 359, 361);
                rig.Open(Scenes.GameScenes.First);
                rig.Driver.WaitForScene(SceneNames.MainMenu, 10);
                rig.Driver.WaitForScene(ClosingGarageSceneBuilder.SceneName, 4 * 60);   // the other four minutes
            }
            using (var rig = new PlayRig(dir, clock))
            {
                rig.Open(Scenes.GameScenes.First);   // started again after time is up: good night at once
                Assert.Equal(ClosingGarageSceneBuilder.SceneName, rig.Driver.Scene);
                rig.Driver.Tap("GrownUps");
                GrownUp.PassGate(rig.Driver);
                rig.Driver.WaitForScene(SceneNames.MainMenu, 2);
            }
            using (var rig = new PlayRig(dir, clock))
            {
                rig.Open(SceneNames.MainMenu);   // the gate began a new period, and it was kept
                Assert.InRange(ParentCare.Current!.Limit.PlayedSeconds, 0, 2);
                // A full ten minutes must be spent again, which shows the new period has a working
                // limit of its own.
                ParentCare.Current.Limit.Tick(10 * 60, null);
                rig.Driver.Advance(0.5f);
                Assert.Equal(ClosingGarageSceneBuilder.SceneName, rig.Driver.Scene);
            }
            clock.Now = clock.Now.AddHours(8);   // past midnight: a new day
            using (var rig = new PlayRig(dir, clock))
            {
                rig.Open(SceneNames.MainMenu);
                Assert.Equal(SceneNames.MainMenu, rig.Driver.Scene);
                Assert.InRange(ParentCare.Current!.Limit.PlayedSeconds, 0, 1);
                ParentCare.Current.Limit.Tick(10 * 60, null);
                rig.Driver.Advance(0.5f);
                Assert.Equal(ClosingGarageSceneBuilder.SceneName, rig.Driver.Scene);
                // Only the clock moves, with no restart and no gate, so the running game has to
                // notice the new day by itself.
                clock.Now = clock.Now.AddDays(1);   // the night passes with the game left on
                rig.Driver.WaitForScene(SceneNames.MainMenu, 3);
            }
        }
        finally
        {
            // The folder may not exist if the first rig failed to start; the check keeps that
            // first failure from being hidden by a second one.
            if (Directory.Exists(dir)) Directory.Delete(dir, recursive: true);
        }
    }
}
