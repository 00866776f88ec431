namespace BubbleGarage.Stations.Tools;

/// <summary>
/// A tool the child holds over a vehicle in the world (the car-service and police tools): the flags its scene
/// sets, its hint hand, the effect, hit-zone child and animator that work only while it is held, its loop
/// sound, its solid-while-held collider and the rectangle it stays in.
/// </summary>
public abstract class HeldDragTool<TSelf> : DragTool<TSelf> where TSelf : HeldDragTool<TSelf>
{
    public enum ToolControl { No = 0, Hand = 1, Particles = 2 }
    public enum Hands { No = 0, Hand = 1 }
    public enum Sounds { No = 0, Yes = 1 }

    public ToolControl Enums;
    public Sounds _SoundPlay;
    public Hands Indication;
    public GameObject? hand;
    public Camera? cam;
    public Vector3 offset;
    public bool rotation;
    public bool Collider_Triger;
    public ParticleSystem? particles;
    public GameObject? Colliders;
    public float minX = -100, maxX = 100, minY = -100, maxY = 100;

    protected HeldDragTool(DragFeel? feel = null) : base(feel) { }

    /// <summary>The hint hand must be there when the flags say to hide it (a missing one is said once).</summary>
    protected virtual bool HandRequired => false;

    /// <summary>The held-only steps run only for a tool that has its effect.</summary>
    protected virtual bool EffectsNeedParticles => false;

    protected virtual Animator? HeldAnimator => GetComponent<Animator>();

    protected override void Start()
    {
        cam = Camera.main;
        TakeRules(name);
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

    public bool IsMouseOverObject() => HeldTool.UnderPointer(gameObject, cam);

    /// <summary>At the first grab the hint hand has done its work.</summary>
    protected void HideHand()
    {
        if (Enums != ToolControl.Hand && Indication != Hands.Hand) return;
        if (hand != null && hand) hand.SetActive(false);
        else if (HandRequired) Log.WarnOnce("tool-hand:" + name, $"{GetType().Name} '{name}' hides a hint hand at the grab but has none");
    }

    /// <summary>A tool that works only while held starts its effect, hit-zone child and animator (unless its effect plays already).</summary>
    protected void WakeHeldEffects()
    {
        if (Enums != ToolControl.Particles) return;
        if (HasParticles ? particles!.isPlaying : EffectsNeedParticles) return;
        if (HasParticles) particles!.Play();
        if (Colliders != null && Colliders) Colliders.SetActive(true);
        if (HeldAnimator is { } anim && anim)
        {
            anim.enabled = true;
            anim.speed = 1;
        }
    }

    /// <summary>Let go: the effect stops, the hit-zone child hides and the animation freezes where it is.</summary>
    protected void SleepHeldEffects()
    {
        if (Enums != ToolControl.Particles || (EffectsNeedParticles && !HasParticles)) return;
        if (HasParticles) particles!.Stop();
        if (Colliders != null && Colliders) Colliders.SetActive(false);
        if (HeldAnimator is { } anim && anim)
        {
            anim.enabled = false;
            anim.speed = 0;
        }
    }

    bool HasParticles => particles != null && particles;
}
