namespace BubbleGarage.Jobs.Jeep;

/// <summary>The engine-bay blower that blows the dust and the spiders away.</summary>
public sealed class BlowerDrag : JeepDragTool
{
    public static BlowerDrag? instance;

    protected override void Awake() => instance = this;
}
