using BubbleGarage.Platform.Mathematics;

namespace BubbleGarage.Platform.Input;

public enum PointerAction { Down, Move, Up, Cancel }

/// <summary>
/// A raw pointer event as a host, the driver or a test injects it. Id <see cref="MouseId"/> is the mouse;
/// any other id is a finger. Positions are screen pixels, origin bottom-left.
/// </summary>
public readonly record struct PointerEvent(int Id, PointerAction Action, Vector2 Position)
{
    public const int MouseId = -1;
}
