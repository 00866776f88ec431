namespace BubbleGarage.Platform.Services.Simulated;

/// <summary>
/// A stand-in banner: a strip at the top or bottom, or a medium rectangle in the centre. It appears as soon
/// as it loads unless it was hidden; events arrive on a worker thread.
/// </summary>
public sealed class SimulatedBannerAd : IBannerAd
{
    readonly SimulatedAdsSdk sdk;
    volatile bool loaded, hidden, released;

    internal SimulatedBannerAd(SimulatedAdsSdk sdk, string adUnitId, BannerSize size, BannerPosition position, int number)
    {
        this.sdk = sdk;
        Number = number;
        AdUnitId = adUnitId;
        Size = size;
        Position = position;
    }

    public string AdUnitId { get; }

    /// <summary>Which banner this is of those the service made, from 0; it picks the banner's picture, the same every run.</summary>
    public int Number { get; }
    public BannerSize Size { get; }
    public BannerPosition Position { get; }
    public bool IsLoaded => loaded;
    public bool IsReleased => released;
    public bool IsVisible => loaded && !hidden && !released;

    public event Action? Loaded;
    public event Action<ServiceError>? FailedToLoad;
    public event Action? ImpressionRecorded;

    // A house banner takes no taps, opens nothing and earns nothing, so these never fire.
    public event Action? Opened { add { } remove { } }
    public event Action? Closed { add { } remove { } }
    public event Action? Clicked { add { } remove { } }
    public event Action<AdValue>? Paid { add { } remove { } }

    public void Load()
    {
        if (released) return;
        sdk.LoadBanner(this);
    }

    public void Show() => hidden = false;

    public void Hide() => hidden = true;

    public void Destroy()
    {
        released = true;
        sdk.Forget(this);
    }

    internal void CompleteLoad(ServiceError? error)
    {
        if (released) return;
        if (error != null) { FailedToLoad?.Invoke(error); return; }
        loaded = true;
        Loaded?.Invoke();
        if (!hidden) ImpressionRecorded?.Invoke();
    }
}
