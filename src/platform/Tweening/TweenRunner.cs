using BubbleGarage.Platform.Core;

namespace BubbleGarage.Platform.Tweening;

/// <summary>
/// Advances every live tween and delayed call once per frame, in creation order (when two tweens drive the
/// same property, the newer one is applied last and wins). A tween created during the tween step (in a
/// callback) first updates on the next frame. Tweens die silently with their target object; tweens without
/// one die with the scene they were created in. Tick allocates nothing; finished tweens are pooled.
/// </summary>
public sealed class TweenRunner
{
    readonly Engine engine;
    readonly List<Tweener> active = new();
    readonly Dictionary<Type, Stack<Tweener>> pools = new();

    public TweenRunner(Engine engine) { this.engine = engine; }

    /// <summary>Tweens and delayed calls still running (including ones waiting out a delay or paused).</summary>
    public int ActiveCount
    {
        get
        {
            var n = 0;
            foreach (var t in active) if (t.alive) n++;
            return n;
        }
    }

    internal void Tick()
    {
        var scene = engine.ActiveScene.handle;
        var held = engine.StagedHandle;
        var n = active.Count;   // tweens added during this loop wait for the next frame
        for (var i = 0; i < n; i++)
        {
            var t = active[i];
            if (!t.alive || t.sceneHandle == held) continue;
            if (TargetGone(t, scene)) { t.KillSilently(); continue; }
            try { t.Update(); }
            catch (Exception e)
            {
                // A setter that throws would throw every frame: stop this tween, keep the others going.
                Log.Exception(e, $"{t.Describe()}; the tween is stopped");
                t.KillSilently();
            }
        }
        Compact();
    }

    static bool TargetGone(Tweener t, int scene)
    {
        if (t.targetObject is { } o)
            return o.destroyed || (o is Component c && c.OwnerOrNull is { destroyed: true });
        return t.sceneHandle != scene;
    }

    /// <summary>
    /// Starts the tweens made for a scene built ahead as if they were made now, as it opens: one that fades in
    /// over a second still takes that second once the child sees it.
    /// </summary>
    internal void StartHeld(int sceneHandle)
    {
        foreach (var t in active)
            if (t.alive && t.sceneHandle == sceneHandle) t.Restart();
    }

    /// <summary>Drops finished tweens in place, keeping the order of the rest, and pools them.</summary>
    void Compact()
    {
        var write = 0;
        for (var read = 0; read < active.Count; read++)
        {
            var t = active[read];
            if (t.alive) { active[write++] = t; continue; }
            t.Reset();
            Pool(t.GetType()).Push(t);
        }
        if (write < active.Count) active.RemoveRange(write, active.Count - write);
    }

    Stack<Tweener> Pool(Type type)
    {
        if (!pools.TryGetValue(type, out var pool)) pools[type] = pool = new Stack<Tweener>();
        return pool;
    }

    internal TTweener Rent<TTweener>(string label, object? target, float duration) where TTweener : Tweener, new()
    {
        var pool = Pool(typeof(TTweener));
        var t = pool.Count > 0 ? (TTweener)pool.Pop() : new TTweener();
        t.sceneHandle = engine.HandleForNew;
        t.Init(engine.Clock, label, target, duration);
        active.Add(t);
        return t;
    }

    internal Tween Create<T>(string label, object? target, TweenProperty<T> property, object state, T end, float duration)
    {
        var t = Rent<Tweener<T>>(label, target, duration);
        t.Setup(property, state, end);
        return new Tween(t);
    }

    /// <summary>Calls <paramref name="action"/> once, after <paramref name="delay"/> seconds.</summary>
    public Tween DelayedCall(float delay, Action action)
    {
        var t = Rent<Tweener>("DelayedCall", null, 0);
        t.SetDelay(delay);
        t.onComplete = action;
        return new Tween(t);
    }

    public int Kill(object? id, bool complete = false)
    {
        if (id == null) return 0;
        var killed = 0;
        var n = active.Count;   // tweens started by OnKill callbacks are not part of this kill
        for (var i = 0; i < n; i++)
        {
            var t = active[i];
            if (t.alive && Equals(t.id, id)) { t.Kill(complete); killed++; }
        }
        return killed;
    }

    /// <summary>Kills the tweens of a target; given a game object, also those of its components.</summary>
    public int KillTarget(object? target, bool complete = false)
    {
        if (target == null) return 0;
        var killed = 0;
        var n = active.Count;
        for (var i = 0; i < n; i++)
        {
            var t = active[i];
            if (t.alive && IsOf(t, target)) { t.Kill(complete); killed++; }
        }
        return killed;
    }

    public void KillAll(bool complete = false)
    {
        var n = active.Count;
        for (var i = 0; i < n; i++)
            if (active[i].alive) active[i].Kill(complete);
    }

    public bool IsTweening(object? id)
    {
        if (id == null) return false;
        foreach (var t in active)
            if (t.alive && Equals(t.id, id)) return true;
        return false;
    }

    public bool IsTweeningTarget(object? target)
    {
        if (target == null) return false;
        foreach (var t in active)
            if (t.alive && IsOf(t, target)) return true;
        return false;
    }

    static bool IsOf(Tweener t, object target) =>
        ReferenceEquals(t.target, target) || (target is GameObject go && t.target is Component c && ReferenceEquals(c.OwnerOrNull, go));
}
