/*
 * Rebuilds a delegate one invocation part at a time. Remap passes the target of each part to
 * RemapValue, which hands engine objects to the caller's function and closures to RemapClosure;
 * that calls RemapValue again for each captured reference. Whatever needs no change is returned as
 * the same instance, and reference equality is how each level tells its caller so.
 */
using System.Reflection;
using System.Runtime.CompilerServices;
using BubbleGarage.Platform.Core;

namespace BubbleGarage.Platform.UI;

/// <summary>
/// Points a copied listener at the copied objects: method groups on scene objects are re-bound, and
/// lambdas that captured scene objects get a copy of their captures with those references remapped.
/// </summary>
internal static class ListenerRemap
{
    static readonly MethodInfo CloneMethod = typeof(object).GetMethod("MemberwiseClone", BindingFlags.Instance | BindingFlags.NonPublic)!;

    public static Delegate Remap(Delegate d, Func<object?, object?> remap)
    {
        Delegate? result = null;
        foreach (var part in d.GetInvocationList())
        {
            var target = part.Target;
            var newTarget = RemapValue(target, remap, 0);
            // A static method has a null target, which stays null, so its part is reused as it is.
            var bound = ReferenceEquals(newTarget, target) ? part : Delegate.CreateDelegate(part.GetType(), newTarget, part.Method);
            result = Delegate.Combine(result, bound);
        }
        return result ?? d;
    }

    /// <summary>
    /// The delegate's target is depth 0. Closures are opened at depths 0 to 3, which also ends the
    /// recursion when captures form a cycle.
    /// </summary>
    static object? RemapValue(object? value, Func<object?, object?> remap, int depth) => value switch
    {
        null => null,
        EngineObject => remap(value),
        _ when depth < 4 && IsClosure(value.GetType()) => RemapClosure(value, remap, depth),
        _ => value,
    };

    static bool IsClosure(Type t) => !t.IsValueType && t.IsDefined(typeof(CompilerGeneratedAttribute), false);

    static object RemapClosure(object closure, Func<object?, object?> remap, int depth)
    {
        object? copy = null;
        foreach (var f in closure.GetType().GetFields(BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic))
        {
            if (f.FieldType.IsValueType) continue;
            var v = f.GetValue(closure);
            var nv = RemapValue(v, remap, depth + 1);
            if (ReferenceEquals(v, nv)) continue;
            // Cloned at the first changed field, so the source closure is never written to and
            // value-type captures come along with the clone.
            copy ??= CloneMethod.Invoke(closure, null)!;
            f.SetValue(copy, nv);
        }
        return copy ?? closure;
    }
}
