using BubbleGarage.Ads;
using BubbleGarage.Audio;
using BubbleGarage.Platform.Audio;
using BubbleGarage.Platform.Automation;
using BubbleGarage.Platform.Core;
using BubbleGarage.Platform.Hosting;
using BubbleGarage.Platform.Services;
using BubbleGarage.Platform.Services.Simulated;
using BubbleGarage.Scenes;
using BubbleGarage.Shell;

namespace BubbleGarage.Game.Tests.Shell;

/// <summary>The ad manager as the menus see it, recording every call; rewarded videos play only when asked to.</summary>
sealed class RecordingAds : IShellAds
{
    readonly Engine engine;
    readonly List<Action> waiting = new();

    public RecordingAds(Engine engine) { this.engine = engine; }

    public List<string> Calls { get; } = new();

    /// <summary>When set, a rewarded video "plays" and earns its reward at the next frame.</summary>
    public bool VideoAvailable { get; set; }

    public int Count(string call) => Calls.Count(c => c == call);

    public void ShowAppOpenAd() => Calls.Add(nameof(ShowAppOpenAd));
    public void ShowAdmobInterstitial() => Calls.Add(nameof(ShowAdmobInterstitial));
    public void ShowRectBanner() => Calls.Add(nameof(ShowRectBanner));
    public void HideRectBanner() => Calls.Add(nameof(HideRectBanner));
    public void LogEvent(string name) => Calls.Add("LogEvent:" + name);

    public void ShowRewardedAD(Action onReward)
    {
        Calls.Add(nameof(ShowRewardedAD));
        waiting.Add(onReward);   // like the real manager: callbacks wait for the next earned reward
        if (!VideoAvailable) return;
        engine.Post(() =>
        {
            var run = waiting.ToArray();
            waiting.Clear();
            foreach (var r in run) r();
        });
    }
}

/// <summary>Web links that only record the addresses asked for.</summary>
sealed class RecordingLinks : IWebLinks
{
    public List<string> Opened { get; } = new();
    public void Open(string url) => Opened.Add(url);
}

/// <summary>
/// A headless game with the shell's scenes registered, its statics back at their launch values, a fake for
/// links and, for ads, a recording fake, none, or (<see cref="WithRealAds"/>) the game's own ad manager on the
/// stand-in ads service.
/// </summary>
sealed class ShellFixture : IDisposable
{
    public ShellFixture(bool withAds = true) : this(withAds ? AdsKind.Recording : AdsKind.None) { }

    enum AdsKind { None, Recording, Real }

    ShellFixture(AdsKind ads)
    {
        Log.ToConsole = false;
        Log.Reset();
        Host = new HeadlessHost();
        Driver = new GameDriver(Host);
        GameScenes.Register(Engine);
        Loading.SceneToLoad = "";
        MainMenu.isClean = 0;
        MainMenu.count = MainMenu.count_1 = 0;
        SelectionScript.LevelIndex = 0;
        Rewarded_Script.isPaint = 0;
        AdsManager.instance = null;
        Ads = ads == AdsKind.Recording ? new RecordingAds(Engine) : null;
        IShellAds.Current = Ads;   // with real ads: null, so the manager the first scene builds takes the seam
        if (ads == AdsKind.Real)
        {
            // Its loads finish at the end of the frame that asked: no wall clock in the test, so it replays exactly.
            Sdk = SimulatedAds.Install(Engine, AdsStandInMode.On, sdkScheduler);
            Engine.FrameEnded += () =>
            {
                sdkScheduler.RunAll();
                var showing = Sdk!.ShowingKind;
                if (showing != null && showing != lastShowing) AdsShown.Add(showing.Value);
                lastShowing = showing;
            };
        }
        Links = new RecordingLinks();
        Engine.Services.WebLinks = Links;
    }

    /// <summary>The game's own ad manager on the stand-in ads service; the first scene opened builds the manager.</summary>
    public static ShellFixture WithRealAds() => new(AdsKind.Real);

    readonly ManualSdkScheduler sdkScheduler = new();
    SimulatedAdKind? lastShowing;

    /// <summary>The stand-in ads service, with real ads.</summary>
    public SimulatedAdsSdk? Sdk { get; }

    /// <summary>Every full-screen ad that came up, in order, with real ads.</summary>
    public List<SimulatedAdKind> AdsShown { get; } = new();

    public int Shown(SimulatedAdKind kind) => AdsShown.Count(k => k == kind);

    /// <summary>Whether the centre banner is on the screen now.</summary>
    public bool CentreBannerShowing => Sdk!.Banners.Any(b => b.Position == BannerPosition.Center && b.IsVisible);

    /// <summary>
    /// What a child does about ads before going on: waits out the veil that comes two seconds before an
    /// interstitial and any video, and taps the close button of whatever full-screen ad is up.
    /// </summary>
    public void DismissAds(float timeoutSeconds = 15)
    {
        var layout = AdOverlayLayout.For(Engine.ScreenWidth, Engine.ScreenHeight);
        var veil = AdsManager.instance?.adloadingImage;
        var frames = (int)(timeoutSeconds / HeadlessHost.FrameSeconds);
        for (var i = 0; i < frames; i++)
        {
            var overlay = Sdk!.Overlay;
            if (overlay is { CanClose: true } && overlay.Showing != SimulatedAdKind.Rewarded) Driver.TapAt(layout.CloseCentre);
            else if (overlay?.Showing != null || (veil != null && veil.activeSelf)) Host.Frame();
            else return;
        }
        throw new InvalidOperationException($"an ad was still up after {timeoutSeconds} s");
    }

    public HeadlessHost Host { get; }
    public GameDriver Driver { get; }
    public Engine Engine => Host.Engine;
    public RecordingAds? Ads { get; }
    public RecordingLinks Links { get; }
    public RecordingHaptics Haptics => (RecordingHaptics)Engine.Services.Haptics;

    /// <summary>Registers simple stand-ins for the job scenes that are not in the game yet.</summary>
    public void StandInJobs(Action? build = null)
    {
        foreach (var name in SceneNames.Jobs)
            Engine.Scenes.Register(name, () =>
            {
                new GameObject("Main Camera") { tag = "MainCamera" }.AddComponent<BubbleGarage.Platform.Rendering.Camera>();
                new GameObject("StandIn:" + name);
                build?.Invoke();
            });
    }

    /// <summary>Opens a scene now and runs its first frame.</summary>
    public void Open(string scene)
    {
        Engine.LoadSceneNow(scene);
        Host.Frame();
    }

    /// <summary>Gives the sound manager silent clips, so "is it playing" can be asked of the click and the music.</summary>
    public SoundManager SoundWithClips()
    {
        var sm = SoundManager.Instance ?? throw new InvalidOperationException("no sound manager");
        sm.click!.clip = Silent("click", 0.5f);
        sm.music!.clip = Silent("music", 30f);
        sm.SetMusic();
        return sm;
    }

    public static AudioClip Silent(string name, float seconds) =>
        AudioClip.Create(name, new float[(int)(44100 * seconds)], 1, 44100);

    /// <summary>Exceptions and errors logged so far, apart from art and sound files this checkout does not have.</summary>
    public IEnumerable<string> Problems =>
        Log.Problems.Where(p => p.Level == LogLevel.Error)
            .Select(p => p.Message)
            .Where(m => !m.Contains("art '") && !m.Contains("cannot load audio"));

    public void Dispose()
    {
        IShellAds.Current = null;
        Host.Dispose();
        AdsManager.instance = null;
    }
}
