/*
 * Drives the ads manager through a simulated ads SDK and checks what is loaded, shown, logged and
 * called back. A test builds a manager, moves game time on with the fixture's frames, then reads
 * the SDK's load counts, banners and overlay next to the manager's own fields. The run lengths are
 * chosen around the game's waits: two seconds before an interstitial, about five for a rewarded
 * video, and about one more before its callback list is emptied. The fixture is shared state
 * within a test, because it resets the log and the static manager instance, so one has to be
 * disposed before the next is built.
 */
using BubbleGarage.Ads;
using BubbleGarage.Platform.Core;
using BubbleGarage.Platform.Services;
using BubbleGarage.Platform.Services.Simulated;
using BubbleGarage.Platform.Storage;
using BubbleGarage.Shell;

namespace BubbleGarage.Game.Tests.Ads;

public sealed class AdsManagerTests : IDisposable
{
    /// <summary>
    /// Runs in the default mode unless a test swaps it through Use, so a test that does so must
    /// read this field afterwards and not before.
    /// </summary>
    AdsFixture f = new();

    public void Dispose() => f.Dispose();

    /// <summary>
    /// Swaps the SDK mode for one test; call it before building a manager, as the manager belongs
    /// to the fixture that is thrown away.
    /// </summary>
    void Use(AdsStandInMode mode)
    {
        // Disposing comes first: it clears AdsManager.instance, which in the other order would
        // happen after the new fixture was already set up.
        f.Dispose();
        f = new AdsFixture(mode);
    }

    [Fact]
    public void Test_mode_with_empty_ids_still_loads_and_shows_the_sample_units()
    {
        var m = AdsManagerBuilder.Create(AdsType.TestAds);
        // Blanked before the first frame, so the manager starts with no ids of its own and
        // whatever loads must come from the sample units.
        m.AppOpenAdID = m.InterstitialAdID = m.Banner1_ID = m.Banner2_ID = m.BigBannerID = m.RewardedVideoAdID = "";
        f.Run(3.5f);
        m.RequestBannerAds();
        f.Run(0.1f);

        Assert.NotNull(m.appOpenAd);
        Assert.NotNull(m.interstitialAd1);
        Assert.True(m.isAdmobRewardedVideoAvailable());
        Assert.All(f.Sdk!.RequestedUnitIds, id => Assert.StartsWith("ca-app-pub-3940256099942544/", id));
        Assert.Contains(AdsManager.TestRewardedVideoAdID, f.Sdk.RequestedUnitIds);
        // Three banners are requested but two are visible, because the rectangle stays hidden
        // until it is asked for.
        Assert.Equal(2, f.Sdk.Banners.Count(b => b.IsVisible));

        m.ShowAdmobInterstitial();
        f.Run(2.1f);
        Assert.Equal(SimulatedAdKind.Interstitial, f.Showing);
    }

    [Fact]
    public void Live_mode_with_empty_ids_loads_nothing()
    {
        // The counterpart of the test above: with LiveAds there is no fallback to sample units, so
        // an empty id leaves the ad null and the rewarded load reports a problem.
        var m = AdsManagerBuilder.Create(AdsType.LiveAds);
        m.AppOpenAdID = m.InterstitialAdID = m.RewardedVideoAdID = "";
        f.Run(3.5f);
        Assert.Null(m.appOpenAd);
        Assert.Null(m.interstitialAd1);
        Assert.Null(m.rewardedVideoAd);
        Assert.Contains(f.Problems, p => p.StartsWith("Failed to load Rewarded Video: "));
    }

    [Fact]
    public void A_second_manager_destroys_itself_and_the_first_keeps_its_ads()
    {
        var first = f.StartedManager();
        var video = first.rewardedVideoAd;
        var interstitial = first.interstitialAd1;
        AdsManager? second = null;
        // The second manager is built by a scene loaded later, the way it would happen in play
        // when a scene brings its own manager along.
        f.Host.Engine.Scenes.Register("Later", () => second = AdsManagerBuilder.Create());
        f.Host.Engine.LoadSceneNow("Later");
        f.Run(4);

        // An engine object converts to bool, and a destroyed one reads as false even though the C#
        // reference is still held; the same conversion shows below that the first is alive.
        Assert.False(second!);
        Assert.Same(first, AdsManager.instance);
        Assert.True(first);
        Assert.Same(video, first.rewardedVideoAd);
        Assert.Same(interstitial, first.interstitialAd1);
        Assert.Single(FindAll());
    }

    /// <summary>
    /// Includes inactive objects, so a duplicate that was merely switched off would still be
    /// counted.
    /// </summary>
    static AdsManager[] FindAll() => EngineObject.FindObjectsOfType<AdsManager>(includeInactive: true);

    [Fact]
    public void Callbacks_queued_without_a_video_all_run_once_in_order_at_the_next_reward()
    {
        var m = AdsManagerBuilder.Create();
        // Host.Frame is called directly instead of f.Frame, which would also run the scheduler and
        // let the video finish loading.
        f.Host.Frame();   // started; the rewarded video is still loading
        var ran = new List<string>();
        m.ShowRewardedAD(() => ran.Add("first"));
        m.ShowRewardedAD(() => ran.Add("second"));
        Assert.Null(f.Showing);
        // With no video to show, a call to ShowRewardedAD still leaves its callback in the list;
        // both wait there for the next reward.
        Assert.Equal(2, m.OnAdCompleted.Count);

        f.Run(0.5f);
        // Joins the two waiting callbacks at the end of the same list, so one watched video pays
        // out all three in the order they were added.
        m.ShowRewardedAD(() => ran.Add("watched"));
        Assert.Equal(SimulatedAdKind.Rewarded, f.Showing);
        f.Run(5.1f);

        Assert.Equal(new[] { "first", "second", "watched" }, ran);
        Assert.Equal(3, m.OnAdCompleted.Count);   // still held for a moment
        // The list empties about a second after the reward, and the count of three below shows
        // that waiting for it ran nothing twice.
        f.Run(1.1f);
        Assert.Empty(m.OnAdCompleted);
        Assert.Equal(3, ran.Count);
        Assert.True(m.isAdmobRewardedVideoAvailable());   // a fresh video was loaded after the close
    }

    [Fact]
    public void A_throwing_reward_callback_does_not_stop_the_others_or_the_game()
    {
        var m = f.StartedManager();
        var ran = new List<string>();
        // Added straight to the list on both sides of the throwing callback, so the test sees that
        // those before and after it run.
        m.OnAdCompleted.Add(() => ran.Add("before"));
        m.ShowRewardedAD(() => throw new InvalidOperationException("broken unlock"));
        m.OnAdCompleted.Add(() => ran.Add("after"));
        // Covers the video (5.1 seconds in the other tests) and the wait for the list to clear
        // (1.1 more).
        f.Run(6.5f);

        Assert.Equal(new[] { "before", "after" }, ran);
        Assert.Contains(f.Problems, p => p.Contains("broken unlock"));
        Assert.Empty(m.OnAdCompleted);
    }

    [Fact]
    public void A_callback_queued_while_the_list_waits_to_clear_is_kept_for_the_next_reward()
    {
        var m = f.StartedManager();
        var ran = new List<string>();
        m.ShowRewardedAD(() => ran.Add("watched"));
        // Stops inside the gap where the reward has been paid but its callback is still in the
        // list.
        f.Run(5.1f);
        // Keeps the next call from starting a video, so its callback can only be queued.
        m.withoutAds = true;   // no video now
        m.ShowRewardedAD(() => ran.Add("later"));
        f.Run(1.5f);
        Assert.Equal(new[] { "watched" }, ran);
        // The clearing takes away what has already run, not the whole list: "watched" is gone and
        // "later" remains.
        Assert.Single(m.OnAdCompleted);
    }

    /// <summary>
    /// The limit lies between 1099 and 1100 MB: 1099 still counts as low-end, while 1100 gets the
    /// app open ad.
    /// </summary>
    [Theory]
    [InlineData(1024, false)]
    [InlineData(1099, false)]
    [InlineData(1100, true)]
    public void Only_devices_with_enough_memory_get_app_open_ads(int memoryMB, bool appOpen)
    {
        ((DeviceInfo)f.Host.Engine.Services.Device).SystemMemoryOverrideMB = memoryMB;
        var small = f;
        var m = small.StartedManager();
        m.ShowAppOpenAd();
        small.Frame();
        Assert.Equal(!appOpen, m.isLowEndDevice);
        // A low-end device does not even request the ad, which is stronger than not showing it.
        Assert.Equal(appOpen ? 1 : 0, small.Sdk!.LoadCount(SimulatedAdKind.AppOpen));
        Assert.Equal(appOpen ? SimulatedAdKind.AppOpen : null, small.Showing);
        if (appOpen) return;

        // Everything else still works on the small device.
        m.ShowAdmobInterstitial();
        small.Run(2.1f);
        Assert.Equal(SimulatedAdKind.Interstitial, small.Showing);
        // Lets the close button's countdown run out; a press before that is ignored and the
        // interstitial would stay up.
        small.Run(3);
        small.Sdk.Overlay!.PressClose();
        small.Run(0.1f);
        m.RequestBannerAds();
        small.Run(0.1f);
        Assert.Equal(2, small.Sdk.Banners.Count(b => b.IsVisible));
        var rewarded = false;
        m.ShowRewardedAD(() => rewarded = true);
        small.Run(5.2f);
        Assert.True(rewarded);
    }

    [Fact]
    public void An_interstitial_before_the_manager_has_started_does_nothing()
    {
        var m = AdsManagerBuilder.Create();
        // No frame has run since Create, so the manager has not started; the request is dropped,
        // not kept for later, as the 2.5 seconds below show.
        m.ShowAdmobInterstitial();
        Assert.False(m.adloadingImage!.activeSelf);
        f.Run(2.5f);
        Assert.Null(f.Showing);
        Assert.False(m.adloadingImage.activeSelf);
    }

    [Fact]
    public void An_interstitial_waits_two_real_seconds_behind_the_overlay_then_reloads_after_its_close()
    {
        var m = f.StartedManager();
        // Game time stands still, so a wait measured in scaled time would never end.
        Time.timeScale = 0;   // a paused popup does not hold the ad back
        m.ShowAdmobInterstitial();
        Assert.True(m.adloadingImage!.activeSelf);
        f.Run(1.9f);
        Assert.Null(f.Showing);
        // Brings the total to 2.1 seconds, just past the wait; at 1.9 nothing was showing yet.
        f.Run(0.2f);
        Assert.Equal(SimulatedAdKind.Interstitial, f.Showing);
        Assert.True(f.Host.Engine.Services.ModalOverlayOpen);

        f.Sdk!.Overlay!.PressClose();   // the countdown is still running: ignored
        Assert.Equal(SimulatedAdKind.Interstitial, f.Showing);
        f.Run(3);
        f.Sdk.Overlay.PressClose();
        f.Run(0.1f);

        Assert.Null(f.Showing);
        Assert.False(m.adloadingImage.activeSelf);
        Assert.False(f.Host.Engine.Services.ModalOverlayOpen);
        // One load at start-up and one after the close, so the next interstitial is ready without
        // anybody asking.
        Assert.Equal(2, f.Sdk.LoadCount(SimulatedAdKind.Interstitial));
        Assert.Contains("Interstitial_1_Impression_Recorded", f.EventNames);
        Assert.True(m.interstitialAd1!.CanShow());
    }

    [Fact]
    public void Taps_on_an_interstitials_card_are_clicks_only_once_a_grown_up_passed_the_gate()
    {
        var m = f.StartedManager();
        m.ShowAdmobInterstitial();
        f.Run(2.2f);
        var driver = new BubbleGarage.Platform.Automation.GameDriver(f.Host);
        // The short run after a tap lets the game handle it before the next tap looks for its
        // target.
        void Tap(string name) { driver.Tap(name); f.Run(0.05f); }
        // Repeated so that a click recorded on any of a number of attempts, not just the first,
        // would be caught.
        for (var i = 0; i < 10; i++)
        {
            Tap(SimulatedAdOverlay.CardName);   // a child's taps: each asks for the gate, which the child closes
            Assert.True(ParentalGate.IsOpen);
            Tap(ParentalGate.CloseName);
        }
        Tap(SimulatedAdOverlay.CardName);
        var gate = f.Host.Engine.Services.ParentalGate;
        // Picks an offered number that differs from the first one the question asks for, so the
        // answer is certain to be wrong.
        Tap(ParentalGate.AnswerName(gate.Numbers.First(n => n != gate.Question[0])));   // a wrong number
        Assert.DoesNotContain("Interstitial_1_Ad_Clicked", f.EventNames);

        Tap(SimulatedAdOverlay.CardName);
        BubbleGarage.Plays.GrownUp.PassGate(driver);
        f.Run(0.1f);
        Assert.Single(f.EventNames, "Interstitial_1_Ad_Clicked");
        Assert.Equal(SimulatedAdKind.Interstitial, f.Showing);
    }

    [Fact]
    public void Sdk_results_from_its_worker_thread_reach_the_manager_only_on_the_main_thread()
    {
        var m = AdsManagerBuilder.Create();
        f.Host.Frame();
        // Runs the SDK's jobs without a frame after them, which exposes the moment when the
        // results exist but have not been handed over.
        Assert.Equal(2, f.Scheduler.RunPending());   // start-up and the rewarded load, on the worker
        Assert.NotEqual(f.MainThreadId, f.Scheduler.LastWorkerThreadId);
        Assert.Null(m.rewardedVideoAd);              // nothing touched yet
        // The frame delivers the waiting results on this thread; only then does the manager's
        // field change.
        f.Host.Frame();
        Assert.NotNull(m.rewardedVideoAd);

        var rewardThread = -1;
        m.ShowRewardedAD(() => rewardThread = Environment.CurrentManagedThreadId);
        f.Run(5.1f);
        Assert.Equal(f.MainThreadId, rewardThread);
    }

    /// <summary>
    /// Two ways to have no ads: Fail has an SDK whose loads report "No fill.", and Off leaves
    /// showAllAds false and logs no load problem that is checked here.
    /// </summary>
    [Theory]
    [InlineData(AdsStandInMode.Fail)]
    [InlineData(AdsStandInMode.Off)]
    public void Without_fill_every_show_does_nothing_and_callbacks_wait(AdsStandInMode mode)
    {
        Use(mode);
        var g = f;
        var m = g.StartedManager();
        m.RequestBannerAds();
        m.ShowAppOpenAd();
        m.ShowAdmobInterstitial();
        var rewarded = false;
        m.ShowRewardedAD(() => rewarded = true);
        g.Run(3);

        Assert.Null(g.Showing);
        Assert.False(m.adloadingImage!.activeSelf);
        Assert.False(rewarded);
        // The callback is kept and not run, so a missing video neither grants the reward nor loses
        // the request.
        Assert.Single(m.OnAdCompleted);
        Assert.Equal(mode == AdsStandInMode.Fail, m.showAllAds);
        if (mode == AdsStandInMode.Fail)
        {
            Assert.Contains(g.Problems, p => p == "Interstitial 1 failed to load: No fill.");
            Assert.Contains(g.Problems, p => p == "Failed to load Rewarded Video: No fill.");
            Assert.DoesNotContain(g.Sdk!.Banners, b => b.IsVisible);
        }
        Assert.Contains(g.Problems, p => p == "No rewarded ad available.");
    }

    /// <summary>
    /// A video that plays to its end is not enough: the callbacks hang on the reward itself, so
    /// this one is still queued after the ad has closed.
    /// </summary>
    [Fact]
    public void Without_reward_mode_a_watched_video_unlocks_nothing()
    {
        Use(AdsStandInMode.NoReward);
        var g = f;
        var m = g.StartedManager();
        var rewarded = false;
        m.ShowRewardedAD(() => rewarded = true);
        Assert.Equal(SimulatedAdKind.Rewarded, g.Showing);
        g.Run(6);
        Assert.Null(g.Showing);
        Assert.False(rewarded);
        Assert.Single(m.OnAdCompleted);
    }

    [Fact]
    public void Banners_top_and_bottom_appear_and_the_rectangle_waits_hidden()
    {
        var m = f.StartedManager();
        m.RequestBannerAds();
        f.Run(0.1f);
        Assert.True(m.SmartBanner1!.IsVisible);
        Assert.True(m.SmartBanner2!.IsVisible);
        Assert.False(m.BigBanner!.IsVisible);
        m.ShowRectBanner(BannerPosition.Top);
        Assert.True(m.BigBanner.IsVisible);
        // The rectangle stays at Center although Top was passed.
        Assert.Equal(BannerPosition.Center, m.BigBanner.Position);

        var oldTop = m.SmartBanner1;
        m.RequestBannerAds();   // replaces all three; the old ones go away
        f.Run(0.1f);
        // Still three and not six, so a repeated request must remove the old banners from the SDK
        // instead of just hiding them.
        Assert.Equal(3, f.Sdk!.Banners.Count);
        Assert.DoesNotContain(oldTop, f.Sdk.Banners);

        m.HideAllBanners();
        Assert.DoesNotContain(f.Sdk.Banners, b => b.IsVisible);
        m.ShowBannerAdLeft();
        Assert.True(m.SmartBanner1.IsVisible);
        Assert.False(m.SmartBanner2.IsVisible);
    }

    [Fact]
    public void Analytics_switch_on_after_start_and_event_names_lose_their_spaces()
    {
        var m = AdsManagerBuilder.Create();
        // The frames let start-up finish first, as collection is switched on after the manager has
        // started.
        f.Frame();
        f.Frame();
        m.LogEvent("level one done");
        m.LogEvent("N_Jeep_Level2_Start");
        m.LogAnalyticsEvent("job", "name", "wash");
        var events = f.Analytics.Events;
        // Compares the whole list, so an extra event would fail too: spaces become underscores and
        // a name without any is left as it is.
        Assert.Equal(new[] { "level_one_done", "N_Jeep_Level2_Start", "job" }, events.Select(e => e.Name));
        Assert.Equal(("name", "wash"), (events[2].ParameterName, events[2].ParameterValue));
    }

    [Fact]
    public void An_analytics_client_that_throws_never_reaches_the_caller()
    {
        // Replaced before the manager is built, so start-up as well as the later calls meet the
        // throwing client.
        f.Host.Engine.Services.Analytics = new ThrowingAnalytics();
        var m = f.StartedManager();
        m.LogEvent("N_Car_Level4_Start");
        m.LogAnalyticsEvent("a", "b", "c");
        Assert.Contains(f.Problems, p => p.Contains("analytics is down"));
    }

    [Fact]
    public void First_open_is_stored_as_zero_once_and_can_be_acknowledged()
    {
        var m = f.StartedManager();
        // The default of -1 tells a stored 0 from a missing entry; a default of 0 would pass even
        // if nothing had been written.
        Assert.Equal(0, Settings.GetInt(StoredKeys.firstopen, -1));
        Assert.True(m.isFirstOpen());
        m.setFirstOpenFalse();
        Assert.False(m.isFirstOpen());
    }

    /// <summary>
    /// Claims to be available and passes its dependency check at once, so the manager gets as far
    /// as logging, and that is where it throws.
    /// </summary>
    sealed class ThrowingAnalytics : IAnalytics
    {
        public bool CollectionEnabled { get; set; }
        public bool IsAvailable => true;
        public void CheckDependencies(Action<bool> completed) => completed(true);
        public void LogEvent(string name) => throw new IOException("analytics is down");
        public void LogEvent(string name, string parameterName, string parameterValue) => throw new IOException("analytics is down");
    }
}
