/*
 * Moves a canvas picture by each drag event's delta and puts it back at initialPosition when the
 * drag ends. Start takes that position from Destination if there is one; otherwise the field keeps
 * its value.
 */
namespace BubbleGarage.Scratch;

/// <summary>
/// A tool picture on a canvas that follows the finger, tilts towards the screen edges while dragged, and
/// springs home when let go. Tool-tip surfaces scratch at its tip, so dragging it is what scratches.
/// </summary>
public class GuiDrag : Behaviour, IBeginDragHandler, IDragHandler, IEndDragHandler
{
    public const float EdgeX = 100;
    public const float TiltRate = 5;

    public RectTransform? rectTransform;
    public Canvas? Canvas_;
    public Vector2 initialPosition;
    /// <summary>
    /// When false, the picture neither moves nor returns home, yet OnDrag can still tilt it.
    /// </summary>
    public bool isGragalb = true;
    public GameObject? Indicator;
    public GameObject? Destination;
    public float LeftAngle;
    public float rightAngle;
    public bool isRotateToScreen;

    protected override void Start()
    {
        rectTransform = transform as RectTransform;
        if (Destination != null) initialPosition = (Vector2)Destination.transform.localPosition;
    }

    public void ResetInditialPosition()
    {
        if (Destination != null) initialPosition = (Vector2)Destination.transform.position;
    }

    public void OnBeginDrag(PointerEventData eventData)
    {
        if (isGragalb && Indicator != null) Indicator.SetActive(false);
    }

    public void OnDrag(PointerEventData eventData)
    {
        var rt = rectTransform ??= transform as RectTransform;
        if (isGragalb && rt != null)
        {
            // Turns screen pixels into canvas units: at a scaleFactor of 2, a 10-pixel drag moves
            // the picture 5 units.
            var scale = Canvas_ != null && Canvas_.scaleFactor > 0 ? Canvas_.scaleFactor : 1;
            rt.anchoredPosition += eventData.delta / scale;
        }
        if (!isRotateToScreen) return;
        var x = transform.localPosition.x;
        // From -100 to 100 inclusive there is no target, so the picture keeps the tilt it has.
        float? target = x < -EdgeX ? LeftAngle : x > EdgeX ? rightAngle : null;
        if (target is not { } angle) return;
        var z = transform.localEulerAngles.z;
        // Each drag event closes part of the remaining angle: at 0.02 s a frame, a tenth. The
        // clamp stops a long frame overshooting.
        var t = Mathf.Clamp01(TiltRate * Time.deltaTime);
        transform.localEulerAngles = new Vector3(0, 0, z + (angle - z) * t);
    }

    public void OnEndDrag(PointerEventData eventData) => resetPos();

    public void resetPos()
    {
        if (!isGragalb) return;
        if (rectTransform != null) rectTransform.anchoredPosition = initialPosition;
        if (Indicator != null) Indicator.SetActive(true);
    }
}
