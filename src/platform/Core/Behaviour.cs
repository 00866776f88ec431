namespace BubbleGarage.Platform.Core;

/// <summary>
/// A component with an enabled switch and the lifecycle the engine drives:
/// Awake (first activation), OnEnable, Start (once, before the first Update), Update, LateUpdate,
/// OnDisable, OnDestroy.
/// </summary>
public abstract class Behaviour : Component
{
    bool enabledSelf = true;
    internal bool awoken;
    internal bool started;
    internal bool enabledRunning;   // OnEnable has run and OnDisable has not
    internal bool registered;

    public bool enabled
    {
        get => enabledSelf;
        set
        {
            if (enabledSelf == value) return;
            enabledSelf = value;
            var go = OwnerOrNull;
            if (go == null || destroyed || !awoken) return;
            if (value && go.activeInHierarchy) Engine.Current.RunEnable(this);
            else if (!value) Engine.Current.RunDisable(this);
        }
    }

    /// <summary>Enabled and on an object that is active in the hierarchy.</summary>
    public bool isActiveAndEnabled => enabledSelf && !destroyed && OwnerOrNull is { activeInHierarchy: true };

    protected virtual void Awake() { }
    protected virtual void OnEnable() { }
    protected virtual void Start() { }
    protected virtual void Update() { }
    protected virtual void LateUpdate() { }
    protected virtual void OnDisable() { }
    protected virtual void OnDestroy() { }

    internal void Run(LifecycleStep step)
    {
        switch (step)
        {
            case LifecycleStep.Awake: Awake(); break;
            case LifecycleStep.OnEnable: OnEnable(); break;
            case LifecycleStep.Start: Start(); break;
            case LifecycleStep.Update: Update(); break;
            case LifecycleStep.LateUpdate: LateUpdate(); break;
            case LifecycleStep.OnDisable: OnDisable(); break;
            case LifecycleStep.OnDestroy: OnDestroy(); break;
        }
    }

    internal override void EngineActivate() => Engine.Current.ActivateBehaviour(this);
    internal override void EngineDeactivate() => Engine.Current.RunDisable(this);
    internal override void EngineDestroy() => Engine.Current.DestroyBehaviour(this);

    internal override void ResetAfterClone()
    {
        base.ResetAfterClone();
        awoken = false;
        started = false;
        enabledRunning = false;
        registered = false;
    }

    // Routines belong to their behaviour and stop with it.

    /// <summary>Starts a timed sequence owned by this behaviour.</summary>
    public Routines.RoutineHandle StartCoroutine(System.Collections.IEnumerator routine) => Engine.Current.Routines.Start(this, routine);

    public void StopCoroutine(Routines.RoutineHandle handle) => Engine.Current.Routines.Stop(handle);

    public void StopAllCoroutines() => Engine.Current.Routines.StopAll(this);

    /// <summary>Calls a method of this behaviour by name after a delay in game seconds.</summary>
    public void Invoke(string methodName, float delaySeconds) => Engine.Current.Routines.Invoke(this, methodName, delaySeconds);

    public void CancelInvoke() => Engine.Current.Routines.CancelInvoke(this, null);

    public void CancelInvoke(string methodName) => Engine.Current.Routines.CancelInvoke(this, methodName);

    public bool IsInvoking(string methodName) => Engine.Current.Routines.IsInvoking(this, methodName);
}
