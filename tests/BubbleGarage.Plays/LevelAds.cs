using BubbleGarage.Platform.Services;
using BubbleGarage.Shell;

namespace BubbleGarage.Plays;

/// <summary>The ad manager as a job sees it: records analytics events and ad calls, and forwards events to analytics.</summary>
public sealed class LevelAds : IShellAds
{
    public List<string> Events { get; } = new();
    public List<string> Calls { get; } = new();
    public void ShowAppOpenAd() => Calls.Add(nameof(ShowAppOpenAd));
    public void ShowAdmobInterstitial() => Calls.Add(nameof(ShowAdmobInterstitial));
    public void ShowRectBanner() => Calls.Add(nameof(ShowRectBanner));
    public void HideRectBanner() => Calls.Add(nameof(HideRectBanner));
    public void ShowRewardedAD(Action onReward) => Calls.Add(nameof(ShowRewardedAD));
    /// <summary>Where events also go, as the real ad manager sends them (scripts expect them there).</summary>
    public IAnalytics? Forward { get; set; }

    public void LogEvent(string name)
    {
        Events.Add(name);
        Forward?.LogEvent(name);
    }
}
