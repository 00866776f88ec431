using BubbleGarage.Platform.Core;

namespace BubbleGarage.Platform.Services.Simulated;

/// <summary>Runs a batch of the stand-ins' work on a worker thread of its own and waits for it to finish.</summary>
static class SdkWorker
{
    /// <summary>Runs <paramref name="batch"/> in order off the calling thread; returns the thread's managed id.</summary>
    public static int RunAndWait(IReadOnlyList<Action> batch)
    {
        var threadId = 0;
        var worker = new Thread(() =>
        {
            threadId = Environment.CurrentManagedThreadId;
            foreach (var work in batch)
            {
                // One failing callback must not keep the rest of the batch from its results.
                try { work(); }
                catch (Exception e) { Log.Exception(e, "stand-in SDK work on a worker thread"); }
            }
        }) { IsBackground = true, Name = "stand-in SDK worker" };
        worker.Start();
        worker.Join();
        return threadId;
    }
}
