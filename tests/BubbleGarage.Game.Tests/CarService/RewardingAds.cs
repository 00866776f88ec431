/*
 * Forwards ad requests to the wrapped LevelAds and, for a rewarded video, also calls the reward
 * callback within the same call, so a test need not wait for a video.
 */
using BubbleGarage.Plays;
using BubbleGarage.Shell;

namespace BubbleGarage.Game.Tests.CarService;

/// <summary>The rig's recording ad manager, with a rewarded video the child watches to its end.</summary>
sealed class RewardingAds : IShellAds
{
    readonly LevelAds inner;
    public RewardingAds(LevelAds inner) { this.inner = inner; }

    public int Rewards { get; private set; }
    public void ShowAppOpenAd() => inner.ShowAppOpenAd();
    public void ShowAdmobInterstitial() => inner.ShowAdmobInterstitial();
    public void ShowRectBanner() => inner.ShowRectBanner();
    public void HideRectBanner() => inner.HideRectBanner();

    public void ShowRewardedAD(Action onReward)
    {
        inner.ShowRewardedAD(onReward);
        // Counted before the callback runs, so a callback that reads Rewards already finds its own
        // video included.
        Rewards++;
        onReward();
    }

    public void LogEvent(string name) => inner.LogEvent(name);
}
