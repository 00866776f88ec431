namespace BubbleGarage.Jobs.Jeep;

/// <summary>The touch area of the mud and grass shower.</summary>
public sealed class drag_Camera : JeepToolRelay
{
    protected override JeepDragTool? Tool => MyDrag.instance;
}
