using BubbleGarage.Shell;

namespace BubbleGarage.Ads;

/// <summary>On its scene's start: creates the banners and offers the app-open ad once per launch.</summary>
public sealed class BothBannerScript : Behaviour
{
    protected override void Start()
    {
        if (AdsManager.instance) AdsManager.instance!.RequestBannerAds();
        if (Settings.GetInt(StoredKeys.appOpen, 0) != 0) return;
        IShellAds.Current?.ShowAppOpenAd();   // the menus' own way to the ad manager, so both offers are one
        Settings.SetInt(StoredKeys.appOpen, 1);
    }
}
