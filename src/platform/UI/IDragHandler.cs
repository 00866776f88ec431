namespace BubbleGarage.Platform.UI;

/// <summary>Called when a dragging pointer moved this frame.</summary>
public interface IDragHandler
{
    void OnDrag(PointerEventData eventData);
}
