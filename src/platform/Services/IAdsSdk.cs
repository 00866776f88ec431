namespace BubbleGarage.Platform.Services;

/// <summary>
/// The mobile-ads service as the ad manager calls it. Every call is made on the main thread; every callback
/// and ad event may arrive on a worker thread, and the game must queue what it does with them to the main
/// thread. Exactly one of a load's two callbacks runs.
/// </summary>
public interface IAdsSdk
{
    /// <summary>Ads requested from now on are not personalised (the default, as for a game made for children).</summary>
    bool NonPersonalised { get; set; }

    /// <summary>Starts the service; <paramref name="completed"/> runs when it is ready.</summary>
    void Initialize(Action completed);

    void LoadAppOpenAd(string adUnitId, Action<IFullScreenAd> loaded, Action<ServiceError> failedToLoad);

    void LoadInterstitialAd(string adUnitId, Action<IFullScreenAd> loaded, Action<ServiceError> failedToLoad);

    void LoadRewardedAd(string adUnitId, Action<IRewardedAd> loaded, Action<ServiceError> failedToLoad);

    /// <summary>Creates a banner view; it loads when <see cref="IBannerAd.Load"/> is called.</summary>
    IBannerAd CreateBanner(string adUnitId, BannerSize size, BannerPosition position);
}
