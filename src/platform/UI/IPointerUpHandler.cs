namespace BubbleGarage.Platform.UI;

/// <summary>Called when the pointer that went down here is released, wherever it is.</summary>
public interface IPointerUpHandler
{
    void OnPointerUp(PointerEventData eventData);
}
