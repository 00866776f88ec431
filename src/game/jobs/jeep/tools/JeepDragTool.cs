using BubbleGarage.Stations.Rules;
using BubbleGarage.Stations.Tools;

namespace BubbleGarage.Jobs.Jeep;

/// <summary>
/// What every jeep tool does under the finger: it follows the finger in the world while held (a light buzz
/// with each move), shows its particles while it works, and jumps back to where it stood when the finger
/// lifts. Which flag, sound and contact each tool has is in <see cref="JeepToolRules"/>, keyed by the tool's
/// class. A tool its station has switched off ignores the finger and stays where the station sends it. The
/// finger takes a tool by its "Grip", a touch-only child over its picture; what the tool touches is its own
/// collider at the tip.
/// </summary>
public abstract class JeepDragTool : DragTool<JeepDragTool>, ITriggerEnter2D
{
    public const string GripName = "Grip";

    public Vector3 offset;
    public Camera? mainCamera;
    public Vector3 startPosition;
    public GameObject?[] Particles = [];

    protected JeepDragTool() : base(new DragFeel { InWorld = true, ReturnSeconds = null }) { }

    /// <summary>A selection pulse on press and with every move (the brush and the screw machine have none).</summary>
    protected virtual bool Buzzes => true;

    /// <summary>The water tools buzz, sound and spray only while they are shown.</summary>
    protected virtual bool WorksOnlyWhenShown => false;

    bool Working => !WorksOnlyWhenShown || gameObject.activeInHierarchy;

    // The grip goes with the tool: a switched-off tool's picture passes a press on to what lies beneath, as if
    // the tool were not there (else the press would climb to whatever handles it above the tool).
    protected override void OnEnable() => SetGrip(true);

    protected override void OnDisable() => SetGrip(false);

    void SetGrip(bool on)
    {
        if (transform.Find(GripName)?.GetComponent<Collider2D>() is { } grip) grip.enabled = on;
    }

    protected override void Start()
    {
        mainCamera = Camera.main;
        startPosition = transform.position;
        TakeRules(GetType().Name, JeepToolRules.Table);   // the garage's table unless a test gives another
    }

    public override void OnPointerDown(PointerEventData eventData)
    {
        if (!enabled) return;
        drag.Feel = drag.Feel with { Haptic = Buzzes && Working };
        drag.Press(transform);
        isDragging = true;
        var p = PointerWorld(eventData);
        offset = transform.position - p;
        if (Working)
        {
            ShowParticles(true);
            rules.Run(ToolMoment.Press, this);
        }
    }

    public override void OnDrag(PointerEventData eventData)
    {
        if (!enabled || !isDragging) return;
        drag.Feel = drag.Feel with { Haptic = Buzzes && Working };
        drag.Follow(transform, eventData, null);
        if (!Working) return;
        ShowParticles(true);
        rules.Run(ToolMoment.Drag, this);
    }

    public override void OnPointerUp(PointerEventData eventData)
    {
        if (!enabled || !isDragging) return;
        drag.Release(transform);
        isDragging = false;
        ShowParticles(false);
        transform.position = startPosition;
        rules.Run(ToolMoment.Release, this);
    }

    public void OnTriggerEnter2D(Collider2D other) => rules.Run(ToolMoment.Enter, this, other.gameObject);

    /// <summary>The finger's world point at the tool's depth.</summary>
    Vector3 PointerWorld(PointerEventData e)
    {
        var cam = mainCamera ?? Camera.main;
        if (cam == null) return transform.position;
        var depth = MathF.Abs(cam.transform.position.z - transform.position.z);
        var w = cam.ScreenToWorldPoint(new Vector3(e.position.x, e.position.y, depth));
        return new Vector3(w.x, w.y, transform.position.z);
    }

    internal void ShowParticles(bool on)
    {
        foreach (var p in Particles) if (p) p!.SetActive(on);
    }

    /// <summary>Its own contact collider takes contacts (trigger) or not.</summary>
    internal void SetTrigger(bool on) => SetTrigger(gameObject, on);

    internal static void SetTrigger(GameObject? go, bool on)
    {
        if (go && go!.GetComponent<Collider2D>() is { } c) c.isTrigger = on;
    }

    /// <summary>A finished tool: it takes no more touches and its collider goes quiet.</summary>
    internal void Retire()
    {
        enabled = false;
        isDragging = false;
        ShowParticles(false);
        if (GetComponent<Collider2D>() is { } c) c.enabled = false;
    }

    /// <summary>Back where it rests, let go, as if the finger had lifted (a tool its station hides mid-stroke).</summary>
    internal void Park()
    {
        isDragging = false;
        ShowParticles(false);
        transform.position = startPosition;
    }

    /// <summary>Where it rests changes when a station moves it on (the grass shower).</summary>
    internal void RestAt(Vector3 world)
    {
        startPosition = world;
        transform.position = world;
    }
}
