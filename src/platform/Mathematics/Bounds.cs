/*
 * Describes an axis-aligned box by its centre and full size, from which the half-size and corners
 * are worked out on each read.
 */
namespace BubbleGarage.Platform.Mathematics;

/// <summary>An axis-aligned box by centre and size, as renderers and colliders report it.</summary>
public struct Bounds
{
    public Vector3 center;
    public Vector3 size;

    public Bounds(Vector3 center, Vector3 size) { this.center = center; this.size = size; }

    public readonly Vector3 extents => size / 2;
    public readonly Vector3 min => center - extents;
    public readonly Vector3 max => center + extents;

    public static Bounds FromMinMax(Vector3 min, Vector3 max) => new((min + max) / 2, max - min);

    /// <summary>
    /// Edges count as inside, and depth is ignored.
    /// </summary>
    public readonly bool Contains(Vector2 p) => p.x >= min.x && p.x <= max.x && p.y >= min.y && p.y <= max.y;

    /// <summary>
    /// Returns a new box and leaves this one unchanged: x spans 0 to 2 and 1 to 5 give centre 2.5,
    /// size 5. A default box is a point at the origin, so starting from one pulls the origin in.
    /// </summary>
    public readonly Bounds Encapsulate(Bounds other)
    {
        var lo = new Vector3(MathF.Min(min.x, other.min.x), MathF.Min(min.y, other.min.y), MathF.Min(min.z, other.min.z));
        var hi = new Vector3(MathF.Max(max.x, other.max.x), MathF.Max(max.y, other.max.y), MathF.Max(max.z, other.max.z));
        return FromMinMax(lo, hi);
    }

    public readonly Rect ToRect() => new(min.x, min.y, size.x, size.y);
    public override readonly string ToString() => $"Bounds(center {center}, size {size})";
}
