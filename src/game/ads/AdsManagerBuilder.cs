using BubbleGarage.Shell;

namespace BubbleGarage.Ads;

/// <summary>Builds the ad manager for the first scene, with its "an ad is coming" overlay.</summary>
public static class AdsManagerBuilder
{
    public const string ObjectName = "AdsManager";

    // The game's own unit ids for live mode; the stand-in service fills any id that is not empty.
    public const string LiveAppOpenAdID = "bubble-garage/app-open";
    public const string LiveInterstitialAdID = "bubble-garage/interstitial";
    public const string LiveBanner1ID = "bubble-garage/banner-top";
    public const string LiveBanner2ID = "bubble-garage/banner-bottom";
    public const string LiveBigBannerID = "bubble-garage/medium-rectangle";
    public const string LiveRewardedVideoAdID = "bubble-garage/rewarded";

    /// <summary>Above every scene's own canvases.</summary>
    public const int OverlaySortingOrder = 900;

    public static AdsManager Create(AdsType adsType = AdsType.TestAds, bool withoutAds = false)
    {
        var go = new GameObject(ObjectName);
        go.SetActive(false);
        var m = go.AddComponent<AdsManager>();
        m.adsType = adsType;
        m.withoutAds = withoutAds;
        m.AppOpenAdID = LiveAppOpenAdID;
        m.InterstitialAdID = LiveInterstitialAdID;
        m.Banner1_ID = LiveBanner1ID;
        m.Banner2_ID = LiveBanner2ID;
        m.BigBannerID = LiveBigBannerID;
        m.RewardedVideoAdID = LiveRewardedVideoAdID;
        m.adloadingImage = LoadingOverlay(go.transform);
        go.SetActive(true);
        return m;
    }

    // A soft veil with the loading car: it also keeps taps off the scene for the two seconds before the ad.
    static GameObject LoadingOverlay(Transform parent)
    {
        var canvasGo = new GameObject("AdsCanvas", new RectTransform());
        canvasGo.transform.SetParent(parent, false);
        canvasGo.AddComponent<Canvas>().sortingOrder = OverlaySortingOrder;
        var overlay = ShellUi.Fill("adloadingImage", canvasGo.transform);
        var veil = overlay.AddComponent<Image>();
        veil.color = ShellUi.Navy.WithAlpha(0.45f);
        ShellUi.Picture("adloadingCar", overlay.transform, ShellArt.LoadingCar, Vector2.zero, new Vector2(520, 300));
        overlay.SetActive(false);
        return overlay;
    }
}
