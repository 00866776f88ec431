/*
 * Makes the vacuum reachable through a static field, which the latest one to wake overwrites.
 */
namespace BubbleGarage.Jobs.Jeep;

/// <summary>The trunk vacuum.</summary>
public sealed class VaccumDrag : JeepDragTool
{
    public static VaccumDrag? instance;

    protected override void Awake() => instance = this;
}
