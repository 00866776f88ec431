/*
 * Every change of value or limits ends in Set, which clamps, rounds, stores, lays out the visuals
 * and then notifies. Pointer presses and drags get there through FollowPointer, which turns the
 * screen position into a fraction of the track and assigns normalizedValue. The fill and handle
 * are placed purely by their horizontal anchors, so they follow their parents' size without
 * further work here.
 */
using BubbleGarage.Platform.Core;
using BubbleGarage.Platform.Mathematics;

namespace BubbleGarage.Platform.UI;

/// <summary>
/// A horizontal value control. Pressing jumps the value to the pointer and dragging follows it;
/// <see cref="fillRect"/> stretches from the left to the value and <see cref="handleRect"/> sits on it.
/// </summary>
public class Slider : Selectable, IDragHandler, IBeginDragHandler
{
    float minValue_;
    float maxValue_ = 1;
    float value_;
    bool wholeNumbers_;
    RectTransform? fillRect_;
    RectTransform? handleRect_;

    public UIEvent<float> onValueChanged { get; set; } = new();

    /// <summary>
    /// The current value is put through Set again to obey the new limit: with a maximum of 10 and a
    /// value of 2, raising minValue to 5 moves the value to 5 and notifies. Set the limits before
    /// the value, since a value of 5 assigned under the default maximum of 1 is stored as 1.
    /// </summary>
    public float minValue { get => minValue_; set { if (Finite(value, nameof(minValue))) { minValue_ = value; Set(value_, true); } } }
    public float maxValue { get => maxValue_; set { if (Finite(value, nameof(maxValue))) { maxValue_ = value; Set(value_, true); } } }
    public bool wholeNumbers { get => wholeNumbers_; set { wholeNumbers_ = value; Set(value_, true); } }

    public RectTransform? fillRect { get => fillRect_; set { fillRect_ = value; UpdateVisuals(); } }
    public RectTransform? handleRect { get => handleRect_; set { handleRect_ = value; UpdateVisuals(); } }

    /// <summary>The value, kept between the limits (and whole when asked).</summary>
    public float value { get => value_; set => Set(value, true); }

    public float normalizedValue
    {
        // Equal limits give 0 instead of a division by zero. Reversed limits work too: from 10 to
        // 0, a value of 2.5 gives 0.75.
        get => MathF.Abs(maxValue_ - minValue_) < 1e-12f ? 0 : Mathf.Clamp01((value_ - minValue_) / (maxValue_ - minValue_));
        set
        {
            if (!Finite(value, nameof(normalizedValue))) return;
            Set(minValue_ + (maxValue_ - minValue_) * Mathf.Clamp01(value), true);
        }
    }

    public void SetValueWithoutNotify(float v) => Set(v, false);

    void Set(float v, bool notify)
    {
        if (!Finite(v, nameof(value))) return;
        // Ordered here because minValue may be above maxValue, while Clamp needs the lower bound
        // first.
        var lo = MathF.Min(minValue_, maxValue_);
        var hi = MathF.Max(minValue_, maxValue_);
        v = Mathf.Clamp(v, lo, hi);
        // Midpoints round to the even number: 2.5 becomes 2 and 3.5 becomes 4.
        if (wholeNumbers_) v = MathF.Round(v);
        var changed = v != value_;
        value_ = v;
        // Runs even when the value is unchanged, because a moved limit shifts its fraction. It
        // also comes before the event, so listeners see the new value and layout.
        UpdateVisuals();
        if (changed && notify) onValueChanged.Invoke(v);
    }

    /// <summary>Lays the fill and the handle out by the value.</summary>
    void UpdateVisuals()
    {
        var n = normalizedValue;
        if (fillRect_ != null)
        {
            // Only the x anchors are written; the vertical ones stay as the layout set them.
            fillRect_.anchorMin = new Vector2(0, fillRect_.anchorMin.y);
            fillRect_.anchorMax = new Vector2(n, fillRect_.anchorMax.y);
        }
        if (handleRect_ != null)
        {
            handleRect_.anchorMin = new Vector2(n, handleRect_.anchorMin.y);
            handleRect_.anchorMax = new Vector2(n, handleRect_.anchorMax.y);
        }
    }

    protected override void OnEnable() => UpdateVisuals();

    public override void OnPointerDown(PointerEventData eventData)
    {
        base.OnPointerDown(eventData);
        // Checked again because the base method returns without telling whether it accepted the
        // press.
        if (IsInteractable()) FollowPointer(eventData);
    }

    /// <summary>
    /// Nothing to prepare: OnDrag works from the pointer's absolute position, not from movement
    /// since the press.
    /// </summary>
    public virtual void OnBeginDrag(PointerEventData eventData) { }

    public virtual void OnDrag(PointerEventData eventData)
    {
        if (IsInteractable()) FollowPointer(eventData);
    }

    /// <summary>The area the handle travels in: the handle's parent, else the fill's, else the slider itself.</summary>
    RectTransform? Track =>
        handleRect_?.parent as RectTransform ?? fillRect_?.parent as RectTransform ?? rectTransform;

    void FollowPointer(PointerEventData e)
    {
        var track = Track;
        if (track == null) return;
        if (!RectTransformUtility.ScreenPointToLocalPointInRectangle(track, e.position, e.pressEventCamera, out var local)) return;
        var r = track.rect;
        if (r.width <= 0) return;
        // Local x is measured from the pivot, hence the subtraction: on a track 200 wide with a
        // centred pivot, xMin is -100 and a local x of 50 gives 0.75. Positions past the ends are
        // clamped by the setter.
        normalizedValue = (local.x - r.xMin) / r.width;
    }

    bool Finite(float v, string what)
    {
        if (float.IsFinite(v)) return true;
        Log.Error($"slider '{name}' was given a non-finite {what}; ignored");
        return false;
    }
}
