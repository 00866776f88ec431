using BubbleGarage.Platform.Core;

namespace BubbleGarage.Platform.Services.Simulated;

/// <summary>Runs each piece of work on the thread pool once its delay has passed.</summary>
public sealed class WorkerSdkScheduler : ISdkScheduler
{
    public static readonly WorkerSdkScheduler Instance = new();

    public void Schedule(TimeSpan delay, Action work)
    {
        ArgumentNullException.ThrowIfNull(work);
        if (delay < TimeSpan.Zero) delay = TimeSpan.Zero;
        Task.Delay(delay).ContinueWith(_ => Run(work), TaskScheduler.Default);
    }

    static void Run(Action work)
    {
        try { work(); }
        catch (Exception e) { Log.Exception(e, "stand-in SDK work on a worker thread"); }
    }
}
