/*
 * Computes tween values for float, Vector2, Vector3 and Color without boxing. Tweener<T> calls Add
 * when it captures a relative start or end, Lerp for ordinary rounds, and LerpUnclamped for later
 * Incremental rounds. No state is kept. A new value type needs a branch in LerpUnclamped and Add
 * as well as an entry in Supports.
 */
using System.Runtime.CompilerServices;
using BubbleGarage.Platform.Mathematics;

namespace BubbleGarage.Platform.Tweening;

/// <summary>
/// The one interpolation behind every tween. The type tests are resolved by the JIT per value type,
/// so each instantiation compiles to the plain arithmetic of its type.
/// </summary>
internal static class TweenMath
{
    public static bool Supports<T>() =>
        typeof(T) == typeof(float) || typeof(T) == typeof(Vector2) || typeof(T) == typeof(Vector3) || typeof(T) == typeof(Color);

    /// <summary>Exact at the ends: t = 0 gives <paramref name="a"/>, t = 1 gives <paramref name="b"/> bit for bit.</summary>
    public static T Lerp<T>(T a, T b, float t)
    {
        // Returning the endpoints directly avoids rounding error. An unsupported T also passes
        // here and throws only for other t; values outside 0..1 extrapolate.
        if (t == 0) return a;
        if (t == 1) return b;
        return LerpUnclamped(a, b, t);
    }

    /// <summary>
    /// Incremental rounds pass loop + eased as t: from 0 to 10, round 2 at 0.5 gives t = 2.5 and so
    /// 25.
    /// </summary>
    public static T LerpUnclamped<T>(T a, T b, float t)
    {
        if (typeof(T) == typeof(float))
        {
            // Unsafe.As reinterprets the reference unchecked, so it is valid only under the
            // matching typeof test.
            var r = Mathf.LerpUnclamped(Unsafe.As<T, float>(ref a), Unsafe.As<T, float>(ref b), t);
            return Unsafe.As<float, T>(ref r);
        }
        if (typeof(T) == typeof(Vector2))
        {
            var r = Vector2.LerpUnclamped(Unsafe.As<T, Vector2>(ref a), Unsafe.As<T, Vector2>(ref b), t);
            return Unsafe.As<Vector2, T>(ref r);
        }
        if (typeof(T) == typeof(Vector3))
        {
            var r = Vector3.LerpUnclamped(Unsafe.As<T, Vector3>(ref a), Unsafe.As<T, Vector3>(ref b), t);
            return Unsafe.As<Vector3, T>(ref r);
        }
        if (typeof(T) == typeof(Color))
        {
            var r = Color.LerpUnclamped(Unsafe.As<T, Color>(ref a), Unsafe.As<T, Color>(ref b), t);
            return Unsafe.As<Color, T>(ref r);
        }
        throw new NotSupportedException($"tweens do not interpolate {typeof(T).Name}");
    }

    /// <summary>
    /// Turns a relative input into an absolute value: current 5 plus input 3 gives 8.
    /// </summary>
    public static T Add<T>(T a, T b)
    {
        if (typeof(T) == typeof(float))
        {
            var r = Unsafe.As<T, float>(ref a) + Unsafe.As<T, float>(ref b);
            return Unsafe.As<float, T>(ref r);
        }
        if (typeof(T) == typeof(Vector2))
        {
            var r = Unsafe.As<T, Vector2>(ref a) + Unsafe.As<T, Vector2>(ref b);
            return Unsafe.As<Vector2, T>(ref r);
        }
        if (typeof(T) == typeof(Vector3))
        {
            var r = Unsafe.As<T, Vector3>(ref a) + Unsafe.As<T, Vector3>(ref b);
            return Unsafe.As<Vector3, T>(ref r);
        }
        if (typeof(T) == typeof(Color))
        {
            var r = Unsafe.As<T, Color>(ref a) + Unsafe.As<T, Color>(ref b);
            return Unsafe.As<Color, T>(ref r);
        }
        throw new NotSupportedException($"tweens do not add {typeof(T).Name}");
    }
}
