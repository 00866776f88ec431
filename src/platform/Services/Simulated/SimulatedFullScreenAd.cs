namespace BubbleGarage.Platform.Services.Simulated;

/// <summary>
/// A loaded stand-in app-open ad or interstitial. It shows once; its events arrive on a worker thread, as a
/// real SDK's do, and stop once it is released.
/// </summary>
public class SimulatedFullScreenAd : IFullScreenAd
{
    const int Ready = 0, Shown = 1, Released = 2;

    readonly SimulatedAdsSdk sdk;
    int state;

    internal SimulatedFullScreenAd(SimulatedAdsSdk sdk, SimulatedAdKind kind, string adUnitId)
    {
        this.sdk = sdk;
        Kind = kind;
        AdUnitId = adUnitId;
    }

    public SimulatedAdKind Kind { get; }
    public string AdUnitId { get; }

    public event Action? Opened;
    public event Action? Closed;
    public event Action<ServiceError>? FailedToShow;
    public event Action? ImpressionRecorded;
    public event Action? Clicked;
    public event Action<AdValue>? Paid;

    public bool CanShow() => Volatile.Read(ref state) == Ready;

    public void Show() => ShowCore(null);

    /// <summary>Called on the main thread, as every SDK call is.</summary>
    protected void ShowCore(Action<AdReward>? rewardEarned)
    {
        if (Interlocked.CompareExchange(ref state, Shown, Ready) != Ready)
        {
            RaiseFailedToShow(new ServiceError(1, "The ad has already been shown or released."));
            return;
        }
        if (!sdk.Open(this, rewardEarned))
        {
            Volatile.Write(ref state, Ready);   // still fresh: the caller may try again later
            RaiseFailedToShow(new ServiceError(2, "Another ad is already on the screen."));
        }
    }

    public void Destroy() => Volatile.Write(ref state, Released);

    bool Live => Volatile.Read(ref state) != Released;

    internal void RaiseOpened() => sdk.Raise(() =>
    {
        if (!Live) return;
        Opened?.Invoke();
        ImpressionRecorded?.Invoke();
        Paid?.Invoke(new AdValue(0, "USD"));   // house ads earn nothing
    });

    internal void RaiseClosed() => sdk.Raise(() => { if (Live) Closed?.Invoke(); });

    internal void RaiseClicked() => sdk.Raise(() => { if (Live) Clicked?.Invoke(); });

    internal void RaiseFailedToShow(ServiceError error) => sdk.Raise(() => { if (Live) FailedToShow?.Invoke(error); });

    internal void RaiseReward(Action<AdReward> rewardEarned, AdReward reward) => sdk.Raise(() => { if (Live) rewardEarned(reward); });
}
