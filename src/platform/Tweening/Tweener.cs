using BubbleGarage.Platform.Core;

namespace BubbleGarage.Platform.Tweening;

/// <summary>
/// The timeline of one tween: delay, duration, loops, ease, callbacks. Progress is a function of absolute
/// start time and the tween's clock (scaled or unscaled), so frame rate never changes where a tween ends.
/// Without a value (the base class) it is a delayed call. Pooled by the runner; the generation is bumped
/// when it dies, which turns every handle to it stale.
/// </summary>
internal class Tweener
{
    internal const float Epsilon = 1e-4f;

    internal int generation;
    internal bool alive;
    internal bool started;
    internal bool paused;

    internal FrameClock clock = null!;
    internal object? target;
    internal EngineObject? targetObject;   // the target, when its lifetime ends the tween
    internal int sceneHandle;              // for tweens without an engine object: the scene they die with
    internal object? id;
    internal string label = "";

    internal float duration;
    internal float delay;
    internal double createdAt;   // on the tween's clock, in full precision (a float stops moving after days)
    internal double startAt;
    internal double pausedAt;
    internal int loops = 1;                // -1: endless
    internal LoopType loopType;
    internal Ease ease;
    internal bool unscaled;
    internal bool relative;
    internal bool from;

    internal Action? onStart;
    internal Action? onUpdate;
    internal Action? onComplete;
    internal Action? onKill;
    /// <summary>Routines waiting on this tween: woken once it has ended, after its own callbacks.</summary>
    internal Action? whenEnded;
    bool stepErrorLogged;

    internal double Now => unscaled ? clock.unscaledTimeAsDouble : clock.timeAsDouble;

    internal void Init(FrameClock c, string what, object? owner, float durationSeconds)
    {
        clock = c;
        label = what;
        alive = true;
        SetTarget(owner);
        duration = Sanitize(durationSeconds, "duration");
        createdAt = Now;
    }

    internal void SetTarget(object? owner)
    {
        target = owner;
        targetObject = owner as EngineObject;
    }

    internal void SetDelay(float seconds) => delay = Sanitize(seconds, "delay");

    internal void SetLoops(int count, LoopType type)
    {
        if (count < -1) { Log.Error($"{Describe()}: loop count {count} is not allowed; playing once (-1 loops forever)"); count = 1; }
        if (count == 0) count = 1;
        loops = count;
        loopType = type;
    }

    /// <summary>Moves the tween to the other clock without jumping: its times are rebased on the new clock.</summary>
    internal void SetUnscaled(bool value)
    {
        if (unscaled == value) return;
        var before = Now;
        unscaled = value;
        Shift(Now - before);
    }

    internal void Pause()
    {
        if (paused) return;
        paused = true;
        pausedAt = Now;
    }

    internal void Play()
    {
        if (!paused) return;
        paused = false;
        Shift(Now - pausedAt);
    }

    /// <summary>Counts its delay and duration from now, as if just made.</summary>
    internal void Restart() => Shift(Now - createdAt);

    void Shift(double seconds)
    {
        createdAt += seconds;
        startAt += seconds;
        pausedAt += seconds;
    }

    float Sanitize(float seconds, string what)
    {
        if (float.IsNaN(seconds) || seconds < 0)
        {
            Log.Error($"{Describe()}: {what} {seconds} is not allowed; using 0");
            return 0;
        }
        if (seconds > TweenDefaults.SuspiciousDuration)
        {
            Log.Warn($"{Describe()}: {what} of {seconds} s is very long; kept (seconds, not milliseconds?)");
            return float.IsFinite(seconds) ? seconds : float.MaxValue;
        }
        return seconds;
    }

    /// <summary>One frame. Returns without touching anything while paused or waiting out the delay.</summary>
    internal void Update()
    {
        if (!alive || paused) return;
        var now = Now;
        if (!started)
        {
            if (now - createdAt < delay - Epsilon) return;
            if (!Begin()) return;
        }
        var elapsed = (float)Math.Max(0, now - startAt);   // small: seconds into this tween
        if (duration <= 0 || (loops > 0 && elapsed >= duration * loops - Epsilon))
        {
            Finish();
            return;
        }
        var loop = (int)MathF.Min(elapsed / duration, int.MaxValue - 1);
        var local = Math.Clamp((elapsed - loop * duration) / duration, 0f, 1f);
        Evaluate(loop, local);
        if (alive) Step();
    }

    /// <summary>Starts after the delay: OnStart first (it may set the object up), then the start value is read.</summary>
    bool Begin()
    {
        started = true;
        startAt = createdAt + delay;
        Call(onStart, "OnStart");
        if (!alive) return false;
        CaptureStart();
        return true;
    }

    void Finish()
    {
        ApplyFinal();
        Step();
        Die();
        Call(onComplete, "OnComplete");
        Call(onKill, "OnKill");
        Ended();
    }

    void Step()
    {
        if (onUpdate == null) return;
        try { onUpdate(); }
        catch (Exception e)
        {
            // An OnUpdate that throws would throw every frame: log the first one.
            if (stepErrorLogged) return;
            stepErrorLogged = true;
            Log.Exception(e, $"{Describe()} OnUpdate (further errors of this tween's OnUpdate are not logged)");
        }
    }

    internal void Kill(bool complete)
    {
        if (!alive) return;
        if (complete)
        {
            if (!started && !Begin()) return;
            if (alive) Finish();
            return;
        }
        Die();
        Call(onKill, "OnKill");
        Ended();
    }

    /// <summary>Ends the tween without callbacks: its target is gone, so they would only touch a dead object.</summary>
    internal void KillSilently()
    {
        Die();
        Ended();
    }

    void Ended()
    {
        var waiting = whenEnded;
        whenEnded = null;
        Call(waiting, "a routine waiting on it");
    }

    void Die()
    {
        alive = false;
        generation++;
    }

    void Call(Action? callback, string what)
    {
        if (callback == null) return;
        try { callback(); }
        catch (Exception e) { Log.Exception(e, $"{Describe()} {what}"); }
    }

    internal string Describe()
    {
        var who = targetObject is { } o ? $" of '{(o is Component c ? c.OwnerOrNull?.name : o.name)}'" : "";
        var tag = id != null ? $" (id {id})" : "";
        return $"{label}{who}{tag}";
    }

    protected virtual void CaptureStart() { }
    protected virtual void Evaluate(int loop, float local) { }
    protected virtual void ApplyFinal() { }

    /// <summary>Clears everything a new use must not inherit; the generation survives so old handles stay stale.</summary>
    internal virtual void Reset()
    {
        alive = started = paused = false;
        target = null;
        targetObject = null;
        id = null;
        label = "";
        duration = delay = 0;
        createdAt = startAt = pausedAt = 0;
        loops = 1;
        loopType = LoopType.Restart;
        ease = Ease.Unset;
        unscaled = relative = from = false;
        onStart = onUpdate = onComplete = onKill = whenEnded = null;
        stepErrorLogged = false;
    }
}
