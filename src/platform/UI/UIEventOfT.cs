namespace BubbleGarage.Platform.UI;

/// <summary>A control's event carrying its new value.</summary>
public class UIEvent<T> : UIEventBase<Action<T>>
{
    public void Invoke(T value) => InvokeEach(value, static (l, v) => l(v));
}
