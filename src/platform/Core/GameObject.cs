/*
 * Ties a transform and a list of components into one scene object, and tells the engine when the
 * object is registered, gains a component or changes its effective active state. Parent and child
 * links live in the transforms, so active checks, path building and searches up or down the tree
 * walk those. Component lookups read the one list and pass over destroyed entries. Cloning uses
 * quieter members that change the same state without notifying the engine.
 */
namespace BubbleGarage.Platform.Core;

/// <summary>A named scene object with a transform, an active flag and components.</summary>
public sealed class GameObject : EngineObject
{
    internal readonly List<Component> components = new();
    bool activeSelf_ = true;
    string name_;

    public string tag { get; set; } = "Untagged";
    public int layer { get; set; }
    public Transform transform { get; private set; }

    /// <summary>The scene the object belongs to; -1 for objects that survive scene loads.</summary>
    public int SceneHandle { get; internal set; }

    public override string name { get => name_; set => name_ = value ?? ""; }

    public GameObject(string name = "GameObject") : this(name, new Transform()) { }

    /// <summary>Creates an object with a given transform kind (a <see cref="Transform"/> or a UI rect transform).</summary>
    public GameObject(string name, Transform transform)
    {
        name_ = name;
        this.transform = transform;
        transform.Attach(this);
        components.Add(transform);
        // Registered last, so the engine receives an object whose transform is already attached
        // and listed.
        Engine.Current.Register(this);
    }

    internal GameObject(string name, Transform transform, bool register)
    {
        name_ = name;
        this.transform = transform;
        transform.Attach(this);
        components.Add(transform);
        if (register) Engine.Current.Register(this);
    }

    public bool activeSelf => activeSelf_;

    /// <summary>
    /// Walks from this object towards the root and stops at the first flag that is off. The
    /// overloaded != also ends the walk at a destroyed transform.
    /// </summary>
    public bool activeInHierarchy
    {
        get
        {
            if (destroyed) return false;
            for (var t = transform; t != null; t = t.parentInternal)
                if (!t.gameObject.activeSelf_) return false;
            return true;
        }
    }

    public void SetActive(bool value)
    {
        if (activeSelf_ == value || destroyed) return;
        // The effective state is compared before and after, because the flag alone may change
        // nothing: under an inactive parent, switching a child from true to false gives false both
        // times, so the engine is not told.
        var wasActive = activeInHierarchy;
        activeSelf_ = value;
        var isActive = activeInHierarchy;
        if (wasActive != isActive) Engine.Current.OnHierarchyActiveChanged(this, isActive);
    }

    /// <summary>
    /// Skips the engine and the hierarchy check; the cloner copies the flag this way while
    /// activation is deferred.
    /// </summary>
    internal void SetActiveSilently(bool value) => activeSelf_ = value;

    public bool CompareTag(string t) => tag == t;

    public T AddComponent<T>() where T : Component, new() => (T)AddComponent(new T());

    public Component AddComponent(Type type) =>
        AddComponent((Component)(Activator.CreateInstance(type) ?? throw new ArgumentException($"cannot create {type}")));

    internal Component AddComponent(Component c)
    {
        // Checked before attaching, so a refused transform leaves the list unchanged; both public
        // overloads pass through here.
        if (c is Transform) throw new InvalidOperationException("an object has exactly one transform, given when it is created");
        c.Attach(this);
        components.Add(c);
        Engine.Current.OnComponentAdded(c);
        return c;
    }

    /// <summary>
    /// Leaves out OnComponentAdded, since a cloned component's fields still point at the originals
    /// until the whole tree has been copied.
    /// </summary>
    internal void AddClonedComponent(Component c)
    {
        c.Attach(this);
        components.Add(c);
    }

    internal void RemoveComponent(Component c) => components.Remove(c);

    public IReadOnlyList<Component> Components => components;

    /// <summary>
    /// Matches by type test, so T may be a base class or an interface, and the earliest added match
    /// wins.
    /// </summary>
    public T? GetComponent<T>() where T : class
    {
        foreach (var c in components)
            if (c is T t && !c.destroyed) return t;
        return null;
    }

    public bool TryGetComponent<T>(out T component) where T : class
    {
        component = GetComponent<T>()!;
        return component != null;
    }

    public T[] GetComponents<T>() where T : class
    {
        var list = new List<T>();
        foreach (var c in components)
            if (c is T t && !c.destroyed) list.Add(t);
        return list.ToArray();
    }

    /// <summary>
    /// Searches depth first, so a match deep under the first child beats one directly on the
    /// second. Unless inactive objects are included, an inactive object cuts off its whole subtree.
    /// </summary>
    public T? GetComponentInChildren<T>(bool includeInactive = false) where T : class
    {
        if (!includeInactive && !activeInHierarchy) return null;
        var own = GetComponent<T>();
        if (own != null) return own;
        foreach (var child in transform.children)
        {
            var found = child.gameObject.GetComponentInChildren<T>(includeInactive);
            if (found != null) return found;
        }
        return null;
    }

    public T[] GetComponentsInChildren<T>(bool includeInactive = false) where T : class
    {
        var list = new List<T>();
        Collect(this, list, includeInactive);
        return list.ToArray();

        static void Collect(GameObject go, List<T> into, bool inactive)
        {
            if (!inactive && !go.activeInHierarchy) return;
            foreach (var c in go.components)
                if (c is T t && !c.destroyed) into.Add(t);
            foreach (var child in go.transform.children) Collect(child.gameObject, into, inactive);
        }
    }

    public T? GetComponentInParent<T>() where T : class
    {
        for (var t = transform; t != null; t = t.parentInternal)
        {
            var c = t.gameObject.GetComponent<T>();
            if (c != null) return c;
        }
        return null;
    }

    /// <summary>Finds an active object by name, or by a path "Parent/Child" from a root.</summary>
    public static GameObject? Find(string nameOrPath) => Engine.Current.Find(nameOrPath);

    public static GameObject? FindWithTag(string tag) => Engine.Current.FindWithTag(tag);

    public static GameObject[] FindGameObjectsWithTag(string tag) => Engine.Current.FindAllWithTag(tag);

    /// <summary>The path from the root, "Root/Child/Grandchild".</summary>
    public string Path
    {
        get
        {
            var parts = new List<string>();
            for (var t = transform; t != null; t = t.parentInternal) parts.Add(t.gameObject.name);
            parts.Reverse();
            return string.Join("/", parts);
        }
    }
}
