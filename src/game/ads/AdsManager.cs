using BubbleGarage.Parents;
using BubbleGarage.Platform.Routines;
using BubbleGarage.Shell;

namespace BubbleGarage.Ads;

/// <summary>
/// The one gateway to the ads service and analytics. Created in the first scene, it survives scene loads; a
/// later one destroys itself. Everything the ads service or analytics report on their own threads is posted to
/// the main thread before it touches the manager or the game, and every reward callback runs there too.
/// </summary>
public sealed class AdsManager : Behaviour, IShellAds
{
    public const string TestAppOpenAdID = "ca-app-pub-3940256099942544/9257395921";
    public const string TestBannerID = "ca-app-pub-3940256099942544/6300978111";
    public const string TestInterstitialAdID = "ca-app-pub-3940256099942544/1033173712";
    public const string TestRewardedVideoAdID = "ca-app-pub-3940256099942544/5224354917";

    /// <summary>Below this much memory the device gets no app-open ads.</summary>
    public const int LowEndMemoryMB = 1100;

    public static AdsManager? instance;

    public AdsType adsType = AdsType.TestAds;
    public bool withoutAds;
    public bool showAllAds;

    /// <summary>
    /// A grown-up switched ads off in the parent corner: no app-open ad, interstitial or banner is shown, and a
    /// rewarded lock gives its reward at once. Read every time, so the switch counts from the next frame.
    /// </summary>
    public static bool AdsOff => ParentSettings.AdsOff;

    public string AppOpenAdID = "", InterstitialAdID = "", Banner1_ID = "", Banner2_ID = "", BigBannerID = "", RewardedVideoAdID = "";

    public IFullScreenAd? interstitialAd1;
    public IBannerAd? SmartBanner1, SmartBanner2, BigBanner;
    public IRewardedAd? rewardedVideoAd;
    public IFullScreenAd? appOpenAd;
    public bool isLowEndDevice;

    /// <summary>Reward callbacks waiting for the next earned reward, in the order they were added.</summary>
    public List<Action> OnAdCompleted = new();

    public GameObject? adloadingImage;

    Engine? engine;
    IAdsSdk? sdk;
    IAnalytics? analytics;

    protected override void Start()
    {
        if (instance != null && instance != this)
        {
            Destroy(gameObject);
            return;
        }
        instance = this;
        // The menus reach ads through their seam; a stand-in a test plugged in stays.
        IShellAds.Current ??= this;
        DontDestroyOnLoad(gameObject);
        engine = Engine.Current;
        var services = engine.Services;
        sdk = services.Ads;
        analytics = services.Analytics;

        if (!Settings.HasKey(StoredKeys.firstopen)) Settings.SetInt(StoredKeys.firstopen, 0);
        if (adsType == AdsType.TestAds) UseTestIds();
        StartAnalytics();

        if (sdk == null) Log.Info("AdsManager: no ads service; the game runs without ads");
        else
        {
            try
            {
                sdk.Initialize(() => { });
                showAllAds = true;
            }
            catch (Exception e) { Log.Exception(e, "AdsManager: starting the ads service"); }
        }
        // Decided before the first app-open request goes out, so a small device never loads one.
        isLowEndDevice = services.Device.SystemMemoryMB < LowEndMemoryMB;
        if (showAllAds)
        {
            Invoke(nameof(RequestAppOpenAd), 0.5f);
            Invoke(nameof(RequestInterstitialAds), 3f);
        }
        RequestRewardedAds();
    }

    void UseTestIds()
    {
        AppOpenAdID = TestAppOpenAdID;
        Banner1_ID = Banner2_ID = BigBannerID = TestBannerID;
        InterstitialAdID = TestInterstitialAdID;
        RewardedVideoAdID = TestRewardedVideoAdID;
    }

    void StartAnalytics()
    {
        var client = analytics;
        if (client == null) return;
        try
        {
            client.CheckDependencies(available => OnMain(() =>
            {
                try
                {
                    if (!available) Log.Warn("AdsManager: analytics reports missing dependencies; collecting anyway");
                    client.CollectionEnabled = true;
                }
                catch (Exception e) { Log.Exception(e, "AdsManager: switching analytics on"); }
            }));
        }
        catch (Exception e) { Log.Exception(e, "AdsManager: starting analytics"); }
    }

    /// <summary>Banners already up go the frame after ads are switched off.</summary>
    protected override void Update()
    {
        if (AdsOff && (SmartBanner1 != null || SmartBanner2 != null || BigBanner != null)) DestroyBanners();
    }

    void DestroyBanners()
    {
        SmartBanner1?.Destroy();
        SmartBanner2?.Destroy();
        BigBanner?.Destroy();
        SmartBanner1 = SmartBanner2 = BigBanner = null;
    }

    // ---- app-open ad ----

    public void RequestAppOpenAd()
    {
        if (!showAllAds || isLowEndDevice || sdk == null) return;
        AskAsConsentAllows(sdk);
        sdk.LoadAppOpenAd(AppOpenAdID,
            ad => OnMain(() =>
            {
                Replace(ref appOpenAd, ad);
                ad.Closed += () => OnMain(RequestAppOpenAd);
            }),
            error => OnMain(() => Log.Warn("Failed to load App Open Ad: " + error.Message)));
    }

    public void ShowAppOpenAd()
    {
        if (AdsOff) return;
        if (showAllAds && !isLowEndDevice && appOpenAd != null) appOpenAd.Show();
    }

    // ---- interstitial ----

    public void RequestInterstitialAds()
    {
        if (sdk == null) return;
        AskAsConsentAllows(sdk);
        sdk.LoadInterstitialAd(InterstitialAdID,
            ad => OnMain(() =>
            {
                Replace(ref interstitialAd1, ad);
                ad.ImpressionRecorded += () => OnMain(() => LogEvent("Interstitial_1_Impression_Recorded"));
                ad.Clicked += () => OnMain(() => LogEvent("Interstitial_1_Ad_Clicked"));
                ad.Closed += () => OnMain(AfterInterstitial);
                ad.FailedToShow += _ => OnMain(AfterInterstitial);
            }),
            error => OnMain(() => Log.Warn("Interstitial 1 failed to load: " + error.Message)));
    }

    void AfterInterstitial()
    {
        HideLoadingImage();
        RequestInterstitialAds();
    }

    bool IsInterstitialAvailable()
    {
        if (interstitialAd1 != null && interstitialAd1.CanShow()) return true;
        RequestInterstitialAds();
        return false;
    }

    public void ShowAdmobInterstitial()
    {
        if (!showAllAds || AdsOff) return;
        if (adloadingImage) adloadingImage!.SetActive(true);
        if (IsInterstitialAvailable()) StartCoroutine(ShowInterstitialSoon());
        else
        {
            Log.Warn("No interstitial ads available.");
            HideLoadingImage();
        }
    }

    System.Collections.IEnumerator ShowInterstitialSoon()
    {
        yield return new WaitForSecondsRealtime(2f);
        if (interstitialAd1 != null) interstitialAd1.Show();
        else HideLoadingImage();
    }

    void HideLoadingImage()
    {
        if (adloadingImage) adloadingImage!.SetActive(false);
    }

    // ---- banners ----

    public void RequestBannerAds()
    {
        if (!showAllAds || sdk == null || AdsOff) return;
        SmartBanner1?.Destroy();
        AskAsConsentAllows(sdk);
        SmartBanner1 = sdk.CreateBanner(Banner1_ID, BannerSize.Standard, BannerPosition.Top);
        WatchBanner(SmartBanner1, "top");
        SmartBanner1.Load();
        SmartBanner2?.Destroy();
        SmartBanner2 = sdk.CreateBanner(Banner2_ID, BannerSize.Standard, BannerPosition.Bottom);
        WatchBanner(SmartBanner2, "bottom");
        SmartBanner2.Load();
        BigBanner?.Destroy();
        BigBanner = sdk.CreateBanner(BigBannerID, BannerSize.MediumRectangle, BannerPosition.Center);
        WatchBanner(BigBanner, "medium rectangle");
        BigBanner.Load();
        BigBanner.Hide();
    }

    void WatchBanner(IBannerAd banner, string which) =>
        banner.FailedToLoad += error => OnMain(() => Log.Warn($"The {which} banner failed to load: {error.Message}"));

    /// <summary>Shows the medium rectangle; where it goes is the banner's own choice.</summary>
    public void ShowRectBanner(BannerPosition position = BannerPosition.Center)
    {
        if (showAllAds && !AdsOff && BigBanner != null) BigBanner.Show();
    }

    void IShellAds.ShowRectBanner() => ShowRectBanner();

    public void HideRectBanner()
    {
        if (showAllAds && BigBanner != null) BigBanner.Hide();
    }

    public void ShowBannerAdLeft()
    {
        if (showAllAds && !AdsOff && SmartBanner1 != null) SmartBanner1.Show();
    }

    public void ShowBannerAdRight()
    {
        if (showAllAds && !AdsOff && SmartBanner2 != null) SmartBanner2.Show();
    }

    public void HideAllBanners()
    {
        SmartBanner1?.Hide();
        SmartBanner2?.Hide();
        BigBanner?.Hide();
    }

    public void HideAllAdsExceptRewarded() => HideAllBanners();

    // ---- rewarded video ----

    public void RequestRewardedAds()
    {
        if (sdk == null) return;
        AskAsConsentAllows(sdk);
        sdk.LoadRewardedAd(RewardedVideoAdID,
            ad => OnMain(() =>
            {
                Replace(ref rewardedVideoAd, ad);
                ad.Closed += () => OnMain(RequestRewardedAds);
            }),
            error => OnMain(() => Log.Warn("Failed to load Rewarded Video: " + error.Message)));
    }

    public bool isAdmobRewardedVideoAvailable() => !withoutAds && rewardedVideoAd != null && rewardedVideoAd.CanShow();

    /// <summary>
    /// Queues <paramref name="callback"/> for the next earned reward (even when no video can be shown now) and
    /// shows a video if one is ready.
    /// </summary>
    public void ShowRewardedAD(Action callback)
    {
        if (AdsOff)
        {
            // Nothing is out of reach without ads: the lock opens on the tap.
            if (callback != null) GiveAtOnce(callback);
            return;
        }
        if (callback != null) OnAdCompleted.Add(callback);
        if (isAdmobRewardedVideoAvailable()) rewardedVideoAd!.Show(_ => OnMain(RunRewardCallbacks));
        else Log.Warn("No rewarded ad available.");
    }

    static void GiveAtOnce(Action callback)
    {
        try { callback(); }
        catch (Exception e) { Log.Exception(e, "AdsManager: a reward given without an ad"); }
    }

    void RunRewardCallbacks()
    {
        var ran = OnAdCompleted.ToArray();
        foreach (var callback in ran)
        {
            // One failing unlock must not cost the child the others.
            try { callback(); }
            catch (Exception e) { Log.Exception(e, "AdsManager: a reward callback"); }
        }
        StartCoroutine(ClearRewardCallbacks(ran));
    }

    System.Collections.IEnumerator ClearRewardCallbacks(Action[] ran)
    {
        yield return new WaitForSecondsRealtime(1f);
        // Only those that ran: a callback queued during this second waits for the next reward.
        foreach (var callback in ran) OnAdCompleted.Remove(callback);
    }

    // ---- analytics ----

    public void LogEvent(string name)
    {
        if (string.IsNullOrEmpty(name)) { Log.Warn("AdsManager: analytics event without a name ignored"); return; }
        var eventName = name.Contains(' ') ? name.Replace(' ', '_') : name;
        try { analytics?.LogEvent(eventName); }
        catch (Exception e) { Log.Exception(e, $"AdsManager: logging '{eventName}'"); }
    }

    public void LogAnalyticsEvent(string @event, string parameterName, string parameterValue)
    {
        try { analytics?.LogEvent(@event, parameterName, parameterValue); }
        catch (Exception e) { Log.Exception(e, $"AdsManager: logging '{@event}'"); }
    }

    // ---- first open ----

    public bool isFirstOpen() => Settings.GetInt(StoredKeys.firstopen, 0) == 0;

    public void setFirstOpenFalse() => Settings.SetInt(StoredKeys.firstopen, 1);

    // ---- threads ----

    /// <summary>Runs <paramref name="work"/> on the main thread at the start of the next frame, if this manager is still alive.</summary>
    void OnMain(Action work)
    {
        var target = engine;
        if (target == null) return;
        target.Post(() =>
        {
            if (!this) return;
            work();
        });
    }

    // The older ad is not released: it may still be on the screen, and its close must still be heard.
    static void Replace<T>(ref T? field, T ad) where T : class, IFullScreenAd => field = ad;

    /// <summary>Ads are asked for personalised only once a grown-up has said yes; until then, and after a no, they are not.</summary>
    void AskAsConsentAllows(IAdsSdk ads) => ads.NonPersonalised = engine?.Services.Consent?.PersonalisedAdsAllowed != true;
}
