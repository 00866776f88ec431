namespace BubbleGarage.Platform.Tweening;

/// <summary>
/// A handle to a running tween or delayed call. Settings chain (<c>.SetDelay(0.2f).SetEase(Ease.OutBack)</c>)
/// and take effect on the next tween step. The handle carries a generation: once the tween has ended, the
/// handle is stale and every call on it does nothing, even after the runner reuses the tween.
/// The default handle (<see cref="None"/>) is stale from the start.
/// </summary>
public readonly partial struct Tween : IEquatable<Tween>
{
    readonly Tweener? core;
    readonly int generation;

    internal Tween(Tweener core)
    {
        this.core = core;
        generation = core.generation;
    }

    public static Tween None => default;

    internal Tweener? Live => core != null && core.generation == generation && core.alive ? core : null;

    /// <summary>True until the tween completes or is killed (paused and delayed tweens are active).</summary>
    public bool IsActive => Live != null;

    /// <summary>Active and not paused.</summary>
    public bool IsPlaying => Live is { paused: false };

    public object? Id => Live?.id;

    /// <summary>Waits this many seconds before starting; the start value is read when the wait is over.</summary>
    public Tween SetDelay(float seconds) { Live?.SetDelay(seconds); return this; }

    public Tween SetEase(Ease ease) { if (Live is { } t) t.ease = ease; return this; }

    /// <summary>Plays <paramref name="count"/> times in all (-1: forever).</summary>
    public Tween SetLoops(int count, LoopType type = LoopType.Restart) { Live?.SetLoops(count, type); return this; }

    /// <summary>Tags the tween for <see cref="Kill(object, bool)"/> and <see cref="IsTweening"/>; strings compare by value.</summary>
    public Tween SetId(object? id) { if (Live is { } t) t.id = id; return this; }

    /// <summary>True: runs on unscaled time, so it keeps moving while the game's time scale is 0.</summary>
    public Tween SetUpdate(bool unscaled) { Live?.SetUnscaled(unscaled); return this; }

    /// <summary>The end value is an offset from the start value (set before the tween starts).</summary>
    public Tween SetRelative(bool relative = true) { if (Live is { started: false } t) t.relative = relative; return this; }

    /// <summary>Plays from the given value to the value the property has when the tween starts (set before it starts).</summary>
    public Tween From() { if (Live is { started: false } t) t.from = true; return this; }

    /// <summary>
    /// Ties the tween's lifetime to an object: it dies with it and <see cref="KillTarget"/> finds it.
    /// Tweens of the typed helpers already have their component as target; tweens without an engine object
    /// as target die when another scene is loaded.
    /// </summary>
    public Tween SetTarget(object? target) { Live?.SetTarget(target); return this; }

    public Tween OnStart(Action? callback) { if (Live is { } t) t.onStart = callback; return this; }

    /// <summary>Called after every step that changed the value, the last one included.</summary>
    public Tween OnUpdate(Action? callback) { if (Live is { } t) t.onUpdate = callback; return this; }

    /// <summary>Called once when the tween reaches its end (or is completed by hand), after the final value is set.</summary>
    public Tween OnComplete(Action? callback) { if (Live is { } t) t.onComplete = callback; return this; }

    /// <summary>Called once whenever the tween ends by completion or kill (not when its target is destroyed).</summary>
    public Tween OnKill(Action? callback) { if (Live is { } t) t.onKill = callback; return this; }

    /// <summary>Stops the tween; with <paramref name="complete"/>, jumps to the final value and runs OnComplete first.</summary>
    public void Kill(bool complete = false) => Live?.Kill(complete);

    /// <summary>Calls <paramref name="wake"/> once the tween has ended (completed or killed), after its callbacks.</summary>
    internal void WhenEnded(Action wake)
    {
        if (Live is { } t) t.whenEnded += wake;
    }

    /// <summary>Jumps to the final value now and ends, running OnComplete.</summary>
    public void Complete() => Live?.Kill(true);

    public Tween Pause() { Live?.Pause(); return this; }

    public Tween Play() { Live?.Play(); return this; }

    internal Tweener<T>? As<T>() => Live as Tweener<T>;

    public bool Equals(Tween other) => ReferenceEquals(core, other.core) && generation == other.generation;
    public override bool Equals(object? obj) => obj is Tween t && Equals(t);
    public override int GetHashCode() => HashCode.Combine(core, generation);
    public static bool operator ==(Tween a, Tween b) => a.Equals(b);
    public static bool operator !=(Tween a, Tween b) => !a.Equals(b);
}
