namespace BubbleGarage.Ads;

/// <summary>Asks for an interstitial when its scene starts.</summary>
public sealed class ShowIntersatitalAds : Behaviour
{
    protected override void Start()
    {
        if (AdsManager.instance) AdsManager.instance!.ShowAdmobInterstitial();
    }
}
