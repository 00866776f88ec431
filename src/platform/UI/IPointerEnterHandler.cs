namespace BubbleGarage.Platform.UI;

/// <summary>Called when a pointer moves onto this object or one of its children, pressed or not.</summary>
public interface IPointerEnterHandler
{
    void OnPointerEnter(PointerEventData eventData);
}
