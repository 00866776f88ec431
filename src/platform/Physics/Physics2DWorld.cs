using BubbleGarage.Platform.Core;

namespace BubbleGarage.Platform.Physics;

/// <summary>Trigger colliders, their contacts and queries.</summary>
public sealed class Physics2DWorld
{
    readonly Engine engine;
    public Physics2DWorld(Engine engine) { this.engine = engine; }
    internal void Step() { _ = engine; }

    /// <summary>Enabled colliders on active objects containing a world point, top-most first.</summary>
    public IReadOnlyList<Collider2D> OverlapPointAll(Mathematics.Vector2 worldPoint) { _ = worldPoint; return Array.Empty<Collider2D>(); }
}
