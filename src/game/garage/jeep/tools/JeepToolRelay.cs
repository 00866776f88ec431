using BubbleGarage.Scratch;
using BubbleGarage.Platform.UI;

namespace BubbleGarage.Garage.Jeep;

/// <summary>A larger touch area that hands the finger to its tool, so a small hand need not hit the tool itself.</summary>
public abstract class JeepToolRelay : Behaviour, IPointerDownHandler, IDragHandler, IPointerUpHandler, IToolRelay
{
    protected abstract JeepDragTool? Tool { get; }

    Behaviour? IToolRelay.RelayedTool => Live(Tool);

    public virtual void OnPointerDown(PointerEventData eventData) { if (Live(Tool) is { } t) t.OnPointerDown(eventData); }
    public virtual void OnDrag(PointerEventData eventData) { if (Live(Tool) is { } t) t.OnDrag(eventData); }
    public virtual void OnPointerUp(PointerEventData eventData) { if (Live(Tool) is { } t) t.OnPointerUp(eventData); }

    static JeepDragTool? Live(JeepDragTool? tool) => tool && tool != null ? tool : null;
}
