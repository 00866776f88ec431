namespace BubbleGarage.Jobs.Jeep;

/// <summary>The engine-bay sponge that scrubs the foam off.</summary>
public sealed class SpongeDrag : JeepDragTool
{
    public static SpongeDrag? instance;

    protected override void Awake() => instance = this;
}
