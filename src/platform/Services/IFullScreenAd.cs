namespace BubbleGarage.Platform.Services;

/// <summary>
/// A loaded app-open or interstitial ad. Events may be raised on a worker thread: handlers that touch the
/// game must queue their work to the main thread.
/// </summary>
public interface IFullScreenAd
{
    event Action? Opened;
    event Action? Closed;
    event Action<ServiceError>? FailedToShow;
    event Action? ImpressionRecorded;
    event Action? Clicked;
    event Action<AdValue>? Paid;

    /// <summary>Whether <see cref="Show"/> would show it now (loaded, not yet shown, not expired).</summary>
    bool CanShow();

    void Show();

    /// <summary>Releases the ad; it raises no more events.</summary>
    void Destroy();
}
