namespace BubbleGarage.Platform.UI;

/// <summary>Called when a dragging pointer is released.</summary>
public interface IEndDragHandler
{
    void OnEndDrag(PointerEventData eventData);
}
