namespace BubbleGarage.Platform.UI;

/// <summary>Taps on an open dropdown's rows (picks one) and on the blocker behind them (closes).</summary>
internal sealed class DropdownTap : Core.Behaviour, IPointerClickHandler
{
    internal Dropdown? owner;

    /// <summary>The row's option, or -1 for the blocker.</summary>
    internal int index = -1;

    public void OnPointerClick(PointerEventData eventData)
    {
        if (owner == null) return;
        if (index < 0) owner.Hide();
        else owner.Choose(index);
    }
}
