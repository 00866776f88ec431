namespace BubbleGarage.Stations.Tools;

/// <summary>How a dragged tool feels under the finger.</summary>
public sealed record DragFeel
{
    /// <summary>Where the tool may go, in its parent's units (canvas units on a canvas, world units in the world); null: anywhere.</summary>
    public Rect? Clamp { get; init; }

    /// <summary>Degrees the tool leans while it moves (toward its motion), 0 for none.</summary>
    public float Tilt { get; init; }

    /// <summary>A selection pulse on press and every dragged frame.</summary>
    public bool Haptic { get; init; }

    /// <summary>Its audio source plays only while the finger moves it.</summary>
    public bool SoundWhileMoving { get; init; }

    /// <summary>Seconds back to where it was picked up on release; null: it stays where it is let go.</summary>
    public float? ReturnSeconds { get; init; } = 0.3f;

    /// <summary>A world object following the finger through the main camera, rather than a canvas object.</summary>
    public bool InWorld { get; init; }

    public static readonly DragFeel Default = new();
}
