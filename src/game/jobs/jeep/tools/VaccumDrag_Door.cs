/*
 * On waking, stores itself in its own static field, apart from the trunk vacuum's.
 */
namespace BubbleGarage.Jobs.Jeep;

/// <summary>The door-interior vacuum.</summary>
public sealed class VaccumDrag_Door : JeepDragTool
{
    public static VaccumDrag_Door? instance;

    protected override void Awake() => instance = this;
}
