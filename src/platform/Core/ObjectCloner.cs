/*
 * Copies a game object and its descendants in two passes. CloneTree first makes shallow component
 * copies, builds the new hierarchy and records each original with its copy in a map. RemapFields
 * then runs Remap over the copies' fields, swapping mapped references and duplicating containers.
 * Instantiate drives both, runs the OnCloned hooks, applies parent and pose, and keeps activation
 * deferred until it leaves.
 */
using System.Collections;
using System.Reflection;
using BubbleGarage.Platform.Mathematics;

namespace BubbleGarage.Platform.Core;

/// <summary>
/// Deep-copies object trees. References that point inside the copied tree are remapped to the copies;
/// references outside it (assets, other scene objects) are kept. Lists, arrays and delegates are copied.
/// </summary>
internal static class ObjectCloner
{
    static readonly Dictionary<Type, FieldInfo[]> FieldCache = new();

    public static T Instantiate<T>(T original, Transform? parent, (Vector3 position, float rotation)? pose, bool worldPositionStays)
        where T : EngineObject
    {
        if (original is null || original.destroyed) throw new ArgumentNullException(nameof(original), "cannot copy a destroyed or missing object");
        // Copying a component copies its whole game object; the map lookup at the end then returns
        // that component's copy.
        var source = original as GameObject ?? (original as Component)?.gameObject
            ?? throw new ArgumentException($"cannot copy {original.GetType().Name}");

        var engine = Engine.Current;
        var map = new Dictionary<EngineObject, EngineObject>(ReferenceEqualityComparer.Instance);
        var clones = new List<(Component copy, Component original)>();
        engine.BeginDeferredActivation();
        try
        {
            var copy = CloneTree(source, map, clones);
            copy.name = source.name + "(Clone)";
            // Needs the complete map: a root component's field pointing at a child would keep the
            // original child if it were remapped before that child was copied. The hooks get their
            // own loop, so they run once the whole tree is remapped.
            foreach (var (c, _) in clones) RemapFields(c, map);
            foreach (var (c, o) in clones) c.OnCloned(o);
            if (parent != null) copy.transform.SetParent(parent, worldPositionStays);
            // The pose comes after parenting, so SetParent cannot disturb it; the rotation is
            // about z only.
            if (pose is { } p)
            {
                copy.transform.position = p.position;
                copy.transform.eulerAngles = new Vector3(0, 0, p.rotation);
            }
            return (T)map[original];
        }
        finally
        {
            engine.EndDeferredActivation();
        }
    }

    static GameObject CloneTree(GameObject src, Dictionary<EngineObject, EngineObject> map, List<(Component, Component)> clones)
    {
        var t = (Transform)src.transform.CloneShallow();
        t.ResetAfterClone();
        var go = new GameObject(src.name, t) { tag = src.tag, layer = src.layer };
        go.SetActiveSilently(src.activeSelf);
        t.CopyLocalFrom(src.transform);
        map[src] = go;
        map[src.transform] = t;
        clones.Add((t, src.transform));
        foreach (var c in src.components)
        {
            // The transform was copied above. A destroyed component gets no map entry, so fields
            // naming it keep the destroyed original, which still compares equal to null.
            if (c is Transform || c.destroyed) continue;
            var copy = c.CloneShallow();
            copy.ResetAfterClone();
            go.AddClonedComponent(copy);
            map[c] = copy;
            clones.Add((copy, c));
        }
        foreach (var child in src.transform.children.ToArray())
        {
            var childCopy = CloneTree(child.gameObject, map, clones);
            // Passing false keeps the local values copied from the source child, now relative to
            // the copied parent.
            childCopy.transform.SetParent(t, false);
        }
        return go;
    }

    static void RemapFields(Component c, Dictionary<EngineObject, EngineObject> map)
    {
        foreach (var f in FieldsOf(c.GetType()))
        {
            var value = f.GetValue(c);
            var remapped = Remap(value, map);
            if (!ReferenceEquals(value, remapped)) f.SetValue(c, remapped);
        }
    }

    /// <summary>
    /// Recurses through nested containers. Arrays and generic lists come back as new objects even
    /// when nothing inside was mapped. A Dictionary is not an IList, so it reaches the default case
    /// and stays shared.
    /// </summary>
    static object? Remap(object? value, Dictionary<EngineObject, EngineObject> map)
    {
        switch (value)
        {
            case null: return null;
            case EngineObject o: return map.TryGetValue(o, out var m) ? m : o;
            case Delegate d: return RemapDelegate(d, map);
            case IRemapOnClone r: return r.CloneRemapped(v => Remap(v, map));
            case Array a:
            {
                var copy = (Array)a.Clone();
                for (var i = 0; i < copy.Length; i++) copy.SetValue(Remap(copy.GetValue(i), map), i);
                return copy;
            }
            case IList list when value.GetType().IsGenericType:
            {
                var copy = (IList)Activator.CreateInstance(value.GetType())!;
                foreach (var item in list) copy.Add(Remap(item, map));
                return copy;
            }
            default: return value;
        }
    }

    /// <summary>
    /// Rebuilds the invocation list in order. Given one handler on a copied component and one
    /// static handler, the first is rebound to the copy and the second is kept as it is.
    /// </summary>
    static Delegate? RemapDelegate(Delegate d, Dictionary<EngineObject, EngineObject> map)
    {
        Delegate? result = null;
        foreach (var part in d.GetInvocationList())
        {
            var target = part.Target is EngineObject o && map.TryGetValue(o, out var m) ? m : part.Target;
            var copy = ReferenceEquals(target, part.Target) ? part : Delegate.CreateDelegate(part.GetType(), target, part.Method);
            result = Delegate.Combine(result, copy);
        }
        return result;
    }

    static FieldInfo[] FieldsOf(Type type)
    {
        lock (FieldCache)
        {
            if (FieldCache.TryGetValue(type, out var cached)) return cached;
            var fields = new List<FieldInfo>();
            // GetFields omits the private fields of base classes, so each level is asked for its
            // own. Fields declared on the three base types that end the walk are not remapped.
            for (var t = type; t != null && t != typeof(Component) && t != typeof(Behaviour) && t != typeof(Transform); t = t.BaseType)
                foreach (var f in t.GetFields(BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly))
                    if (MayHoldReferences(f.FieldType)) fields.Add(f);
            cached = fields.ToArray();
            FieldCache[type] = cached;
            return cached;
        }
    }

    static bool MayHoldReferences(Type t) =>
        !t.IsValueType && t != typeof(string);
}
