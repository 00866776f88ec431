using BubbleGarage.Platform.Core;
using BubbleGarage.Platform.Mathematics;

namespace BubbleGarage.Platform.UI;

/// <summary>
/// A UI transform: placed by anchors in its parent's rectangle, with a pivot and a size.
/// The local position is derived: the pivot sits at the anchor reference point plus
/// <see cref="anchoredPosition"/>. Without a rect parent the parent's rectangle is an empty one at the origin.
/// </summary>
public class RectTransform : Transform
{
    public enum Axis { Horizontal, Vertical }

    Vector2 anchorMin_ = new(0.5f, 0.5f);
    Vector2 anchorMax_ = new(0.5f, 0.5f);
    Vector2 anchoredPosition_;
    Vector2 sizeDelta_ = new(100, 100);
    Vector2 pivot_ = new(0.5f, 0.5f);

    public Vector2 anchorMin { get => anchorMin_; set { if (Accept(value, nameof(anchorMin))) { anchorMin_ = value; MarkDirty(); } } }
    public Vector2 anchorMax { get => anchorMax_; set { if (Accept(value, nameof(anchorMax))) { anchorMax_ = value; MarkDirty(); } } }
    public Vector2 anchoredPosition { get => anchoredPosition_; set { if (Accept(value, nameof(anchoredPosition))) { anchoredPosition_ = value; MarkDirty(); } } }
    public Vector2 sizeDelta { get => sizeDelta_; set { if (Accept(value, nameof(sizeDelta))) { sizeDelta_ = value; MarkDirty(); } } }
    public Vector2 pivot { get => pivot_; set { if (Accept(value, nameof(pivot))) { pivot_ = value; MarkDirty(); } } }

    /// <summary>The parent's rectangle in the parent's local space.</summary>
    Rect ParentRect => parentInternal is RectTransform p ? p.rect : default;

    /// <summary>The anchor box in the parent's local space.</summary>
    void AnchorBox(out Vector2 min, out Vector2 max)
    {
        var pr = ParentRect;
        min = new Vector2(pr.x + pr.width * anchorMin_.x, pr.y + pr.height * anchorMin_.y);
        max = new Vector2(pr.x + pr.width * anchorMax_.x, pr.y + pr.height * anchorMax_.y);
    }

    Vector2 AnchorReference()
    {
        AnchorBox(out var min, out var max);
        return new Vector2(min.x + (max.x - min.x) * pivot_.x, min.y + (max.y - min.y) * pivot_.y);
    }

    /// <summary>The size of the rectangle: the anchor box grown by <see cref="sizeDelta"/>.</summary>
    public Vector2 Size
    {
        get { AnchorBox(out var min, out var max); return max - min + sizeDelta_; }
    }

    /// <summary>The rectangle in local space, around the pivot.</summary>
    public Rect rect
    {
        get
        {
            var s = Size;
            return new Rect(-pivot_.x * s.x, -pivot_.y * s.y, s.x, s.y);
        }
    }

    /// <summary>Lower-left corner relative to the lower-left anchor.</summary>
    public Vector2 offsetMin
    {
        get => anchoredPosition_ - Vector2.Scale(sizeDelta_, pivot_);
        set
        {
            var delta = value - offsetMin;
            sizeDelta = sizeDelta_ - delta;
            anchoredPosition = anchoredPosition_ + Vector2.Scale(delta, Vector2.one - pivot_);
        }
    }

    /// <summary>Upper-right corner relative to the upper-right anchor.</summary>
    public Vector2 offsetMax
    {
        get => anchoredPosition_ + Vector2.Scale(sizeDelta_, Vector2.one - pivot_);
        set
        {
            var delta = value - offsetMax;
            sizeDelta = sizeDelta_ + delta;
            anchoredPosition = anchoredPosition_ + Vector2.Scale(delta, pivot_);
        }
    }

    public override Vector3 localPosition
    {
        get
        {
            var p = AnchorReference() + anchoredPosition_;
            return new Vector3(p.x, p.y, base.localPosition.z);
        }
        set
        {
            if (!value.IsFinite) { base.localPosition = value; return; } // the base logs and ignores it
            anchoredPosition_ = new Vector2(value.x, value.y) - AnchorReference();
            base.localPosition = new Vector3(0, 0, value.z); // keeps z and marks the subtree dirty
        }
    }

    protected override Affine2D LocalMatrix()
    {
        var p = localPosition;
        var s = localScale;
        return Affine2D.TRS(new Vector2(p.x, p.y), localEulerAngles.z, new Vector2(s.x, s.y));
    }

    /// <summary>Fills four world corners: bottom-left, top-left, top-right, bottom-right.</summary>
    public void GetWorldCorners(Vector3[] corners)
    {
        if (corners == null || corners.Length < 4) { Log.Error($"'{name}': GetWorldCorners needs an array of four"); return; }
        var r = rect;
        var m = WorldMatrix;
        var z = position.z;
        corners[0] = Corner(m, r.xMin, r.yMin, z);
        corners[1] = Corner(m, r.xMin, r.yMax, z);
        corners[2] = Corner(m, r.xMax, r.yMax, z);
        corners[3] = Corner(m, r.xMax, r.yMin, z);
    }

    /// <summary>Fills four local corners in the same order as <see cref="GetWorldCorners"/>.</summary>
    public void GetLocalCorners(Vector3[] corners)
    {
        if (corners == null || corners.Length < 4) { Log.Error($"'{name}': GetLocalCorners needs an array of four"); return; }
        var r = rect;
        corners[0] = new Vector3(r.xMin, r.yMin);
        corners[1] = new Vector3(r.xMin, r.yMax);
        corners[2] = new Vector3(r.xMax, r.yMax);
        corners[3] = new Vector3(r.xMax, r.yMin);
    }

    static Vector3 Corner(Affine2D m, float x, float y, float z)
    {
        var p = m.MultiplyPoint(new Vector2(x, y));
        return new Vector3(p.x, p.y, z);
    }

    /// <summary>Sets the size along one axis, keeping the anchors (the anchor box counts toward it).</summary>
    public void SetSizeWithCurrentAnchors(Axis axis, float size)
    {
        if (!float.IsFinite(size)) { Log.Error($"'{name}' was given a non-finite size; ignored"); return; }
        AnchorBox(out var min, out var max);
        var d = sizeDelta_;
        if (axis == Axis.Horizontal) d.x = size - (max.x - min.x);
        else d.y = size - (max.y - min.y);
        sizeDelta = d;
    }

    /// <summary>Anchors to all four edges of the parent with no margin.</summary>
    public void Stretch()
    {
        anchorMin_ = Vector2.zero;
        anchorMax_ = Vector2.one;
        anchoredPosition_ = Vector2.zero;
        sizeDelta_ = Vector2.zero;
        MarkDirty();
    }

    bool Accept(Vector2 v, string what)
    {
        if (v.IsFinite) return true;
        Log.Error($"'{OwnerOrNull?.name ?? "?"}' was given a non-finite {what}; the value is ignored");
        return false;
    }
}
