using BubbleGarage.Audio;
using BubbleGarage.Stations.Rules;
using BubbleGarage.Stations.Tools;

namespace BubbleGarage.Jobs.Classic;

/// <summary>
/// Every draggable tool of the classic levels: it follows the finger through the shared drag core and does
/// what its level's rule table says on press, drag, release and contact. The scene builder hands it the table;
/// without one a tool only moves.
/// </summary>
public sealed class DragDrop : DragTool<DragDrop>, ITriggerEnter2D, ITriggerStay2D, ITriggerExit2D
{
    public const float ReturnSeconds = 0.3f;
    public const int SortingRaise = 10;

    public static DragDrop? Instance;

    public Canvas? canvas;
    public RectTransform? RT;
    public Vector2 Startpos;
    public bool hasCollided;
    public int originalLayer;
    public ParticleSystem? showerPS_1;
    public ParticleSystem? showerPS_2;
    public bool isWashing;
    public bool isClamped;
    public float positiveXLimit, negativeXLimit, positiveYLimit, negativeYLimit;
    public ParticleSystem? particleToPlay;
    public GameObject? indi;

    protected override void Start()
    {
        RT = transform as RectTransform;
        hasCollided = false;
        Instance = this;
        TakeRules(name);
    }

    // ---- pointer ----

    public override void OnPointerDown(PointerEventData eventData)
    {
        if (indi) indi!.SetActive(false);
        drag.Feel = Feel();
        drag.Press(transform);
        var p = drag.Home;
        Startpos = new Vector2(p.x, p.y);
        if (GetComponent<Canvas>() is { } own) own.sortingOrder += SortingRaise;
        rules.Run(ToolMoment.Press, this);
    }

    /// <summary>
    /// A tool stopped while the finger still holds it never hears the release: it lets go here, so its spray
    /// and effect do not play on while it leaves.
    /// </summary>
    protected override void OnDisable()
    {
        if (!isDragging) return;
        isDragging = false;
        StopEffect();
        if (showerPS_1) showerPS_1!.Stop();
    }

    public override void OnDrag(PointerEventData eventData)
    {
        if (RT != null) drag.Follow(transform, eventData, canvas);
        rules.Run(ToolMoment.Drag, this);
        isDragging = true;
    }

    public override void OnPointerUp(PointerEventData eventData)
    {
        isDragging = false;
        drag.Release(transform);
        rules.Run(ToolMoment.Release, this);
    }

    DragFeel Feel() => new()
    {
        Clamp = isClamped ? Rect.MinMax(negativeXLimit, negativeYLimit, positiveXLimit, positiveYLimit) : null,
        ReturnSeconds = ReturnSeconds,
    };

    // ---- contacts ----

    public void OnTriggerEnter2D(Collider2D other) => rules.Run(ToolMoment.Enter, this, other.gameObject);
    public void OnTriggerStay2D(Collider2D other) => rules.Run(ToolMoment.Stay, this, other.gameObject);
    public void OnTriggerExit2D(Collider2D other) => rules.Run(ToolMoment.Exit, this, other.gameObject);

    // ---- what the rules do with a tool ----

    internal void WaterStart()
    {
        if (showerPS_1) showerPS_1!.Play();
        if (isWashing && showerPS_2) showerPS_2!.gameObject.SetActive(true);
    }

    internal void WaterStop(bool alwaysHideSplash)
    {
        if (showerPS_1) showerPS_1!.Stop();
        if ((alwaysHideSplash || isWashing) && showerPS_2) showerPS_2!.gameObject.SetActive(false);
    }

    internal void SetAudio(bool on)
    {
        if (GetComponent<AudioSource>() is { } source) source.enabled = on;
    }

    internal void PlayEffect() { if (particleToPlay) particleToPlay!.Play(); }
    internal void StopEffect() { if (particleToPlay) particleToPlay!.Stop(); }

    /// <summary>A body contact while the finger moves the tool shows its spray.</summary>
    internal void SprayWhileDragged()
    {
        if (isDragging) PlayEffect();
    }

    /// <summary>Child <paramref name="index"/> of the tool (its tip or jet) is hidden.</summary>
    internal void HideChild(int index)
    {
        if (transform.childCount > index) transform.GetChild(index).gameObject.SetActive(false);
    }

    /// <summary>The tool has done its one job: it snaps into place and takes no more touches.</summary>
    internal void Settle()
    {
        hasCollided = true;
        enabled = false;
    }
}
