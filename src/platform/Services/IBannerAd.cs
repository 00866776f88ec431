namespace BubbleGarage.Platform.Services;

/// <summary>
/// A banner view. It appears as soon as it loads unless hidden; events may be raised on a worker thread.
/// </summary>
public interface IBannerAd
{
    BannerSize Size { get; }
    BannerPosition Position { get; }
    bool IsVisible { get; }

    event Action? Loaded;
    event Action<ServiceError>? FailedToLoad;
    event Action? Opened;
    event Action? Closed;
    event Action? ImpressionRecorded;
    event Action? Clicked;
    event Action<AdValue>? Paid;

    void Load();
    void Show();
    void Hide();

    /// <summary>Removes the banner from the screen for good.</summary>
    void Destroy();
}
