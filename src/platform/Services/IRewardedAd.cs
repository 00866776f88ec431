namespace BubbleGarage.Platform.Services;

/// <summary>A loaded rewarded video. The reward callback and the events may arrive on a worker thread.</summary>
public interface IRewardedAd : IFullScreenAd
{
    /// <summary>Shows the video; <paramref name="rewardEarned"/> runs once if the viewer earns the reward, not at all otherwise.</summary>
    void Show(Action<AdReward> rewardEarned);
}
