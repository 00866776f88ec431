namespace BubbleGarage.Platform.Services.Simulated;

/// <summary>A loaded stand-in rewarded video: about five seconds with a progress bar, then the reward.</summary>
public sealed class SimulatedRewardedAd : SimulatedFullScreenAd, IRewardedAd
{
    internal SimulatedRewardedAd(SimulatedAdsSdk sdk, string adUnitId) : base(sdk, SimulatedAdKind.Rewarded, adUnitId) { }

    public void Show(Action<AdReward> rewardEarned)
    {
        ArgumentNullException.ThrowIfNull(rewardEarned);
        ShowCore(rewardEarned);
    }
}
