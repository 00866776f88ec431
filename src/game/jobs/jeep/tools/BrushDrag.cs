namespace BubbleGarage.Jobs.Jeep;

/// <summary>The trunk brush that sweeps the spider webs away.</summary>
public sealed class BrushDrag : JeepDragTool
{
    public static BrushDrag? instance;
    public int counter_1, counter_2;
    protected override bool Buzzes => false;
    protected override void Awake() => instance = this;
}
