using static BubbleGarage.Jobs.CarService.Rear.StationMoves;

namespace BubbleGarage.Jobs.Police.Door;

/// <summary>
/// A tool of the door station showing: the station's bar slides back in with it, and the first tool of the
/// mat and of the seat also starts its layer.
/// </summary>
public sealed class ToolArrives : Behaviour
{
    public Image? bar;
    public Action? starts;

    protected override void OnEnable()
    {
        var panel = PanelOf(bar);
        Show(panel);
        Restart(panel, In);
        starts?.Invoke();
    }
}
