namespace BubbleGarage.Jobs.Jeep;

/// <summary>The paint spray; the door counts each time it arrives.</summary>
public sealed class SprayDrag : JeepDragTool
{
    public static SprayDrag? instance;

    protected override void Awake() => instance = this;
}
