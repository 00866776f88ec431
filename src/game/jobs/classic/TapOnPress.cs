namespace BubbleGarage.Jobs.Classic;

/// <summary>
/// A tap tool that answers the press itself: a child who grabs the hammer and drags it to the dent has
/// tapped it, wherever the finger is lifted. The button keeps its look and its on/off switch; its work moves
/// here, so the release after the press does nothing more.
/// </summary>
public sealed class TapOnPress : Behaviour, IPointerDownHandler
{
    Button? button;

    /// <summary>What a press does (the button's listeners, moved here).</summary>
    public ButtonClickedEvent onPress { get; private set; } = new();

    public void OnPointerDown(PointerEventData e)
    {
        if (button != null && button.IsInteractable()) onPress.Invoke();
    }

    /// <summary>Makes <paramref name="button"/> a tap tool that answers its press.</summary>
    public static Button On(Button button)
    {
        var tap = button.gameObject.AddComponent<TapOnPress>();
        tap.button = button;
        tap.onPress = button.onClick;
        button.onClick = new ButtonClickedEvent();
        return button;
    }

    /// <summary>Does what a tap on <paramref name="button"/> does, whether it answers its press or its click.</summary>
    public static void Run(Button button)
    {
        if (button.GetComponent<TapOnPress>() is { } tap) tap.onPress.Invoke();
        else button.onClick.Invoke();
    }
}
