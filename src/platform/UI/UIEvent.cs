namespace BubbleGarage.Platform.UI;

/// <summary>A control's event without an argument.</summary>
public class UIEvent : UIEventBase<Action>
{
    public void Invoke() => InvokeEach(0, static (l, _) => l());
}
