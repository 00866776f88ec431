namespace BubbleGarage.Ads;

/// <summary>Test units (the ad network's sample ids) or the live ones set on the manager.</summary>
public enum AdsType
{
    TestAds = 0,
    LiveAds = 1,
}
