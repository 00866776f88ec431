using System.Collections;
using BubbleGarage.Platform.Input;
using BubbleGarage.Platform.Physics;
using BubbleGarage.Platform.Rendering.Particles;
using BubbleGarage.Platform.UI;
using BubbleGarage.Stations.Tools;

namespace BubbleGarage.Jobs.Police.Core;

/// <summary>
/// A police tool the child picks up and moves (soap gun, grinder, water gun, vacuum, blower). It follows the
/// finger through the kit's drag core inside a world rectangle and glides home when let go, like the
/// car-service tools, but it never buzzes, and a second finger on the screen never stops it being picked up or
/// dropped: only the first touch counts. A disabled component freezes the tool; a destroyed one leaves it inert.
/// </summary>
public sealed class ModeTwoDraging : Behaviour, IPointerDownHandler, IDragHandler, IPointerUpHandler
{
    public enum ToolControl { No = 0, Hand = 1, Particles = 2 }
    public enum Hands { No = 0, Hand = 1 }
    public enum Sounds { No = 0, Yes = 1 }

    public const float ReturnSeconds = 0.05f, HeldTilt = 20, TiltSeconds = 0.5f, SettleSeconds = 0.3f;

    /// <summary>How far in front of the camera the finger's world point is taken.</summary>
    public const float NearClipPlane = 0.3f;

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

    readonly ToolDrag drag = new() { Feel = new DragFeel { InWorld = true, Haptic = false, ReturnSeconds = null } };
    int? pointer;   // the finger (or the mouse) that holds the tool

    /// <summary>Raised when the child takes hold of the tool.</summary>
    public event Action<ModeTwoDraging>? Grabbed;

    protected override void Start()
    {
        cam = Camera.main;
        RecordStart();
    }

    protected override void OnDisable()
    {
        if (_SoundPlay == Sounds.Yes) SoundsStop();
        isDragging = false;
        pointer = null;
    }

    // ---- pointer ----

    public void OnPointerDown(PointerEventData e)
    {
        if (!isActiveAndEnabled || pointer != null) return;
        pointer = e.pointerId;
        StartDragging();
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

    // ---- holding, moving, letting go ----

    public void StartDragging()
    {
        isDragging = true;
        SoundsPlay();
        RecordStart();
        drag.Press(transform);
        if (cam != null)
        {
            var finger = cam.ScreenToWorldPoint(new Vector3(Input.mousePosition.x, Input.mousePosition.y, NearClipPlane));
            offset = transform.position - finger;
        }
        if (Enums == ToolControl.Hand || Indication == Hands.Hand)
        {
            if (hand != null && hand) hand.SetActive(false);
            else Log.WarnOnce("police-tool-hand:" + name, $"police tool '{name}' hides a hint hand at the grab but has none");
        }
        if (Enums == ToolControl.Particles && !(particles != null && particles && particles.isPlaying))
        {
            PoliceSteps.Play(particles);
            PoliceSteps.Show(Colliders);
            PoliceSteps.Run(GetComponent<Animator>());
        }
        if (Collider_Triger) SetColliderTrigger(false);
        if (rotation) StartCoroutine(SmoothRotation(HeldTilt));
        Grabbed?.Invoke(this);
    }

    /// <summary>Keeps the dragged tool inside its rectangle (no buzz for police tools).</summary>
    public void DragObject()
    {
        var p = transform.position;
        transform.position = new Vector3(Mathf.Clamp(p.x, minX, maxX), Mathf.Clamp(p.y, minY, maxY), p.z);
    }

    public void StopDragging()
    {
        SoundsStop();
        isDragging = false;
        pointer = null;
        StartCoroutine(ReturnToStartPosition());
        if (rotation) StartCoroutine(SmoothReturn());
        if (Collider_Triger) SetColliderTrigger(true);
        if (Enums == ToolControl.Particles)
        {
            PoliceSteps.Stop(particles);
            PoliceSteps.Show(Colliders, false);
            if (GetComponent<Animator>() is { } anim)
            {
                anim.enabled = false;
                anim.speed = 0;
            }
        }
    }

    /// <summary>
    /// Back to where it was picked up (0.05 s), standing as it stood. Home is kept in the station's units, so a
    /// tool let go while its station zooms lands where it sits on the car.
    /// </summary>
    public IEnumerator ReturnToStartPosition()
    {
        drag.Release(transform);
        transform.TweenLocalMove(localStartPosition, ReturnSeconds).SetEase(Ease.Linear);
        yield return transform.TweenRotate(localStartRotation, ReturnSeconds).SetEase(Ease.Linear);
        transform.localEulerAngles = new Vector3(0, 0, localStartRotation);
    }

    /// <summary>Turns to <paramref name="targetRotation"/> degrees the short way over half a second.</summary>
    public IEnumerator SmoothRotation(float targetRotation) => HeldTool.TurnTo(transform, targetRotation, TiltSeconds, () => isDragging);

    /// <summary>After the return, the tool settles exactly on its start pose, unless it is held or moving again.</summary>
    public IEnumerator SmoothReturn()
    {
        yield return new WaitForSeconds(SettleSeconds);
        if (isDragging || Tween.IsTweeningTarget(transform)) yield break;   // picked up again, or sent away
        transform.localPosition = localStartPosition;
        transform.localEulerAngles = new Vector3(0, 0, localStartRotation);
    }

    public void SoundsPlay()
    {
        if (_SoundPlay == Sounds.Yes) HeldTool.Loop(gameObject, true);
    }

    public void SoundsStop()
    {
        if (_SoundPlay == Sounds.Yes) HeldTool.Loop(gameObject, false);
    }

    public void SetColliderTrigger(bool isTrigger) => HeldTool.SetTrigger(gameObject, isTrigger);

    /// <summary>The primary button went down this frame, or the first of any number of touches began.</summary>
    public bool IsPointerDown() => Input.GetMouseButtonDown(0) || (Input.touchCount > 0 && Input.GetTouch(0).phase == TouchPhase.Began);

    /// <summary>The primary button went up this frame, or the first of any number of touches ended.</summary>
    public bool IsPointerUp() => Input.GetMouseButtonUp(0) || (Input.touchCount > 0 && Input.GetTouch(0).phase == TouchPhase.Ended);

    public bool IsMouseOverObject() => HeldTool.UnderPointer(gameObject, cam);

    void RecordStart()
    {
        localStartPosition = transform.localPosition;
        localStartRotation = transform.localEulerAngles.z;
        cameraRelativeStartPos = cam != null ? cam.transform.InverseTransformPoint(transform.position) : transform.position;
    }
}
