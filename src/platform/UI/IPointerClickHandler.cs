namespace BubbleGarage.Platform.UI;

/// <summary>Called when the pointer is released over the object it went down on.</summary>
public interface IPointerClickHandler
{
    void OnPointerClick(PointerEventData eventData);
}
