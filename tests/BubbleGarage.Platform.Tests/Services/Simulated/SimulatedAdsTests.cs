/*
 * Drives the simulated ads SDK through interstitial, rewarded, app-open and banner ads on a
 * headless host. Loads finish only when a test runs the ManualSdkScheduler, and countdowns move
 * only with host frames, so Frames and Tap step both. Load subscribes to an ad's events and writes
 * them to the shared events list in the order they arrive. Tests compare that list with
 * sdk.ShowingKind, the objects on screen and the modal flag.
 */
using BubbleGarage.Platform.Core;
using BubbleGarage.Platform.Hosting;
using BubbleGarage.Platform.Input;
using BubbleGarage.Platform.Services;
using BubbleGarage.Platform.Services.Simulated;

namespace BubbleGarage.Platform.Tests.Services.Simulated;

public sealed class SimulatedAdsTests : IDisposable
{
    readonly HeadlessHost host = new();
    readonly ManualSdkScheduler scheduler = new();
    readonly List<string> events = new();
    /// <summary>
    /// Not readonly, because tests of other modes install again on the same engine and put the new
    /// SDK here.
    /// </summary>
    SimulatedAdsSdk sdk;

    public SimulatedAdsTests()
    {
        Log.ToConsole = false;
        Log.Reset();
        sdk = SimulatedAds.Install(host.Engine, AdsStandInMode.On, scheduler)!;
    }

    public void Dispose() => host.Dispose();

    AdOverlayLayout Layout => AdOverlayLayout.For(host.Engine.ScreenWidth, host.Engine.ScreenHeight);

    /// <summary>
    /// Runs the worker and then one frame, for as many frames as cover the time. The count is
    /// rounded up after taking off 0.001, so float error adds no extra frame: with 1/60 s frames,
    /// one second may come out as 60.000002 and still gives 60.
    /// </summary>
    void Frames(float seconds)
    {
        var n = (int)MathF.Ceiling(seconds / HeadlessHost.FrameSeconds - 1e-3f);
        for (var i = 0; i < n; i++) { scheduler.RunAll(); host.Frame(); }
    }

    /// <summary>
    /// Press and release each get a frame of their own, so the engine sees two separate steps. The
    /// worker runs last, to deliver the events the tap caused.
    /// </summary>
    void Tap(Mathematics.Vector2 at)
    {
        host.Engine.Input.Inject(1, PointerAction.Down, at);
        host.Frame();
        host.Engine.Input.Inject(1, PointerAction.Up, at);
        host.Frame();
        scheduler.RunAll();
    }

    /// <summary>
    /// Takes one of the SDK's load methods, runs the worker so that the load finishes, and fails
    /// the test if no ad came. The closed entry carries the id of the thread that raised it, which
    /// lets a test tell the worker from its own thread.
    /// </summary>
    T Load<T>(Action<string, Action<T>, Action<ServiceError>> load) where T : IFullScreenAd
    {
        T? ad = default;
        load("unit", a => ad = a, e => events.Add("failed:" + e.Message));
        scheduler.RunAll();
        Assert.NotNull(ad);
        ad!.Opened += () => events.Add("opened");
        ad.Closed += () => events.Add("closed:" + Environment.CurrentManagedThreadId);
        ad.Clicked += () => events.Add("clicked");
        ad.FailedToShow += e => events.Add("failedToShow");
        return ad;
    }

    [Fact]
    public void Loads_finish_only_when_the_worker_runs_and_report_on_it()
    {
        // No managed thread has the id -1, so it stands for a callback that has not run yet.
        var thread = -1;
        sdk.LoadInterstitialAd("unit", _ => thread = Environment.CurrentManagedThreadId, _ => { });
        Assert.Equal(-1, thread);
        Assert.Equal(1, scheduler.RunPending());
        Assert.NotEqual(Environment.CurrentManagedThreadId, thread);
        Assert.Equal(scheduler.LastWorkerThreadId, thread);
    }

    [Fact]
    public void An_interstitial_closes_only_after_its_countdown()
    {
        var ad = Load<IFullScreenAd>(sdk.LoadInterstitialAd);
        ad.Show();
        Assert.True(host.Engine.Services.ModalOverlayOpen);
        Frames(1);
        // One of the three seconds has gone, so two remain.
        Assert.Equal(2, sdk.Overlay!.CountdownRemaining);
        Assert.Null(GameObject.Find(SimulatedAdOverlay.CloseName));   // a script waits for it
        // Taps the place where the close button will be; during the countdown this must do
        // nothing.
        Tap(Layout.CloseCentre);
        Assert.Equal(SimulatedAdKind.Interstitial, sdk.ShowingKind);

        Frames(2);
        Assert.NotNull(GameObject.Find(SimulatedAdOverlay.CloseName));
        Tap(Layout.CloseCentre);
        Assert.Null(sdk.ShowingKind);
        Assert.False(host.Engine.Services.ModalOverlayOpen);
        var closed = Assert.Single(events, e => e.StartsWith("closed:"));
        // The ids differ, so the close was reported from the worker and not from the thread that
        // tapped.
        Assert.NotEqual("closed:" + Environment.CurrentManagedThreadId, closed);
        Assert.False(ad.CanShow());
        ad.Show();   // a second show of the same ad fails, it never reopens
        scheduler.RunAll();
        Assert.Contains("failedToShow", events);
        Assert.Null(sdk.ShowingKind);
    }

    [Theory]
    [InlineData(AdsStandInMode.On, 5.1f, true)]
    [InlineData(AdsStandInMode.On, 2f, false)]        // closed early
    [InlineData(AdsStandInMode.NoReward, 5.1f, false)]
    public void A_rewarded_video_rewards_only_when_watched_to_the_end(AdsStandInMode mode, float watch, bool rewarded)
    {
        sdk = SimulatedAds.Install(host.Engine, mode, scheduler)!;
        var ad = Load<IRewardedAd>(sdk.LoadRewardedAd);
        AdReward? got = null;
        ad.Show(r => { got = r; events.Add("reward"); });
        Frames(watch);
        // Closes the ad only if it is still up, so the test holds whether or not the video has
        // ended by itself.
        if (sdk.ShowingKind != null) Tap(Layout.CloseCentre);
        scheduler.RunAll();

        Assert.Null(sdk.ShowingKind);
        Assert.Equal(rewarded, got != null);
        Assert.Single(events, e => e.StartsWith("closed:"));
        // The reward has to arrive before the close, so a game that acts on the close already
        // knows of it.
        if (rewarded) Assert.True(events.IndexOf("reward") < events.FindIndex(e => e.StartsWith("closed:")));
    }

    [Fact]
    public void A_card_tap_asks_for_the_gate_and_counts_a_click_only_once_a_grown_up_passes_it()
    {
        var ad = Load<IFullScreenAd>(sdk.LoadInterstitialAd);
        ad.Show();
        // Goes past the three-second countdown, so the ad's close button is there for the last
        // step.
        Frames(3.1f);
        var gate = host.Engine.Services.ParentalGate;
        var driver = new BubbleGarage.Platform.Automation.GameDriver(host);
        // Each round opens the gate from the card and leaves it by its close button, which must
        // not count as a click.
        for (var i = 0; i < 10; i++)
        {
            Tap(Layout.Picture.center);   // a child's taps on the card
            Assert.True(ParentalGate.IsOpen);
            driver.Tap(ParentalGate.CloseName);
        }
        // The ad's tag, a corner of the screen and the edge of the card are not the tappable card,
        // so no gate may open there.
        foreach (var elsewhere in new[] { Layout.Tag.center, new Mathematics.Vector2(5, 5), new Mathematics.Vector2(Layout.Card.x + 20, Layout.Card.y + 20) })
        {
            Tap(elsewhere);
            Assert.False(ParentalGate.IsOpen);
        }
        scheduler.RunAll();
        Assert.DoesNotContain("clicked", events);
        Assert.Equal(SimulatedAdKind.Interstitial, sdk.ShowingKind);

        driver.Tap(SimulatedAdOverlay.CardName);
        // The question is read only now because each showing of the gate asks a new one.
        foreach (var n in gate.Question.ToArray()) driver.Tap(ParentalGate.AnswerName(n));
        scheduler.RunAll();
        Assert.Single(events, "clicked");
        Assert.Equal(SimulatedAdKind.Interstitial, sdk.ShowingKind);   // nothing opened, the ad is still up
        driver.Tap(SimulatedAdOverlay.CloseName);
        Assert.Null(sdk.ShowingKind);
    }

    [Fact]
    public void While_the_gate_is_over_an_ad_its_taps_never_reach_the_ad()
    {
        var ad = Load<IFullScreenAd>(sdk.LoadAppOpenAd);
        ad.Show();
        Frames(0.2f);
        host.Engine.Services.ParentalGate.Show(() => { });
        host.Engine.Input.InjectKey(Input.KeyCode.Escape);
        Frames(0.1f);
        Assert.False(ParentalGate.IsOpen);   // the back key closed the gate on top, not the ad
        Assert.Equal(SimulatedAdKind.AppOpen, sdk.ShowingKind);
        host.Engine.Services.ParentalGate.Show(() => { });
        Frames(0.1f);
        Assert.Null(GameObject.Find(SimulatedAdOverlay.CloseName));   // beneath the gate its buttons do not answer
        Assert.Null(GameObject.Find(SimulatedAdOverlay.CardName));
        // A point 3 in from the corner of the ad's close area. It must lie outside the gate's own
        // close button, or the tap would close the gate and prove nothing about the ad beneath, so
        // the next line checks that first.
        var closeCorner = new Mathematics.Vector2(Layout.CloseHit.x + 3, Layout.CloseHit.y + 3);
        Assert.False(GateLayout.For(host.Engine.ScreenWidth, host.Engine.ScreenHeight).CloseHit.Contains(closeCorner));
        Tap(closeCorner);   // the ad's close button, under the gate's card: the ad must not hear it
        Assert.Equal(SimulatedAdKind.AppOpen, sdk.ShowingKind);
    }

    [Fact]
    public void Two_full_screen_ads_never_stack()
    {
        var first = Load<IFullScreenAd>(sdk.LoadAppOpenAd);
        var second = Load<IFullScreenAd>(sdk.LoadInterstitialAd);
        first.Show();
        // The refused show raises failedToShow, leaves the first ad up and does not use up the
        // second, unlike an ad that has already been on screen.
        second.Show();
        scheduler.RunAll();
        Assert.Equal(SimulatedAdKind.AppOpen, sdk.ShowingKind);
        Assert.Contains("failedToShow", events);
        Assert.True(second.CanShow());   // still fresh for later
    }

    [Fact]
    public void In_fail_mode_every_load_fails_and_off_installs_no_service()
    {
        sdk = SimulatedAds.Install(host.Engine, AdsStandInMode.Fail, scheduler)!;
        var errors = new List<string>();
        sdk.LoadAppOpenAd("u", _ => errors.Add("loaded"), e => errors.Add(e.Message));
        sdk.LoadRewardedAd("u", _ => errors.Add("loaded"), e => errors.Add(e.Message));
        var banner = sdk.CreateBanner("u", BannerSize.Standard, BannerPosition.Top);
        banner.FailedToLoad += e => errors.Add("banner " + e.Message);
        banner.Load();
        scheduler.RunAll();
        // One list collects all three failures, so it also pins their order to the order of the
        // load calls.
        Assert.Equal(new[] { "No fill.", "No fill.", "banner No fill." }, errors);
        Assert.False(banner.IsVisible);

        // Off returns null instead of an SDK and must leave Services.Ads null, even though other
        // modes were installed on this engine before.
        Assert.Null(SimulatedAds.Install(host.Engine, AdsStandInMode.Off));
        Assert.Null(host.Engine.Services.Ads);
    }

    [Fact]
    public void A_banner_hidden_before_it_loads_stays_hidden_and_everything_draws()
    {
        var top = sdk.CreateBanner("u", BannerSize.Standard, BannerPosition.Top);
        var rect = sdk.CreateBanner("u", BannerSize.MediumRectangle, BannerPosition.Center);
        top.Load();
        rect.Load();
        // Hidden while its load is still waiting: the finished load must not bring it back,
        // whereas the top banner appears on loading without a call to Show.
        rect.Hide();
        scheduler.RunAll();
        Assert.True(top.IsVisible);
        Assert.False(rect.IsVisible);
        rect.Show();
        Assert.True(rect.IsVisible);

        // Puts a rewarded ad up along with both banners, so one draw list has to cope with all of
        // them and the log must stay free of problems.
        Load<IRewardedAd>(sdk.LoadRewardedAd).Show(_ => { });
        Frames(1);
        var list = host.Engine.BuildDrawList();
        Assert.NotEmpty(list.Commands);
        Assert.Empty(Log.Problems);
    }
}
