namespace BubbleGarage.Shell;

/// <summary>
/// What the menus ask of the ad manager. The ad manager plugs itself in through <see cref="Current"/>; while
/// nothing is plugged in (or what was plugged in has been destroyed) every ad step is skipped and play goes on.
/// Tests put a recording fake here.
/// </summary>
public interface IShellAds
{
    private static IShellAds? current;

    /// <summary>The live ad manager, or null when the game runs without one.</summary>
    static IShellAds? Current
    {
        // A destroyed manager component compares equal to null; it counts as absent.
        get => current is EngineObject o && !o ? null : current;
        set => current = value;
    }

    void ShowAppOpenAd();
    void ShowAdmobInterstitial();
    void ShowRectBanner();
    void HideRectBanner();

    /// <summary>Shows a rewarded video; <paramref name="onReward"/> runs on the main thread once a reward is earned.</summary>
    void ShowRewardedAD(Action onReward);

    void LogEvent(string name);
}
