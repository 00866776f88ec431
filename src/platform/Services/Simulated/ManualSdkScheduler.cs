namespace BubbleGarage.Platform.Services.Simulated;

/// <summary>
/// Holds the SDKs' work until <see cref="RunPending"/>, then runs it on a worker thread of its own and waits
/// for it, so a test knows exactly when results arrive and that they arrive off the main thread.
/// Delays are ignored: pending work is "done loading" whenever the test says so.
/// </summary>
public sealed class ManualSdkScheduler : ISdkScheduler
{
    readonly object gate = new();
    List<Action> pending = new();

    public int PendingCount { get { lock (gate) return pending.Count; } }

    /// <summary>The managed thread id the last batch ran on.</summary>
    public int LastWorkerThreadId { get; private set; }

    public void Schedule(TimeSpan delay, Action work)
    {
        ArgumentNullException.ThrowIfNull(work);
        lock (gate) pending.Add(work);
    }

    /// <summary>Runs what is pending now (not what that work schedules in turn); returns how many ran.</summary>
    public int RunPending()
    {
        List<Action> batch;
        lock (gate)
        {
            if (pending.Count == 0) return 0;
            batch = pending;
            pending = new List<Action>();
        }
        LastWorkerThreadId = SdkWorker.RunAndWait(batch);
        return batch.Count;
    }

    /// <summary>Runs pending work until none is left (work that schedules more is followed through).</summary>
    public int RunAll()
    {
        var total = 0;
        for (var i = 0; i < 100; i++)
        {
            var n = RunPending();
            if (n == 0) break;
            total += n;
        }
        return total;
    }
}
