using BubbleGarage.Jobs.CarService.MirrorPaint;
using BubbleGarage.Scratch;
using BubbleGarage.Shell;
using BubbleGarage.Stations.Rules;
using BubbleGarage.Stations.Tools;

namespace BubbleGarage.Jobs.CarService.Rear;

/// <summary>
/// A tool of the rear and paint stations: it follows the finger and always glides back to where it was first
/// picked up, whatever happened since. While held it may spray, switch on its hit-zone child and animator, spin
/// a child and loop its sound; as a scratch brush its first touch wakes its surface.
/// </summary>
public sealed class BackSceneSPriteDragging : HeldDragTool<BackSceneSPriteDragging>, IPointerEnterHandler
{
    public const float ReturnSeconds = 0.1f, TiltDegrees = 20, TiltSeconds = 0.5f;

    public bool ChildRotation;
    public Rotate? roattionscript;
    public ScratchCardManagerCore? ScratchManager;
    public ScratchCardCore? inputscratch;

    public Animator? animator;
    public AudioSource? audioSource;
    public Vector3 trueStartPosition;
    public float trueStartRotation;
    public bool hasSetTrueStart;

    public BackSceneSPriteDragging()
    {
        minX = -9;
        maxX = 9;
        minY = -5;
        maxY = 5;
    }

    protected override bool EffectsNeedParticles => true;
    protected override Animator? HeldAnimator => animator;

    /// <summary>A tool for a station from its set-up.</summary>
    public static Behaviour AddTo(GameObject tool, ToolSetup setup)
    {
        var d = tool.AddComponent<BackSceneSPriteDragging>();
        d.minX = setup.Clamp.xMin;
        d.maxX = setup.Clamp.xMax;
        d.minY = setup.Clamp.yMin;
        d.maxY = setup.Clamp.yMax;
        d.hand = setup.Hand;
        d.Indication = setup.Hand != null ? Hands.Hand : Hands.No;
        d.particles = setup.Particles;
        d.Colliders = setup.Colliders;
        d.Enums = setup.WorksOnlyWhileHeld ? ToolControl.Particles : ToolControl.No;
        d.rotation = setup.Tilts;
        if (setup.Loop != null)
            (tool.GetComponent<AudioSource>() ?? tool.AddComponent<AudioSource>()).clip = AudioLibrary.Load(setup.Loop);
        d._SoundPlay = setup.LoopsSound || setup.Loop != null ? Sounds.Yes : Sounds.No;
        d.ScratchManager = setup.ScratchManager;
        d.inputscratch = setup.Scratch;
        ToolGrip.Cover(tool);   // taken anywhere on its picture; its own circle still does the work
        return d;
    }

    protected override void Start()
    {
        base.Start();
        animator = GetComponent<Animator>();
        audioSource = GetComponent<AudioSource>();
        if (roattionscript) roattionscript!.enabled = false;
        if (Enums == ToolControl.Particles && Colliders) Colliders!.SetActive(false);
    }

    protected override void OnDisable()
    {
        SoundsStop();
        if (isDragging) StopDragging();
    }

    public override void OnPointerDown(PointerEventData eventData)
    {
        if (!isActiveAndEnabled) return;
        StartDragging();
        EnableScratch();
    }

    public void OnPointerEnter(PointerEventData eventData)
    {
        if (isActiveAndEnabled && isDragging) EnableScratch();
    }

    public override void OnDrag(PointerEventData eventData)
    {
        if (!isDragging || !isActiveAndEnabled) return;
        drag.Follow(transform, eventData, null);
        Run(ToolMoment.Drag);
    }

    public override void OnPointerUp(PointerEventData eventData)
    {
        if (isDragging) StopDragging();
    }

    public void StartDragging()
    {
        isDragging = true;
        // Caught on its way home: it stops there, or the glide would pull it out from under the finger.
        Tween.KillTarget(this);
        if (!hasSetTrueStart)
        {
            hasSetTrueStart = true;
            trueStartPosition = transform.position;
            trueStartRotation = transform.eulerAngles.z;
        }
        drag.Feel = new DragFeel { InWorld = true, Clamp = Rect.MinMax(minX, minY, maxX, maxY), ReturnSeconds = null };
        drag.Press(transform);
        SoundsPlay();
        HideHand();
        WakeHeldEffects();
        if (ChildRotation && roattionscript) roattionscript!.enabled = true;
        if (Collider_Triger) SetColliderTrigger(false);
        if (rotation) transform.TweenRotate(TiltDegrees, TiltSeconds).SetTarget(this);
        Run(ToolMoment.Press);
    }

    public void StopDragging()
    {
        SoundsStop();
        isDragging = false;
        drag.Release(transform);
        Tween.KillTarget(this);
        transform.TweenMove(trueStartPosition, ReturnSeconds).SetTarget(this);
        transform.TweenRotate(trueStartRotation, ReturnSeconds).SetTarget(this);
        if (Collider_Triger) SetColliderTrigger(true);
        if (ChildRotation && roattionscript) roattionscript!.enabled = false;
        SleepHeldEffects();
        Run(ToolMoment.Release);
    }

    /// <summary>A brush's touch wakes its surface (and the paint station's progress feed).</summary>
    public void EnableScratch()
    {
        if (ScratchManager == null) return;
        if (BodyPaintController.Instance is { } paint && paint) paint.onetime = true;
        ScratchManager.InputEnabled = true;
        if (inputscratch) inputscratch!.InputEnabled = true;
    }

    /// <summary>Where the finger is in the world, at the tool's own depth.</summary>
    public Vector3 GetMouseWorldPosition()
    {
        var c = cam ?? Camera.main;
        if (c == null) return transform.position;
        var p = c.ScreenToWorldPoint(new Vector3(Input.mousePosition.x, Input.mousePosition.y, 0));
        return new Vector3(p.x, p.y, transform.position.z);
    }
}
