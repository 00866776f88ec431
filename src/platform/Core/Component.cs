namespace BubbleGarage.Platform.Core;

/// <summary>A piece of behaviour or data attached to a game object.</summary>
public abstract class Component : EngineObject
{
    GameObject? owner;

    public GameObject gameObject => owner ?? throw new InvalidOperationException($"{GetType().Name} is not attached to a game object");
    public Transform transform => gameObject.transform;

    public override string name { get => owner?.name ?? ""; set { if (owner != null) owner.name = value; } }
    public string tag { get => gameObject.tag; set => gameObject.tag = value; }

    internal void Attach(GameObject go) => owner = go;
    internal GameObject? OwnerOrNull => owner;

    public T? GetComponent<T>() where T : class => gameObject.GetComponent<T>();
    public bool TryGetComponent<T>(out T component) where T : class => gameObject.TryGetComponent(out component);
    public T[] GetComponents<T>() where T : class => gameObject.GetComponents<T>();
    public T? GetComponentInChildren<T>(bool includeInactive = false) where T : class => gameObject.GetComponentInChildren<T>(includeInactive);
    public T[] GetComponentsInChildren<T>(bool includeInactive = false) where T : class => gameObject.GetComponentsInChildren<T>(includeInactive);
    public T? GetComponentInParent<T>() where T : class => gameObject.GetComponentInParent<T>();
    public bool CompareTag(string t) => gameObject.CompareTag(t);

    /// <summary>Called by the engine when the component joins an active object (or its object becomes active).</summary>
    internal virtual void EngineActivate() { }

    /// <summary>Called by the engine when the object goes inactive.</summary>
    internal virtual void EngineDeactivate() { }

    /// <summary>Called once, when the component is destroyed.</summary>
    internal virtual void EngineDestroy() { }

    /// <summary>Resets engine bookkeeping after a memberwise copy.</summary>
    internal virtual void ResetAfterClone()
    {
        owner = null;
        destroyed = false;
        destroyQueued = false;
        RenewId();
    }

    /// <summary>A shallow field-by-field copy; <see cref="ObjectCloner"/> remaps references afterwards.</summary>
    internal Component CloneShallow() => (Component)MemberwiseClone();

    /// <summary>Lets a component fix up state after it was copied (fresh lists, caches).</summary>
    protected internal virtual void OnCloned(Component original) { }
}
