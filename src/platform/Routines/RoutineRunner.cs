/*
 * Runs routines in numbered slots that are reused once they finish, alongside a separate list of
 * delayed calls. Start takes a slot and advances the routine to its first wait; after that Tick
 * resumes it when the wait is over, or Wake does so as soon as an awaited tween ends. Stopping
 * only marks a routine dead, and its slot becomes free at the end of the routine pass in Tick,
 * before due calls run. Handles and tween callbacks carry the slot's generation, so they miss once
 * the slot is reused.
 */
using System.Collections;
using System.Reflection;
using BubbleGarage.Platform.Core;
using BubbleGarage.Platform.Tweening;

namespace BubbleGarage.Platform.Routines;

/// <summary>
/// Runs routines (iterators that yield waits) and delayed calls. Each belongs to a behaviour and stops
/// when that behaviour is disabled or destroyed; delayed calls by name survive disabling, as game code expects.
/// </summary>
public sealed class RoutineRunner
{
    /// <summary>
    /// Tolerance in seconds that absorbs rounding in the summed clock: a wait ending at 0.5 counts
    /// as over at 0.49995 instead of costing another frame.
    /// </summary>
    internal const float Epsilon = 1e-4f;

    sealed class Routine
    {
        public Behaviour? Owner;
        public readonly Stack<IEnumerator> Frames = new();
        public object? Waiting;   // RoutineWait, RoutineHandle or null (next frame)
        public int Generation;
        public bool Alive;
        public int StartedFrame;
        /// <summary>
        /// True only inside MoveNext. Waiting still holds the old wait then, so this flag is what
        /// keeps Wake from re-entering the iterator.
        /// </summary>
        public bool Running;
    }

    sealed class DelayedCall
    {
        public Behaviour? Owner;
        public string? MethodName;
        public Action Action = () => { };
        public double DueAt;
        public bool Cancelled;
    }

    readonly Engine engine;
    readonly List<Routine> slots = new();
    readonly Stack<int> freeSlots = new();
    /// <summary>
    /// Slot numbers in the order routines started, which is the order Tick steps them. Dead ones
    /// stay listed until Compact.
    /// </summary>
    readonly List<int> order = new();
    readonly List<DelayedCall> calls = new();

    public RoutineRunner(Engine engine) { this.engine = engine; }

    public int ActiveCount => order.Count;

    /// <summary>
    /// The returned handle may already be finished, since a routine that never pauses ends inside
    /// this call.
    /// </summary>
    public RoutineHandle Start(Behaviour owner, IEnumerator? routine)
    {
        if (routine == null) return RoutineHandle.None;
        if (!owner || !owner.isActiveAndEnabled)
        {
            Log.Error($"routine not started: '{owner?.OwnerOrNull?.name}' is inactive or destroyed");
            return RoutineHandle.None;
        }
        var slot = freeSlots.Count > 0 ? freeSlots.Pop() : NewSlot();
        var r = slots[slot];
        r.Owner = owner;
        r.Frames.Clear();
        r.Frames.Push(routine);
        // If slot 2 is reused, its generation goes from 1 to 2, and the old handle (2, 1) no
        // longer passes IsRunning.
        r.Generation++;
        r.Alive = true;
        r.Waiting = null;
        // A routine started in frame 10 that yields null is skipped by Tick in frame 10 and
        // resumes in frame 11; -1 lifts that restriction for starts outside a frame.
        r.StartedFrame = engine.InFrame ? engine.Clock.frameCount : -1;
        order.Add(slot);
        var handle = new RoutineHandle(slot, r.Generation);
        Advance(r);   // runs to its first yield at once
        return handle;
    }

    int NewSlot() { slots.Add(new Routine()); return slots.Count - 1; }

    public bool IsRunning(RoutineHandle h) =>
        h.Slot >= 0 && h.Slot < slots.Count && slots[h.Slot].Alive && slots[h.Slot].Generation == h.Generation;

    public void Stop(RoutineHandle h)
    {
        if (IsRunning(h)) Kill(slots[h.Slot]);
    }

    public void StopAll(Behaviour owner)
    {
        foreach (var slot in order.ToArray())
            if (ReferenceEquals(slots[slot].Owner, owner)) Kill(slots[slot]);
    }

    internal void ForgetOwner(Behaviour owner)
    {
        StopAll(owner);
        foreach (var c in calls)
            if (ReferenceEquals(c.Owner, owner)) c.Cancelled = true;
    }

    /// <summary>
    /// Leaves the slot in order and out of freeSlots. Freeing it here could let Start list the same
    /// slot twice while Tick is still walking the list.
    /// </summary>
    void Kill(Routine r)
    {
        r.Alive = false;
        r.Frames.Clear();
        r.Owner = null;
        r.Waiting = null;
    }

    /// <summary>Calls <paramref name="action"/> after a delay in game seconds (engine use: deferred destroys).</summary>
    internal void After(float delay, Action action) =>
        calls.Add(new DelayedCall { Action = action, DueAt = engine.Clock.timeAsDouble + delay });

    /// <summary>
    /// Finds a parameterless instance method, private ones included, by reflection. A negative or
    /// non-finite delay counts as zero, which still means the next RunDueCalls rather than at once.
    /// </summary>
    public void Invoke(Behaviour owner, string methodName, float delay)
    {
        var method = owner.GetType().GetMethod(methodName, BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic, Type.EmptyTypes);
        if (method == null)
        {
            Log.Error($"{owner.GetType().Name} has no method '{methodName}' to invoke");
            return;
        }
        calls.Add(new DelayedCall
        {
            Owner = owner,
            MethodName = methodName,
            Action = () => method.Invoke(owner, null),
            DueAt = engine.Clock.timeAsDouble + (float.IsFinite(delay) ? Math.Max(0, delay) : 0),
        });
    }

    public void CancelInvoke(Behaviour owner, string? methodName)
    {
        foreach (var c in calls)
            if (ReferenceEquals(c.Owner, owner) && (methodName == null || c.MethodName == methodName)) c.Cancelled = true;
    }

    public bool IsInvoking(Behaviour owner, string methodName) =>
        calls.Any(c => !c.Cancelled && ReferenceEquals(c.Owner, owner) && c.MethodName == methodName);

    internal void Tick()
    {
        // Routines started during the loop land beyond n; they have already run to their first
        // wait and are first visited next Tick.
        var n = order.Count;
        for (var i = 0; i < n; i++)
        {
            var r = slots[order[i]];
            if (!r.Alive) continue;
            if (r.Owner is null || !r.Owner.isActiveAndEnabled) { Kill(r); continue; }
            if (r.StartedFrame == engine.Clock.frameCount && r.Waiting == null) continue; // started this frame: next frame
            if (IsWaitOver(r.Waiting)) Advance(r);
        }
        Compact();
        RunDueCalls();
    }

    void Compact()
    {
        // Backwards, so RemoveAt does not shift entries still to be checked.
        for (var i = order.Count - 1; i >= 0; i--)
        {
            if (slots[order[i]].Alive) continue;
            freeSlots.Push(order[i]);
            order.RemoveAt(i);
        }
    }

    void RunDueCalls()
    {
        if (calls.Count == 0) return;
        var now = engine.Clock.timeAsDouble + Epsilon;
        // Due calls are copied and removed before any runs, so an action may schedule another
        // call, which waits for the next Tick. Equal due times keep their scheduling order.
        var due = calls.Where(c => !c.Cancelled && c.DueAt <= now).OrderBy(c => c.DueAt).ToArray();
        calls.RemoveAll(c => c.Cancelled || c.DueAt <= now);
        foreach (var c in due)
        {
            if (c.Owner is not null && c.Owner.IsDestroyed) continue;
            // Reflection wraps a method's own exception, so the inner one is logged. Catching per
            // call lets the remaining ones run.
            try { c.Action(); }
            catch (Exception e) { Log.Exception(e is TargetInvocationException { InnerException: { } inner } ? inner : e, $"delayed call {c.MethodName ?? "(engine)"}"); }
        }
    }

    void Wake(Routine r, int generation, TweenWait wait)
    {
        // The callback can come after the routine died, its slot was reused or it moved to another
        // wait. TweenWait is a record, so == would treat two waits on one tween as equal; only the
        // reference tells them apart.
        if (!r.Alive || r.Generation != generation || !ReferenceEquals(r.Waiting, wait) || r.Running) return;
        if (r.Owner is null || !r.Owner.isActiveAndEnabled) { Kill(r); return; }
        Advance(r);
    }

    sealed record TweenWait(Tween Tween);

    bool IsWaitOver(object? wait) => wait switch
    {
        null => true,
        TweenWait t => !t.Tween.IsActive,
        RoutineWait w => w.IsDone(engine.Clock),
        RoutineHandle h => !IsRunning(h),
        _ => true,
    };

    /// <summary>
    /// Steps the innermost iterator until something has to be waited for. When a nested one ends,
    /// its parent continues in the same call, without losing a frame.
    /// </summary>
    void Advance(Routine r)
    {
        while (r.Alive && r.Frames.Count > 0)
        {
            var top = r.Frames.Peek();
            bool more;
            r.Running = true;
            try { more = top.MoveNext(); }
            catch (Exception e)
            {
                Log.Exception(e, $"routine of {r.Owner?.GetType().Name} on '{r.Owner?.OwnerOrNull?.name}'");
                Kill(r);
                return;
            }
            finally { r.Running = false; }
            // Kill has emptied Frames, so carrying on to Pop would throw.
            if (!r.Alive) return;   // the routine stopped itself
            if (!more) { r.Frames.Pop(); continue; }
            switch (top.Current)
            {
                case IEnumerator nested:
                    r.Frames.Push(nested);
                    continue;
                case RoutineWait w:
                    // Begin fixes the resume time inside the wait object, so a timed wait can be
                    // yielded again later but not shared by two routines at once.
                    w.Begin(engine.Clock);
                    r.Waiting = w;
                    return;
                case Tween t when t.IsActive:
                    // Woken as the tween ends, in the same frame, so a step after it starts exactly where
                    // a completion callback would have.
                    var wait = new TweenWait(t);
                    r.Waiting = wait;
                    // Copied to a local because the lambda would otherwise read the generation
                    // current when the tween ends, and the check in Wake would always match.
                    var generation = r.Generation;
                    t.WhenEnded(() => Wake(r, generation, wait));
                    return;
                case Tween:
                    continue;   // already over: go straight on
                case RoutineHandle h:
                    r.Waiting = h;
                    return;
                // Null and any unrecognised value pause until a later frame; yielding the number 5
                // does not wait five seconds.
                default:
                    r.Waiting = null;
                    return;
            }
        }
        if (r.Frames.Count == 0) Kill(r);
    }
}
