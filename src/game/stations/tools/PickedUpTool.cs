using BubbleGarage.Audio;
using BubbleGarage.Stations.Rules;

namespace BubbleGarage.Stations.Tools;

/// <summary>
/// A held tool that one finger takes at a time and that goes back to where it was last picked up when let go
/// (0.05 s), standing as it stood. Its home is kept in its station's units, so a station that pans or zooms
/// meanwhile carries the home along. A disabled component freezes the tool where it is; a destroyed one leaves
/// it inert for good.
/// </summary>
public abstract class PickedUpTool<TSelf> : HeldDragTool<TSelf> where TSelf : PickedUpTool<TSelf>
{
    public const float ReturnSeconds = 0.05f, HeldTilt = 20, TiltSeconds = 0.5f;

    public Vector3 localStartPosition;
    public float localStartRotation;
    public Vector3 cameraRelativeStartPos;

    int? pointer;   // the finger (or the mouse) that holds the tool

    /// <summary>Raised when the child takes hold of the tool (a station that waits for it, a bar that starts).</summary>
    public event Action<TSelf>? Grabbed;

    /// <param name="buzzes">A selection pulse on press and every dragged frame.</param>
    protected PickedUpTool(bool buzzes) : base(new DragFeel { InWorld = true, Haptic = buzzes, ReturnSeconds = null }) { }

    /// <summary>Whether a press may take the tool now (beyond its being free and enabled).</summary>
    protected virtual bool TakesPress => true;

    /// <summary>The finger's world point at the grab, against which the tool keeps its offset.</summary>
    protected virtual Vector3 FingerWorld(Camera camera) => camera.ScreenToWorldPoint(Input.mousePosition);

    /// <summary>What the tool does once a finger has taken it, beyond <see cref="StartDragging"/>.</summary>
    protected virtual void PickedUp() { }

    /// <summary>What the tool does as it starts home, beyond <see cref="ReturnToStartPosition"/>.</summary>
    protected virtual void GoingHome() { }

    protected override void Start()
    {
        base.Start();
        RecordStart();
    }

    protected override void OnDisable()
    {
        SoundsStop();
        isDragging = false;
        pointer = null;
    }

    // ---- pointer ----

    public override void OnPointerDown(PointerEventData e)
    {
        if (!isActiveAndEnabled || pointer != null || !TakesPress) return;   // a second finger never takes a held tool
        pointer = e.pointerId;
        StartDragging();
        PickedUp();
    }

    public override void OnDrag(PointerEventData e)
    {
        if (!isDragging || e.pointerId != pointer) return;
        drag.Follow(transform, e, null);
        DragObject();
    }

    public override void OnPointerUp(PointerEventData e)
    {
        if (!isDragging || e.pointerId != pointer) return;
        StopDragging();
    }

    // ---- holding, moving, letting go ----

    public void StartDragging()
    {
        isDragging = true;
        SoundsPlay();
        RecordStart();
        drag.Press(transform);
        if (cam != null) offset = transform.position - FingerWorld(cam);
        HideHand();
        WakeHeldEffects();
        if (Collider_Triger) SetColliderTrigger(false);
        if (rotation) StartCoroutine(SmoothRotation(HeldTilt));
        Run(ToolMoment.Press);
        Grabbed?.Invoke((TSelf)this);
    }

    /// <summary>Keeps the dragged tool inside its rectangle (a tool that buzzes has pulsed as it followed the finger).</summary>
    public void DragObject()
    {
        var p = transform.position;
        transform.position = new Vector3(Mathf.Clamp(p.x, minX, maxX), Mathf.Clamp(p.y, minY, maxY), p.z);
        Run(ToolMoment.Drag);
    }

    public void StopDragging()
    {
        SoundsStop();
        isDragging = false;
        pointer = null;
        StartCoroutine(ReturnToStartPosition());
        GoingHome();
        if (Collider_Triger) SetColliderTrigger(true);
        SleepHeldEffects();
        Run(ToolMoment.Release);
    }

    /// <summary>Back to where it was picked up, standing as it stood.</summary>
    public IEnumerator ReturnToStartPosition()
    {
        drag.Release(transform);
        transform.TweenLocalMove(localStartPosition, ReturnSeconds).SetEase(Ease.Linear);
        yield return transform.TweenRotate(localStartRotation, ReturnSeconds).SetEase(Ease.Linear);
        transform.localEulerAngles = new Vector3(0, 0, localStartRotation);
    }

    /// <summary>Turns to <paramref name="targetRotation"/> degrees the short way over half a second.</summary>
    public IEnumerator SmoothRotation(float targetRotation) => HeldTool.TurnTo(transform, targetRotation, TiltSeconds, () => isDragging);

    void RecordStart()
    {
        localStartPosition = transform.localPosition;
        localStartRotation = transform.localEulerAngles.z;
        cameraRelativeStartPos = cam != null ? cam.transform.InverseTransformPoint(transform.position) : transform.position;
    }
}
