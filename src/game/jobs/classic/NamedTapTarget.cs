namespace BubbleGarage.Jobs.Classic;

/// <summary>
/// Makes a named object (the sucker, the second hammer, the spray machine, the pump) take the taps meant
/// for the button drawn inside it, so a tap on the object itself, or on its hint hand, does the work.
/// </summary>
internal static class NamedTapTarget
{
    /// <summary>A tap on <paramref name="named"/> is a tap on the first of <paramref name="inners"/> that shows and answers now.</summary>
    internal static Button Forward(GameObject named, params Button[] inners)
    {
        var image = named.GetComponent<Image>();
        if (image == null)
        {
            image = named.AddComponent<Image>();
            image.color = new Color(1, 1, 1, 0);   // the object's own area, unseen
        }
        image.raycastTarget = true;
        var button = named.AddComponent<Button>();
        button.onClick.AddListener(() =>
        {
            if (inners.FirstOrDefault(b => b && b.IsInteractable()) is { } inner) TapOnPress.Run(inner);
        });
        return TapOnPress.On(button);
    }
}
