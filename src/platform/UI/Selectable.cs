using BubbleGarage.Platform.Core;
using BubbleGarage.Platform.Mathematics;

namespace BubbleGarage.Platform.UI;

/// <summary>
/// Base of the controls: the interactable switch (combined with canvas groups) and the press feel,
/// a quick squash to <see cref="pressedScale"/> while held over it and back, in unscaled time.
/// </summary>
public abstract class Selectable : Behaviour, IPointerDownHandler, IPointerUpHandler, IPointerEnterHandler, IPointerExitHandler
{
    /// <summary>Seconds to squash fully (and to spring back).</summary>
    public const float PressSeconds = 0.08f;

    float pressedScale_ = 1;
    bool held;
    bool inside;
    bool animating;
    float current = 1;
    Vector3 restScale = Vector3.one;

    public bool interactable { get; set; } = true;

    /// <summary>Scale while pressed; 1 means no press feel.</summary>
    public float pressedScale
    {
        get => pressedScale_;
        set
        {
            if (!float.IsFinite(value) || value <= 0) { Log.Error($"'{name}': pressed scale {value} ignored"); return; }
            pressedScale_ = value;
        }
    }

    /// <summary>True while a pointer that pressed this control is held over it.</summary>
    public bool isPressed => held && inside;

    public RectTransform? rectTransform => transform as RectTransform;

    public bool IsInteractable() => interactable && isActiveAndEnabled && CanvasGroup.IsInteractable(transform);

    public virtual void OnPointerDown(PointerEventData eventData)
    {
        if (!IsInteractable()) return;
        held = true;
        inside = true;
        StartFeel();
    }

    public virtual void OnPointerUp(PointerEventData eventData) => held = false;
    public virtual void OnPointerEnter(PointerEventData eventData) => inside = true;
    public virtual void OnPointerExit(PointerEventData eventData) => inside = false;

    void StartFeel()
    {
        if (animating || MathF.Abs(pressedScale_ - 1) < 1e-4f) return;
        restScale = transform.localScale;
        current = 1;
        animating = true;
    }

    protected override void Update()
    {
        if (!animating) return;
        var target = isPressed ? pressedScale_ : 1f;
        var step = Time.unscaledDeltaTime * MathF.Abs(1 - pressedScale_) / PressSeconds;
        current = MoveTowards(current, target, step);
        transform.localScale = restScale * current;
        if (!held && current == 1f) animating = false;
    }

    static float MoveTowards(float from, float to, float step) =>
        MathF.Abs(to - from) <= step ? to : from + MathF.Sign(to - from) * step;

    protected override void OnDisable()
    {
        held = inside = false;
        if (!animating) return;
        animating = false;
        current = 1;
        transform.localScale = restScale;
    }

    protected internal override void OnCloned(Component original)
    {
        // A copy taken mid-press starts at rest, at the original's resting scale.
        if (animating && original is Selectable) transform.localScale = restScale;
        held = inside = animating = false;
        current = 1;
    }
}
