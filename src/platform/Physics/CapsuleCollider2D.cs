using BubbleGarage.Platform.Mathematics;

namespace BubbleGarage.Platform.Physics;

/// <summary>
/// A capsule fitting a <see cref="size"/> box: round ends along <see cref="direction"/>. When the box is no longer
/// than it is wide along that direction, the capsule is a circle as wide as the box.
/// </summary>
public class CapsuleCollider2D : Collider2D
{
    Vector2 size_ = new(0.5f, 1f);
    CapsuleDirection2D direction_ = CapsuleDirection2D.Vertical;

    public Vector2 size
    {
        get => size_;
        set
        {
            if (!AcceptFinite(value, nameof(size))) return;
            size_ = new Vector2(MathF.Abs(value.x), MathF.Abs(value.y));
            ShapeChanged();
        }
    }

    public CapsuleDirection2D direction
    {
        get => direction_;
        set { direction_ = value; ShapeChanged(); }
    }

    internal override void BuildShape(WorldShape into, Affine2D m)
    {
        var c = m.MultiplyPoint(offset);
        var ax = m.MultiplyVector(Vector2.right);
        var ay = m.MultiplyVector(Vector2.up);
        var width = size_.x * ax.magnitude;
        var height = size_.y * ay.magnitude;
        var vertical = direction_ == CapsuleDirection2D.Vertical;
        var radius = (vertical ? width : height) / 2;
        var half = MathF.Max(0, (vertical ? height : width) / 2 - radius);
        var along = (vertical ? ay : ax).normalized * half;
        into.SetRound(c - along, c + along, radius);
    }
}
