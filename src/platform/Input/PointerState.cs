using BubbleGarage.Platform.Mathematics;

namespace BubbleGarage.Platform.Input;

/// <summary>A pointer (mouse or finger) as it stands this frame.</summary>
public sealed class PointerState
{
    static long nextOrder;

    public PointerState(int id, Vector2 position)
    {
        Id = id;
        Position = position;
        PressPosition = position;
        Order = Interlocked.Increment(ref nextOrder);
    }

    public int Id { get; }
    public Vector2 Position { get; internal set; }
    public Vector2 Delta { get; internal set; }
    public Vector2 PressPosition { get; }
    public TouchPhase Phase { get; internal set; }

    /// <summary>Press order, so the first finger down is the first touch.</summary>
    public long Order { get; }

    public bool IsMouse => Id == PointerEvent.MouseId;
}
