using BubbleGarage.Platform.Core;

namespace BubbleGarage.Platform.Services.Simulated;

/// <summary>
/// The ads service on this machine: house ads of the game's own jobs, drawn by the game, that never open a
/// page or leave the game. Loads finish after a short delay and report on a worker thread; full-screen ads
/// and banners are drawn by one <see cref="SimulatedAdOverlay"/>. Calls are expected on the main thread.
/// </summary>
public sealed class SimulatedAdsSdk : IAdsSdk
{
    readonly Engine engine;
    readonly object gate = new();
    readonly List<SimulatedBannerAd> banners = new();
    readonly List<string> requestedUnitIds = new();
    readonly Dictionary<SimulatedAdKind, int> loads = new();
    int bannersMade;
    SimulatedAdOverlay? overlay;
    volatile bool initialized;

    public SimulatedAdsSdk(Engine engine, AdsStandInMode mode = AdsStandInMode.On, ISdkScheduler? scheduler = null)
    {
        this.engine = engine;
        Mode = mode;
        Scheduler = scheduler ?? EngineClockSdkScheduler.For(engine);
    }

    public AdsStandInMode Mode { get; }
    public ISdkScheduler Scheduler { get; }

    public TimeSpan InitializeDelay { get; init; } = TimeSpan.FromSeconds(0.2);
    public TimeSpan LoadDelay { get; init; } = TimeSpan.FromSeconds(0.8);
    public float InterstitialCountdownSeconds { get; init; } = 3f;
    public float RewardedVideoSeconds { get; init; } = 5f;

    public bool IsInitialized => initialized;

    /// <summary>The ad unit ids of every load asked for so far, in order.</summary>
    public IReadOnlyList<string> RequestedUnitIds { get { lock (gate) return requestedUnitIds.ToArray(); } }

    /// <summary>How many loads of a full-screen kind were asked for.</summary>
    public int LoadCount(SimulatedAdKind kind) { lock (gate) return loads.GetValueOrDefault(kind); }

    /// <summary>Banners created and not destroyed.</summary>
    public IReadOnlyList<SimulatedBannerAd> Banners { get { lock (gate) return banners.ToArray(); } }

    /// <summary>The overlay, once anything needed it.</summary>
    public SimulatedAdOverlay? Overlay => overlay ? overlay : null;

    /// <summary>The full-screen ad on the screen, if any.</summary>
    public SimulatedAdKind? ShowingKind => Overlay?.Showing;

    /// <summary>Recorded for tests and shown on the stand-in's ads; the stand-in has nobody to personalise for.</summary>
    public bool NonPersonalised { get; set; } = true;

    public void Initialize(Action completed)
    {
        ArgumentNullException.ThrowIfNull(completed);
        Scheduler.Schedule(InitializeDelay, () => { initialized = true; completed(); });
    }

    public void LoadAppOpenAd(string adUnitId, Action<IFullScreenAd> loaded, Action<ServiceError> failedToLoad) =>
        LoadFullScreen(SimulatedAdKind.AppOpen, adUnitId, () => new SimulatedFullScreenAd(this, SimulatedAdKind.AppOpen, adUnitId), loaded, failedToLoad);

    public void LoadInterstitialAd(string adUnitId, Action<IFullScreenAd> loaded, Action<ServiceError> failedToLoad) =>
        LoadFullScreen(SimulatedAdKind.Interstitial, adUnitId, () => new SimulatedFullScreenAd(this, SimulatedAdKind.Interstitial, adUnitId), loaded, failedToLoad);

    public void LoadRewardedAd(string adUnitId, Action<IRewardedAd> loaded, Action<ServiceError> failedToLoad) =>
        LoadFullScreen(SimulatedAdKind.Rewarded, adUnitId, () => new SimulatedRewardedAd(this, adUnitId), loaded, failedToLoad);

    public IBannerAd CreateBanner(string adUnitId, BannerSize size, BannerPosition position)
    {
        SimulatedBannerAd banner;
        lock (gate)
        {
            banner = new SimulatedBannerAd(this, adUnitId ?? "", size, position, bannersMade++);
            banners.Add(banner);
        }
        EnsureOverlay();
        return banner;
    }

    void LoadFullScreen<T>(SimulatedAdKind kind, string adUnitId, Func<T> make, Action<T> loaded, Action<ServiceError> failedToLoad)
    {
        ArgumentNullException.ThrowIfNull(loaded);
        ArgumentNullException.ThrowIfNull(failedToLoad);
        lock (gate)
        {
            loads[kind] = loads.GetValueOrDefault(kind) + 1;
            requestedUnitIds.Add(adUnitId ?? "");
        }
        var error = LoadError(adUnitId);
        Scheduler.Schedule(LoadDelay, () =>
        {
            if (error != null) failedToLoad(error);
            else loaded(make());
        });
    }

    internal void LoadBanner(SimulatedBannerAd banner)
    {
        lock (gate) requestedUnitIds.Add(banner.AdUnitId);
        var error = LoadError(banner.AdUnitId);
        Scheduler.Schedule(LoadDelay, () => banner.CompleteLoad(error));
    }

    ServiceError? LoadError(string? adUnitId)
    {
        if (string.IsNullOrWhiteSpace(adUnitId)) return new ServiceError(1, "Invalid ad unit id.");
        return Mode is AdsStandInMode.Fail or AdsStandInMode.Off ? new ServiceError(3, "No fill.") : null;
    }

    internal void Forget(SimulatedBannerAd banner)
    {
        lock (gate) banners.Remove(banner);
    }

    internal SimulatedBannerAd[] VisibleBanners()
    {
        lock (gate) return banners.Where(b => b.IsVisible).ToArray();
    }

    /// <summary>Raises an SDK event the way a real SDK does: later, on a worker thread.</summary>
    internal void Raise(Action report) => Scheduler.Schedule(TimeSpan.Zero, report);

    internal bool Open(SimulatedFullScreenAd ad, Action<AdReward>? rewardEarned) => EnsureOverlay().Open(ad, rewardEarned);

    internal bool GrantsRewards => Mode != AdsStandInMode.NoReward;

    SimulatedAdOverlay EnsureOverlay()
    {
        if (overlay) return overlay!;
        var previous = Engine.CurrentOrNull;
        engine.MakeCurrent();
        try { overlay = SimulatedAdOverlay.Create(this, engine.Services); }
        finally { previous?.MakeCurrent(); }
        return overlay;
    }
}
