/*
 * Inherits its dragging from JeepDragTool, and its class name selects its rules.
 */
namespace BubbleGarage.Jobs.Jeep;

/// <summary>The trunk blower.</summary>
public sealed class BlowerForBackSide : JeepDragTool
{
    public static BlowerForBackSide? instance;

    protected override void Awake() => instance = this;
}
