namespace BubbleGarage.Jobs.Jeep;

/// <summary>The engine-bay shower that rinses the shampoo patches.</summary>
public sealed class ShowerDrag : JeepDragTool
{
    public static ShowerDrag? instance;

    protected override void Awake() => instance = this;
}
