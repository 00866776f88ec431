/*
 * Calls the methods named by animation events through reflection. For each live component Dispatch
 * asks Find for a method, lets Arguments pick the value that fits its parameter, and invokes it,
 * logging a receiver's failure so that the remaining components still get the event. The Animator
 * uses the returned count to report an event that nobody received.
 */
using System.Reflection;
using BubbleGarage.Platform.Core;

namespace BubbleGarage.Platform.Animation;

/// <summary>
/// Delivers an animation event to every component of an object that has an instance method of the event's
/// name (public or not), in component order. Method lookups are cached per type and name.
/// </summary>
static class AnimationEventDispatcher
{
    /// <summary>
    /// DeclaredOnly limits each query to one type's own methods; Find walks the base types itself,
    /// which also reaches private methods declared there.
    /// </summary>
    const BindingFlags Flags = BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly;
    /// <summary>
    /// A null entry records that the type has no fitting method, so a miss is searched only once.
    /// </summary>
    static readonly Dictionary<(Type, string), MethodInfo?> Cache = new();

    /// <summary>Returns how many components received the event.</summary>
    public static int Dispatch(GameObject target, AnimationEvent e, AnimationClip clip)
    {
        var received = 0;
        var components = target.components;
        for (var i = 0; i < components.Count; i++)
        {
            var c = components[i];
            // An earlier receiver of this same event may have destroyed the component.
            if (c.destroyed) continue;
            var method = Find(c.GetType(), e.functionName);
            if (method == null) continue;
            // Counted before the call, so a receiver that throws is not reported as a missing
            // method.
            received++;
            try { method.Invoke(c, Arguments(method, e)); }
            catch (TargetInvocationException t) when (t.InnerException != null)
            {
                Log.Exception(t.InnerException, $"animation event '{e.functionName}' of clip '{clip.name}' on {c.GetType().Name} of '{target.name}'");
            }
            catch (Exception x) when (x is ArgumentException or TargetParameterCountException or MethodAccessException)
            {
                Log.Exception(x, $"animation event '{e.functionName}' of clip '{clip.name}' on {c.GetType().Name} of '{target.name}'");
            }
        }
        return received;
    }

    static MethodInfo? Find(Type type, string name)
    {
        lock (Cache)
        {
            if (Cache.TryGetValue((type, name), out var cached)) return cached;
            MethodInfo? best = null;
            // Stops at the most derived type with a match: a parameterless method there wins over
            // a base method that takes the argument.
            for (var t = type; t != null && t != typeof(object) && best == null; t = t.BaseType)
            {
                foreach (var m in t.GetMethods(Flags))
                {
                    if (m.Name != name || m.IsGenericMethodDefinition) continue;
                    var ps = m.GetParameters();
                    if (ps.Length == 1 && Accepts(ps[0].ParameterType)) { best = m; break; }   // a taker of the argument wins
                    if (ps.Length == 0) best ??= m;
                }
            }
            Cache[(type, name)] = best;
            return best;
        }
    }

    static bool Accepts(Type p) =>
        p == typeof(string) || p == typeof(int) || p == typeof(float) || p == typeof(AnimationEvent) || p.IsEnum || !p.IsValueType;

    /// <summary>
    /// An enum parameter is made from intParameter, so 2 becomes the member with value 2. An object
    /// that does not fit the parameter type is passed as null.
    /// </summary>
    static object?[]? Arguments(MethodInfo m, AnimationEvent e)
    {
        var ps = m.GetParameters();
        if (ps.Length == 0) return null;
        var p = ps[0].ParameterType;
        object? arg =
            p == typeof(string) ? e.stringParameter :
            p == typeof(int) ? e.intParameter :
            p == typeof(float) ? e.floatParameter :
            p == typeof(AnimationEvent) ? e :
            p.IsEnum ? Enum.ToObject(p, e.intParameter) :
            e.objectReferenceParameter is { } o && p.IsInstanceOfType(o) ? o : null;
        return new[] { arg };
    }
}
