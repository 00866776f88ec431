namespace BubbleGarage.Platform.UI;

/// <summary>Called when a pointer leaves this object and its children.</summary>
public interface IPointerExitHandler
{
    void OnPointerExit(PointerEventData eventData);
}
