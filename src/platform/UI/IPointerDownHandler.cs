namespace BubbleGarage.Platform.UI;

/// <summary>Called when the pointer goes down on this object (or a child without its own handler).</summary>
public interface IPointerDownHandler
{
    void OnPointerDown(PointerEventData eventData);
}
