namespace BubbleGarage.Jobs.Jeep;

/// <summary>The outer-door water gun that rinses the foam.</summary>
public sealed class DragShowerDoor : JeepDragTool
{
    public static DragShowerDoor? instance;
    protected override bool WorksOnlyWhenShown => true;
    protected override void Awake() => instance = this;
}
