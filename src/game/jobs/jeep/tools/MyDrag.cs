/*
 * Inherits its dragging from JeepDragTool, and its class name selects its rules.
 */
namespace BubbleGarage.Jobs.Jeep;

/// <summary>The mud and grass shower.</summary>
public sealed class MyDrag : JeepDragTool
{
    public static MyDrag? instance;
    /// <summary>
    /// While hidden it runs no press or drag rules.
    /// </summary>
    protected override bool WorksOnlyWhenShown => true;
    protected override void Awake() => instance = this;
}
