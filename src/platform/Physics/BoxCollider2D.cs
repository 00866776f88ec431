/*
 * Stores a non-negative size and, when Collider2D.Geometry finds the shape or matrix changed,
 * writes the box's four world-space corners into the shape it is given.
 */
using BubbleGarage.Platform.Mathematics;

namespace BubbleGarage.Platform.Physics;

/// <summary>A rectangle of <see cref="size"/> centred on <see cref="Collider2D.offset"/>; rotates and scales with its object.</summary>
public class BoxCollider2D : Collider2D
{
    Vector2 size_ = Vector2.one;

    public Vector2 size
    {
        get => size_;
        set
        {
            if (!AcceptFinite(value, nameof(size))) return;
            size_ = new Vector2(MathF.Abs(value.x), MathF.Abs(value.y));
            // Geometry rebuilds on a version change, so without this a resized box on an unmoved
            // object would keep its old corners.
            ShapeChanged();
        }
    }

    internal override void BuildShape(WorldShape into, Affine2D m)
    {
        // Size (2, 4) at offset (1, 0) gives h = (1, 2) and local corners from (0, -2) to (2, 2).
        var h = size_ / 2;
        var o = offset;
        into.BeginPolygon();
        into.AddPoint(m.MultiplyPoint(new Vector2(o.x - h.x, o.y - h.y)));
        into.AddPoint(m.MultiplyPoint(new Vector2(o.x + h.x, o.y - h.y)));
        into.AddPoint(m.MultiplyPoint(new Vector2(o.x + h.x, o.y + h.y)));
        into.AddPoint(m.MultiplyPoint(new Vector2(o.x - h.x, o.y + h.y)));
        into.EndPath();
        into.EndPolygon();
    }
}
