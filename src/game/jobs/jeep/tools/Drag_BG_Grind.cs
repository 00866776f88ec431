namespace BubbleGarage.Jobs.Jeep;

/// <summary>The touch area of the door grinder.</summary>
public sealed class Drag_BG_Grind : JeepToolRelay
{
    protected override JeepDragTool? Tool => GrinderDrag.instance;
}
