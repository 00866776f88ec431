/*
 * Checks how an injected Escape key travels through the input system to game code, the parental
 * gate and a simulated full-screen ad. An injected key takes effect in the next frame, so Back
 * pairs the injection with a frame.
 */
using BubbleGarage.Platform.Core;
using BubbleGarage.Platform.Hosting;
using BubbleGarage.Platform.Input;
using BubbleGarage.Platform.Services;
using BubbleGarage.Platform.Services.Simulated;

namespace BubbleGarage.Platform.Tests.Services;

public sealed class BackKeyTests : IDisposable
{
    readonly HeadlessHost host = new();

    public BackKeyTests()
    {
        Log.ToConsole = false;
        Log.Reset();
    }

    public void Dispose() => host.Dispose();

    void Back()
    {
        host.Engine.Input.InjectKey(KeyCode.Escape);
        host.Frame();
    }

    [Fact]
    public void A_key_press_reaches_the_game_for_exactly_the_next_frame()
    {
        var seen = new List<bool>();
        var watcher = new GameObject("watcher").AddComponent<KeyWatcher>();
        watcher.Seen = seen;
        host.Frame();
        host.Engine.Input.InjectKey(KeyCode.Escape);
        host.Frames(3);
        // The first entry comes from the frame before the key; of the three after it, just the
        // first reports the press.
        Assert.Equal(new[] { false, true, false, false }, seen);
    }

    [Fact]
    public void The_back_key_closes_the_parental_gate_without_opening_anything()
    {
        var opened = new List<string>();
        var services = host.Engine.Services;
        // The gate stands between the request and the recorder, so an address in opened would mean
        // that the gate let it through.
        services.WebLinks = new GatedWebLinks(services, new RecordingLinks(opened));
        services.WebLinks.Open("https://example.com/privacy");
        host.Frame();
        Assert.True(services.ParentalGate.Showing);
        Back();
        Assert.False(services.ParentalGate.Showing);
        Assert.Empty(opened);
    }

    [Fact]
    public void The_back_key_closes_an_interstitial_only_once_its_close_button_would()
    {
        var scheduler = new ManualSdkScheduler();
        var sdk = SimulatedAds.Install(host.Engine, AdsStandInMode.On, scheduler)!;
        IFullScreenAd? ad = null;
        sdk.LoadInterstitialAd("unit", a => ad = a, _ => { });
        // The load callback waits in the scheduler until it is run, so ad is null before this.
        scheduler.RunAll();
        ad!.Show();
        host.Frame();
        Back();
        Assert.Equal(SimulatedAdKind.Interstitial, sdk.ShowingKind);   // the countdown still runs
        // Once the countdown has passed, the same key closes the ad.
        host.Advance(sdk.InterstitialCountdownSeconds);
        Back();
        Assert.Null(sdk.ShowingKind);
    }

    sealed class KeyWatcher : Behaviour
    {
        public List<bool> Seen = new();

        protected override void Update() => Seen.Add(BubbleGarage.Platform.Input.Input.GetKeyDown(KeyCode.Escape));
    }
}
