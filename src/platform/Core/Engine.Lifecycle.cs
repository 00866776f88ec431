/*
 * Drives behaviours from first activation to destruction. ActivateBehaviour runs Awake once and
 * enrols the behaviour for updates, then RunEnable runs OnEnable and queues it for Start; the
 * update passes skip it until RunStarts has handled it. Destroy only queues its target, and
 * ProcessDestroyQueue later does the teardown, with OnDisable before OnDestroy. The flags on each
 * Behaviour (awoken, started, enabledRunning) keep a callback from running twice when these paths
 * overlap or re-enter.
 */
namespace BubbleGarage.Platform.Core;

public sealed partial class Engine
{
    readonly List<Behaviour> pendingStart = new();
    readonly List<Behaviour> updaters = new();
    readonly List<Behaviour> lateUpdaters = new();
    readonly List<EngineObject> destroyQueue = new();
    readonly List<GameObject> deferredObjects = new();
    int deferDepth;
    /// <summary>
    /// Set when an enrolled behaviour dies. The update lists are compacted only in
    /// ProcessDestroyQueue; until then the destroyed flag makes the passes skip it.
    /// </summary>
    bool updatersDirty;

    static readonly Dictionary<Type, (bool update, bool late)> OverrideCache = new();

    /// <summary>While deferred, new objects are not woken; scene builders and copies set fields first.</summary>
    public void BeginDeferredActivation() => deferDepth++;

    public void EndDeferredActivation()
    {
        if (deferDepth == 0) return;
        // Calls nest, and only the outermost end wakes the objects.
        if (--deferDepth > 0) return;
        // Copied and cleared before waking, because an Awake may itself defer activation and queue
        // more objects.
        var objects = deferredObjects.ToArray();
        deferredObjects.Clear();
        foreach (var go in objects)
        {
            // An object still inactive is dropped from the queue without harm:
            // OnHierarchyActiveChanged wakes it when it becomes active.
            if (go.destroyed || !go.activeInHierarchy) continue;
            foreach (var c in go.components.ToArray())
                if (!c.destroyed) c.EngineActivate();
        }
    }

    internal bool Deferring => deferDepth > 0;

    internal void OnComponentAdded(Component c)
    {
        var go = c.gameObject;
        HierarchyChanged();
        if (Deferring) { if (!deferredObjects.Contains(go)) deferredObjects.Add(go); return; }
        if (go.activeInHierarchy) c.EngineActivate();
    }

    internal void OnHierarchyActiveChanged(GameObject go, bool nowActive)
    {
        // Only activation waits for the deferral to end; deactivation runs at once.
        if (Deferring && nowActive) { if (!deferredObjects.Contains(go)) deferredObjects.Add(go); return; }
        Walk(go, true);
        HierarchyChanged();

        // Below the changed object, a child that is inactive by itself was not and will not be active.
        void Walk(GameObject g, bool top)
        {
            if (!top && !g.activeSelf) return;
            foreach (var c in g.components.ToArray())
            {
                if (c.destroyed) continue;
                if (nowActive) c.EngineActivate(); else c.EngineDeactivate();
            }
            foreach (var child in g.transform.children.ToArray()) Walk(child.gameObject, false);
        }
    }

    internal void ActivateBehaviour(Behaviour b)
    {
        if (!b.awoken)
        {
            // Set before the call so that an Awake which toggles its own object does not run
            // again. Awake runs even on a disabled behaviour; RunEnable then decides about
            // OnEnable.
            b.awoken = true;
            Enroll(b);
            Call(b, LifecycleStep.Awake);
        }
        RunEnable(b);
    }

    internal void RunEnable(Behaviour b)
    {
        if (b.enabledRunning || b.destroyed || !b.awoken || !b.isActiveAndEnabled) return;
        b.enabledRunning = true;
        // Enabling, disabling and enabling again before the first Start adds the behaviour twice;
        // the started check in RunStarts makes the second entry harmless.
        if (!b.started) pendingStart.Add(b);
        Call(b, LifecycleStep.OnEnable);
    }

    internal void RunDisable(Behaviour b)
    {
        if (!b.enabledRunning) return;
        // Cleared before the callback, so an OnDisable that disables the behaviour again does not
        // recurse.
        b.enabledRunning = false;
        Routines.StopAll(b);
        Call(b, LifecycleStep.OnDisable);
    }

    internal void DestroyBehaviour(Behaviour b)
    {
        RunDisable(b);
        // A behaviour that never woke gets no OnDestroy.
        if (b.awoken) Call(b, LifecycleStep.OnDestroy);
        Routines.ForgetOwner(b);
        if (b.registered) updatersDirty = true;
    }

    void Enroll(Behaviour b)
    {
        var type = b.GetType();
        if (!OverrideCache.TryGetValue(type, out var o))
        {
            o = (Overrides(type, "Update"), Overrides(type, "LateUpdate"));
            OverrideCache[type] = o;
        }
        if (o.update) updaters.Add(b);
        if (o.late) lateUpdaters.Add(b);
        b.registered = o.update || o.late;

        // Reflection reports the most derived declaration, so a type that leaves Update alone
        // yields Behaviour and stays out of the list. The answer is cached per type in
        // OverrideCache.
        static bool Overrides(Type t, string method) =>
            t.GetMethod(method, System.Reflection.BindingFlags.Instance | System.Reflection.BindingFlags.NonPublic | System.Reflection.BindingFlags.Public,
                Type.EmptyTypes)?.DeclaringType != typeof(Behaviour);
    }

    // A step enum rather than a delegate: no garbage per behaviour per frame.
    static void Call(Behaviour b, LifecycleStep step)
    {
        // An exception is logged and goes no further, so one failing callback does not stop the
        // rest of the pass or teardown.
        try { b.Run(step); }
        catch (Exception e) { Log.Exception(e, $"{b.GetType().Name}.{step} on '{b.OwnerOrNull?.name}'"); }
    }

    void RunStarts()
    {
        if (pendingStart.Count == 0) return;
        // Behaviours enabled during a Start land in the emptied list and wait for the next call.
        // One disabled before its turn is dropped, and RunEnable queues it again.
        var batch = pendingStart.ToArray();
        pendingStart.Clear();
        foreach (var b in batch)
        {
            if (b.started || !b.enabledRunning || b.destroyed) continue;
            b.started = true;
            Call(b, LifecycleStep.Start);
        }
    }

    void RunUpdates()
    {
        // The count is fixed up front, so behaviours enrolled during the pass wait for the next
        // one; the second bound guards against the list shrinking.
        var n = updaters.Count;
        for (var i = 0; i < n && i < updaters.Count; i++)
        {
            var b = updaters[i];
            if (b.started && b.enabledRunning && !b.destroyed) Call(b, LifecycleStep.Update);
        }
    }

    void RunLateUpdates()
    {
        var n = lateUpdaters.Count;
        for (var i = 0; i < n && i < lateUpdaters.Count; i++)
        {
            var b = lateUpdaters[i];
            if (b.started && b.enabledRunning && !b.destroyed) Call(b, LifecycleStep.LateUpdate);
        }
    }

    internal void Destroy(EngineObject? target, float delay)
    {
        if (target is null || target.destroyed || target.destroyQueued) return;
        if (target is Transform t) { Log.Error($"a transform cannot be destroyed on its own ('{t.OwnerOrNull?.name}'); destroy its game object"); return; }
        // The target is not marked as queued while it waits, so an earlier Destroy still works and
        // the delayed one then finds it destroyed. A zero, negative or non-finite delay queues at
        // once.
        if (delay > 0 && float.IsFinite(delay)) { Routines.After(delay, () => Destroy(target, 0)); return; }
        target.destroyQueued = true;
        destroyQueue.Add(target);
    }

    void ProcessDestroyQueue()
    {
        // An OnDestroy may queue further objects; the loop repeats until none are left, so they go
        // in the same call.
        while (destroyQueue.Count > 0)
        {
            var batch = destroyQueue.ToArray();
            destroyQueue.Clear();
            foreach (var o in batch) DestroyNow(o);
        }
        if (updatersDirty)
        {
            updaters.RemoveAll(b => b.destroyed);
            lateUpdaters.RemoveAll(b => b.destroyed);
            updatersDirty = false;
        }
    }

    internal void DestroyNow(EngineObject? target)
    {
        if (target is null || target.destroyed) return;
        switch (target)
        {
            case GameObject go: DestroyTree(go); break;
            case Transform: Log.Error("a transform cannot be destroyed on its own; destroy its game object"); break;
            case Component c: DestroyComponent(c); break;
            default: target.destroyed = true; break;
        }
    }

    void DestroyComponent(Component c)
    {
        // Runs before the component is marked and detached, so OnDisable and OnDestroy can still
        // reach its game object.
        c.EngineDestroy();
        c.destroyed = true;
        c.OwnerOrNull?.RemoveComponent(c);
    }

    void DestroyTree(GameObject go)
    {
        var wasActive = go.activeInHierarchy;
        // OnDisable runs through the whole active tree before any OnDestroy, while every object in
        // it is still intact.
        if (wasActive) OnHierarchyActiveChanged(go, false);
        DestroyMarks(go);
        var parent = go.transform.parentInternal;
        if (parent != null) parent.children.Remove(go.transform);
        else RootsFor(go).Remove(go);
        go.transform.parentInternal = null;
        HierarchyChanged();
    }

    void DestroyMarks(GameObject go)
    {
        // Children go first, so a parent's OnDestroy finds its descendants already marked
        // destroyed.
        foreach (var child in go.transform.children.ToArray()) DestroyMarks(child.gameObject);
        foreach (var c in go.components.ToArray())
        {
            if (c.destroyed) continue;
            c.EngineDestroy();
            c.destroyed = true;
        }
        go.destroyed = true;
        allObjects.Remove(go);
    }
}
