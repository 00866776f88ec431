using BubbleGarage.Platform.Core;
using BubbleGarage.Platform.Mathematics;

namespace BubbleGarage.Platform.Automation;

public enum TouchKind { Tap, Drag, DragThrough, DragPath }

/// <summary>
/// One named touch of the driver, told before its press: the object pressed (a button, a tool), the screen
/// point pressed (pixels, origin bottom-left) and the objects a drag is meant to pass over.
/// </summary>
public sealed record DriverTouch(TouchKind Kind, string Name, GameObject Target, Vector2 At, IReadOnlyList<GameObject> Over)
{
    public IReadOnlyList<string> OverNames { get; init; } = [];

    public override string ToString() => Kind switch
    {
        TouchKind.Tap => $"tap {Name}",
        TouchKind.DragPath => $"drag {Name} along a path",
        _ => $"drag {Name} over {string.Join(", ", OverNames)}",
    };
}
