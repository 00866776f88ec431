using System.Collections;
using BubbleGarage.Audio;
using BubbleGarage.Platform.Input;
using BubbleGarage.Platform.Physics;
using BubbleGarage.Platform.Rendering.Particles;
using BubbleGarage.Platform.UI;
using BubbleGarage.Scratch;
using BubbleGarage.Stations.Rules;
using BubbleGarage.Stations.Tools;

namespace BubbleGarage.Jobs.CarService.Tools;

/// <summary>
/// A tool the child picks up (shower, soap sprayer, blower, cleaner, cloth, brushes). It follows the finger
/// through the kit's drag core inside a world rectangle, buzzes, may tilt, loop its sound and wake its effect,
/// hit-zone child and animator while held, and glides back to where it was picked up when let go. A disabled
/// component freezes the tool where it is; a destroyed one leaves it inert for good.
/// </summary>
public sealed class SpriteDragging : Behaviour, IPointerDownHandler, IDragHandler, IPointerUpHandler, IPointerEnterHandler
{
    public enum ToolControl { No = 0, Hand = 1, Particles = 2 }
    public enum Hands { No = 0, Hand = 1 }
    public enum Sounds { No = 0, Yes = 1 }

    public const float ReturnSeconds = 0.05f, HeldTilt = 20, TiltSeconds = 0.5f;

    public ToolControl Enums;
    public Sounds _SoundPlay;
    public Hands Indication;
    public GameObject? hand;
    public Camera? cam;
    public bool isDragging;
    public Vector3 offset;
    public Vector3 localStartPosition;
    public float localStartRotation;
    public bool rotation;
    public bool Collider_Triger;
    public ParticleSystem? particles;
    public GameObject? Colliders;
    public Vector3 cameraRelativeStartPos;
    public float minX = -100, maxX = 100, minY = -100, maxY = 100;
    public ScratchCardManager_Quenda? ScratchManager;
    public ScratchCard_Quenda? inputscratch;

    /// <summary>What a job adds on press, drag and release, chosen once by its scene builder (rules by tool name).</summary>
    public RuleTable<SpriteDragging>? table;

    // The tool goes home in its station's units (below), so a station that pans meanwhile carries its home along.
    readonly ToolDrag drag = new() { Feel = new DragFeel { InWorld = true, Haptic = true, ReturnSeconds = null } };
    ToolRules<SpriteDragging> rules = ToolRules<SpriteDragging>.None;
    int? pointer;   // the finger (or the mouse) that holds the tool

    /// <summary>Raised when the child first takes hold of the tool (a station that waits for it, a bar that starts).</summary>
    public event Action<SpriteDragging>? Grabbed;

    protected override void Start()
    {
        cam = Camera.main;
        RecordStart();
        rules = table?.For(name) ?? ToolRules<SpriteDragging>.None;
    }

    protected override void OnDisable()
    {
        if (_SoundPlay == Sounds.Yes) SoundsStop();
        if (isDragging) isDragging = false;
        pointer = null;
    }

    // ---- pointer ----

    public void OnPointerDown(PointerEventData e)
    {
        if (!isActiveAndEnabled || pointer != null) return;   // a second finger never takes a held tool
        if (Input.touchCount > 1) return;
        pointer = e.pointerId;
        StartDragging();
        WakeScratchBrush();
    }

    public void OnDrag(PointerEventData e)
    {
        if (!isDragging || e.pointerId != pointer) return;
        drag.Follow(transform, e, null);
        DragObject();
    }

    public void OnPointerUp(PointerEventData e)
    {
        if (!isDragging || e.pointerId != pointer) return;
        StopDragging();
    }

    public void OnPointerEnter(PointerEventData e)
    {
        if (isActiveAndEnabled) WakeScratchBrush();
    }

    // ---- holding, moving, letting go ----

    public void StartDragging()
    {
        isDragging = true;
        SoundsPlay();
        RecordStart();
        drag.Press(transform);
        if (cam != null) offset = transform.position - cam.ScreenToWorldPoint(Input.mousePosition);
        if ((Enums == ToolControl.Hand || Indication == Hands.Hand) && hand != null && hand) hand.SetActive(false);
        if (Enums == ToolControl.Particles && !(particles != null && particles && particles.isPlaying))
        {
            if (particles != null && particles) particles.Play();
            if (Colliders != null && Colliders) Colliders.SetActive(true);
            if (GetComponent<Animator>() is { } anim)
            {
                anim.enabled = true;
                anim.speed = 1;
            }
        }
        if (Collider_Triger) SetColliderTrigger(false);
        if (rotation) StartCoroutine(SmoothRotation(HeldTilt));
        rules.Run(ToolMoment.Press, this);
        Grabbed?.Invoke(this);
    }

    /// <summary>Keeps the dragged tool inside its rectangle, with a light pulse every frame.</summary>
    public void DragObject()
    {
        var p = transform.position;
        transform.position = new Vector3(Mathf.Clamp(p.x, minX, maxX), Mathf.Clamp(p.y, minY, maxY), p.z);
        HapticFeedback.Selection();
        rules.Run(ToolMoment.Drag, this);
    }

    public void StopDragging()
    {
        SoundsStop();
        isDragging = false;
        pointer = null;
        StartCoroutine(ReturnToStartPosition());
        if (Collider_Triger) SetColliderTrigger(true);
        if (Enums == ToolControl.Particles)
        {
            if (particles != null && particles) particles.Stop();
            if (Colliders != null && Colliders) Colliders.SetActive(false);
            if (GetComponent<Animator>() is { } anim)
            {
                anim.enabled = false;
                anim.speed = 0;
            }
        }
        rules.Run(ToolMoment.Release, this);
    }

    /// <summary>Back to where it was picked up (0.05 s), standing as it stood.</summary>
    public IEnumerator ReturnToStartPosition()
    {
        drag.Release(transform);
        transform.TweenLocalMove(localStartPosition, ReturnSeconds).SetEase(Ease.Linear);
        yield return transform.TweenRotate(localStartRotation, ReturnSeconds).SetEase(Ease.Linear);
        transform.localEulerAngles = new Vector3(0, 0, localStartRotation);
    }

    /// <summary>Turns to <paramref name="targetRotation"/> degrees the short way over half a second.</summary>
    public IEnumerator SmoothRotation(float targetRotation) => HeldTool.TurnTo(transform, targetRotation, TiltSeconds, () => isDragging);

    public void SoundsPlay()
    {
        if (_SoundPlay == Sounds.Yes) HeldTool.Loop(gameObject, true);
    }

    public void SoundsStop()
    {
        if (_SoundPlay == Sounds.Yes) HeldTool.Loop(gameObject, false);
    }

    public void SetColliderTrigger(bool isTrigger) => HeldTool.SetTrigger(gameObject, isTrigger);

    public bool IsPointerDown() => Input.touchCount == 1 ? Input.GetTouch(0).phase == TouchPhase.Began : Input.GetMouseButtonDown(0);

    public bool IsPointerUp() => Input.touchCount == 1 ? Input.GetTouch(0).phase == TouchPhase.Ended : Input.touchCount == 0 && Input.GetMouseButtonUp(0);

    public bool IsMouseOverObject() => HeldTool.UnderPointer(gameObject, cam);

    // ---- helpers ----

    void RecordStart()
    {
        localStartPosition = transform.localPosition;
        localStartRotation = transform.localEulerAngles.z;
        cameraRelativeStartPos = cam != null ? cam.transform.InverseTransformPoint(transform.position) : transform.position;
    }

    /// <summary>A scratch brush wakes its surface on a touch, and the stage's bar starts following it.</summary>
    void WakeScratchBrush()
    {
        if (ScratchManager == null || !ScratchManager) return;
        if (WarWasController.Instance is { } stage && stage) stage.onetime = true;
        ScratchManager.InputEnabled = true;
        if (inputscratch != null && inputscratch) inputscratch.InputEnabled = true;
    }
}
