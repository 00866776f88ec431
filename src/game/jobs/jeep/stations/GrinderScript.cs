using BubbleGarage.Shell;
using static BubbleGarage.Jobs.Jeep.JeepKit;

namespace BubbleGarage.Jobs.Jeep;

/// <summary>
/// The last station: grind the rust off the door (to eight tenths), pick a paint from the spray icons, spray
/// the door ten times. The final Next stores the job as done and clears the station flags for a fresh jeep.
/// Touches on the door itself also move the grinder.
/// </summary>
public sealed class GrinderScript : Behaviour, IPointerDownHandler, IDragHandler, IPointerUpHandler, Scratch.IToolRelay
{
    public const float GroundAt = 0.8f;

    public static GrinderScript? instance;

    public Image? Fillbar_Grinder, Rusted_Door, NewDoor, dummyIcon;
    public bool isDown;
    public GameObject? Grinder;
    public Animator? grinderDisk;
    public GameObject? Spray, dragBG;
    public Sprite? PaintIcon;

    /// <summary>The rust picture in the world (what fades as the rust goes).</summary>
    public GameObject? rustPicture;

    /// <summary>Set by the final Next: the job is over.</summary>
    public bool isFinished;

    bool ground;

    protected override void Awake() => instance = this;

    protected override void OnDestroy()
    {
        if (ReferenceEquals(instance, this)) instance = null;
    }

    public void OnPointerDown(PointerEventData eventData) { if (Tool is { } t) t.OnPointerDown(eventData); }
    public void OnDrag(PointerEventData eventData) { if (Tool is { } t) t.OnDrag(eventData); }
    public void OnPointerUp(PointerEventData eventData) { if (Tool is { } t) t.OnPointerUp(eventData); }

    static GrinderDrag? Tool => GrinderDrag.instance is { } g && g ? g : null;

    /// <summary>The door hands the finger to the grinder, so tap-to-rub works the grinder, never the bay.</summary>
    Behaviour? Scratch.IToolRelay.RelayedTool => Tool;

    /// <summary>The grinder held or let go: its disc spins while held.</summary>
    internal void Spin(bool on)
    {
        isDown = on;
        if (grinderDisk) grinderDisk!.enabled = on;
    }

    protected override void Update()
    {
        if (ground || !isDown || Fill(Fillbar_Grinder) < 1) return;
        StartCoroutine(Ground());
    }

    IEnumerator Ground()
    {
        ground = true;
        isDown = false;
        Fade(rustPicture, 0, 1);
        SetFill(Fillbar_Grinder, 1);
        yield return Pause(this, 1);
        if (Grinder && Grinder!.GetComponent<GrinderDrag>() is { } tool) tool.Retire();
        if (grinderDisk) grinderDisk!.enabled = false;
        if (Grinder) yield return Grinder!.transform.TweenLocalMove(JeepLayout.CanvasToStation(new Vector2(1000, -364)), 1).SetEase(Ease.OutBack);
        StopLoop();
        Hide(dragBG);
        Hide(Grinder);
        SetFill(Fillbar_Grinder, 1);
        Hide(rustPicture);
        Show(PlayerPref_Script.Instance?.sprayIcons);
        // The door is no longer the grinder's to move: a touch on it now reaches the spray (last: it ends this routine).
        enabled = false;
    }

    /// <summary>A spray icon was picked: the spray comes, and the bar waits for the paint.</summary>
    public void sprayButton()
    {
        if (Spray && Spray!.activeSelf) return;
        Show(Spray);
        Tween.DelayedCall(0.5f, () =>
        {
            if (dummyIcon && PaintIcon != null) dummyIcon!.sprite = PaintIcon;
            SetFill(Fillbar_Grinder, 0);
        }).SetTarget(this);
    }

    /// <summary>The final Next: the job is done ("1" opens the first classic level) and the next visit starts a fresh jeep.</summary>
    public void Next()
    {
        if (isFinished) return;
        isFinished = true;
        Settings.SetInt("1", 1);
        foreach (var key in JeepJob.Keys) Settings.SetInt(key, 0);
    }
}
