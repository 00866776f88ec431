/*
 * Keeps a non-negative radius and supplies the circle that Collider2D.Geometry asks for after a
 * change.
 */
using BubbleGarage.Platform.Mathematics;

namespace BubbleGarage.Platform.Physics;

/// <summary>A circle around <see cref="Collider2D.offset"/>; under non-uniform scale it takes the larger axis.</summary>
public class CircleCollider2D : Collider2D
{
    float radius_ = 0.5f;

    public float radius
    {
        get => radius_;
        set
        {
            if (!AcceptFinite(value, nameof(radius))) return;
            radius_ = MathF.Abs(value);
            ShapeChanged();
        }
    }

    internal override void BuildShape(WorldShape into, Affine2D m)
    {
        var c = m.MultiplyPoint(offset);
        var s = m.AxisScale;
        // Equal end points make the round shape a circle. Radius 0.5 with an axis scale of (2, -3)
        // becomes 0.5 * 3 = 1.5.
        into.SetRound(c, c, radius_ * MathF.Max(MathF.Abs(s.x), MathF.Abs(s.y)));
    }
}
