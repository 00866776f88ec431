namespace BubbleGarage.Platform.UI;

/// <summary>A tappable control: calls <see cref="onClick"/> when released over itself, squashing a little while held.</summary>
public class Button : Selectable, IPointerClickHandler
{
    public Button() { pressedScale = 0.92f; }

    public ButtonClickedEvent onClick { get; set; } = new();

    public virtual void OnPointerClick(PointerEventData eventData)
    {
        if (!IsInteractable()) return;
        onClick.Invoke();
    }
}
