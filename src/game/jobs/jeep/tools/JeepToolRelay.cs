using BubbleGarage.Scratch;

namespace BubbleGarage.Jobs.Jeep;

/// <summary>
/// A larger touch area that hands the finger to its tool, so a small hand need not hit the tool itself. It takes
/// touches only while its tool is shown: put away, the tool leaves nothing behind to catch a press meant for
/// whatever rests there now (the bays' tools rest where the jeep's shower did). A tool that is shown but retired
/// keeps its area, and a touch there does nothing.
/// </summary>
public abstract class JeepToolRelay : Behaviour, IPointerDownHandler, IDragHandler, IPointerUpHandler, IToolRelay
{
    protected abstract JeepDragTool? Tool { get; }

    Collider2D? area;

    Behaviour? IToolRelay.RelayedTool => Live(Tool);

    protected override void Start() => area = GetComponent<Collider2D>();

    protected override void Update()
    {
        if (area != null) area.enabled = Live(Tool) is { } t && t.gameObject.activeInHierarchy;
    }

    public virtual void OnPointerDown(PointerEventData eventData) { if (Live(Tool) is { } t) t.OnPointerDown(eventData); }
    public virtual void OnDrag(PointerEventData eventData) { if (Live(Tool) is { } t) t.OnDrag(eventData); }
    public virtual void OnPointerUp(PointerEventData eventData) { if (Live(Tool) is { } t) t.OnPointerUp(eventData); }

    static JeepDragTool? Live(JeepDragTool? tool) => tool && tool != null ? tool : null;
}
