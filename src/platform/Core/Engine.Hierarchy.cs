/*
 * Keeps the engine's record of game objects and answers searches over it. Register enters a new
 * object, and OnParentSet moves it in or out of its root list as its parent changes. The finders
 * walk depth first from the roots, so an object comes before its descendants and siblings keep
 * their list order. FirstInOrder serves searches by name and tag that stop at one hit, while
 * AllObjectsInOrder serves those that need components or every match.
 */
namespace BubbleGarage.Platform.Core;

public sealed partial class Engine
{
    public const int PersistentHandle = -1;

    readonly List<GameObject> roots = new();
    internal readonly List<Rendering.Camera> cameras = new();
    readonly HashSet<GameObject> allObjects = new();

    /// <summary>Bumped whenever objects are added, removed, re-parented, re-ordered or (de)activated.</summary>
    public int HierarchyVersion { get; private set; }

    public IReadOnlyList<GameObject> Roots => roots;
    public int ObjectCount => allObjects.Count;

    internal void HierarchyChanged() => HierarchyVersion++;

    internal void Register(GameObject go)
    {
        go.SceneHandle = HandleForNew;
        RootsFor(go).Add(go);
        allObjects.Add(go);
        // An object created while activation is deferred is queued here, and EndDeferredActivation
        // wakes it later.
        if (Deferring) deferredObjects.Add(go);
        HierarchyChanged();
    }

    /// <summary>Keeps registration in step with a transform's parent changes.</summary>
    internal void OnParentSet(GameObject go, bool hasParent)
    {
        var list = RootsFor(go);
        // The Contains test below keeps a root from being listed twice when its parent is set to
        // none again.
        if (hasParent) list.Remove(go);
        else if (!list.Contains(go)) list.Add(go);
    }

    internal void MarkPersistent(EngineObject target)
    {
        var go = target as GameObject ?? (target as Component)?.OwnerOrNull;
        if (go == null) return;
        // Persistence is applied to the whole tree: marking a child stamps its root and all the
        // root's descendants, hence the warning.
        var root = go.transform.root.gameObject;
        if (root != go) Log.Warn($"'{go.name}' survives scene loads with its root '{root.name}'");
        AdoptScene(root, PersistentHandle);
    }

    internal void AdoptScene(GameObject go, int handle)
    {
        go.SceneHandle = handle;
        foreach (var child in go.transform.children) AdoptScene(child.gameObject, handle);
    }

    /// <summary>
    /// Gives -1 for an object that is not in the roots list, such as a child.
    /// </summary>
    internal int RootIndexOf(GameObject go) => roots.IndexOf(go);

    internal void SetRootIndex(GameObject go, int index)
    {
        if (!roots.Remove(go)) return;
        // The index is clamped after the removal, so it counts positions among the other roots.
        // With A, B, C, moving A to 5 clamps to 2 and gives B, C, A.
        roots.Insert(Math.Clamp(index, 0, roots.Count), go);
        HierarchyChanged();
    }

    /// <summary>Every live object, roots first, each followed by its descendants in order.</summary>
    public IEnumerable<GameObject> AllObjectsInOrder()
    {
        var stack = new Stack<Transform>();
        // The copy lets a caller create or destroy roots between items without breaking the
        // enumeration.
        foreach (var root in roots.ToArray())
        {
            stack.Push(root.transform);
            while (stack.Count > 0)
            {
                var t = stack.Pop();
                if (t.gameObject.destroyed) continue;
                yield return t.gameObject;
                // Pushed last to first, so the first child is popped next. This runs when the
                // caller asks for the next item, so children it has just added to this object are
                // visited as well.
                for (var i = t.children.Count - 1; i >= 0; i--) stack.Push(t.children[i]);
            }
        }
    }

    /// <summary>
    /// The first object in hierarchy order that matches, walking without allocating (scripts and game code
    /// call the finders every frame).
    /// </summary>
    GameObject? FirstInOrder<TState>(TState state, Func<GameObject, TState, bool> match)
    {
        // Walks the live lists without copying them, so a match function must not alter the
        // hierarchy. Inactive objects are offered too; the matchers test activity themselves.
        for (var i = 0; i < roots.Count; i++)
        {
            var found = Visit(roots[i].transform, state, match);
            if (found != null) return found;
        }
        return null;

        static GameObject? Visit(Transform t, TState state, Func<GameObject, TState, bool> match)
        {
            var go = t.gameObject;
            if (go.destroyed) return null;
            if (match(go, state)) return go;
            for (var i = 0; i < t.children.Count; i++)
            {
                var found = Visit(t.children[i], state, match);
                if (found != null) return found;
            }
            return null;
        }
    }

    internal GameObject? Find(string nameOrPath)
    {
        if (string.IsNullOrEmpty(nameOrPath)) return null;
        var slash = nameOrPath.IndexOf('/');
        if (slash < 0)
            return FirstInOrder(nameOrPath, static (go, n) => go.name == n && go.activeInHierarchy);
        var first = nameOrPath[..slash];
        var rest = nameOrPath[(slash + 1)..];
        GameObject? hit = null;
        // For "Garage/Door/Knob", each object named "Garage", at any depth, is tried with the
        // remaining path "Door/Knob" until one leads to an active object. FirstInOrder would
        // return the "Garage" object, so the target is carried out through hit.
        FirstInOrder((first, rest), (go, s) =>
        {
            if (go.name != s.first) return false;
            var t = go.transform.Find(s.rest);
            if (t == null || !t.gameObject.activeInHierarchy) return false;
            hit = t.gameObject;
            return true;
        });
        return hit;
    }

    internal GameObject? FindWithTag(string tag) =>
        FirstInOrder(tag, static (go, t) => go.tag == t && go.activeInHierarchy);

    internal GameObject[] FindAllWithTag(string tag) =>
        AllObjectsInOrder().Where(go => go.tag == tag && go.activeInHierarchy).ToArray();

    /// <summary>
    /// T may be an interface. Unless inactive ones are included, a Behaviour must also be enabled;
    /// other components have no such switch and only need an active object.
    /// </summary>
    internal T? FindObjectOfType<T>(bool includeInactive) where T : class
    {
        foreach (var go in AllObjectsInOrder())
        {
            if (!includeInactive && !go.activeInHierarchy) continue;
            foreach (var c in go.components)
                if (c is T t && !c.destroyed && (includeInactive || c is not Behaviour b || b.enabled)) return t;
        }
        return null;
    }

    internal T[] FindObjectsOfType<T>(bool includeInactive) where T : class
    {
        var list = new List<T>();
        foreach (var go in AllObjectsInOrder())
        {
            if (!includeInactive && !go.activeInHierarchy) continue;
            foreach (var c in go.components)
                if (c is T t && !c.destroyed && (includeInactive || c is not Behaviour b || b.enabled)) list.Add(t);
        }
        return list.ToArray();
    }
}
