using System.Runtime.CompilerServices;
using BubbleGarage.Platform.Core;

namespace BubbleGarage.Platform.Services.Simulated;

/// <summary>
/// The stand-ins' clock: work falls due once the engine's unscaled time has moved its delay on (real seconds in
/// the window, game seconds headless), never by the wall clock. As each frame ends, the due work runs on a
/// worker thread and the frame waits for it, so whatever it posts back reaches the main thread at the start of
/// the next frame: the same frame on every run of the same script.
/// </summary>
public sealed class EngineClockSdkScheduler : ISdkScheduler
{
    /// <summary>Zero-delay work that due work schedules in turn (an event after a load) follows in the same frame, this many rounds deep.</summary>
    const int RoundsPerFrame = 8;

    static readonly ConditionalWeakTable<Engine, EngineClockSdkScheduler> PerEngine = new();

    readonly Engine engine;
    readonly object gate = new();
    readonly List<Pending> pending = new();
    long nextOrder;

    EngineClockSdkScheduler(Engine engine)
    {
        this.engine = engine;
        engine.FrameEnded += RunDue;
    }

    /// <summary>The one scheduler of an engine, shared by every stand-in so their results keep one order.</summary>
    public static EngineClockSdkScheduler For(Engine engine)
    {
        ArgumentNullException.ThrowIfNull(engine);
        lock (PerEngine) return PerEngine.GetValue(engine, e => new EngineClockSdkScheduler(e));
    }

    /// <summary>Work waiting for its time.</summary>
    public int PendingCount { get { lock (gate) return pending.Count; } }

    /// <summary>Safe from any thread; the delay counts from the engine's time now.</summary>
    public void Schedule(TimeSpan delay, Action work)
    {
        ArgumentNullException.ThrowIfNull(work);
        var seconds = Math.Max(0, delay.TotalSeconds);
        lock (gate) pending.Add(new Pending(Now + seconds, nextOrder++, work));
    }

    double Now => engine.Clock.unscaledTimeAsDouble;

    void RunDue()
    {
        for (var round = 0; round < RoundsPerFrame; round++)
        {
            var batch = TakeDue();
            if (batch.Count == 0) return;
            SdkWorker.RunAndWait(batch);
        }
    }

    List<Action> TakeDue()
    {
        var now = Now + 1e-4;   // a delay of whole frames is due on its frame, not one later by float rounding
        lock (gate)
        {
            var due = pending.Where(p => p.Due <= now).OrderBy(p => p.Due).ThenBy(p => p.Order).ToList();
            if (due.Count == 0) return new List<Action>();
            pending.RemoveAll(p => p.Due <= now);
            return due.Select(p => p.Work).ToList();
        }
    }

    readonly record struct Pending(double Due, long Order, Action Work);
}
