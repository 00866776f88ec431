namespace BubbleGarage.Jobs.Jeep;

/// <summary>The door grinder, moved through its touch area and the door itself.</summary>
public sealed class GrinderDrag : JeepDragTool
{
    public static GrinderDrag? instance;

    protected override void Awake() => instance = this;
}
