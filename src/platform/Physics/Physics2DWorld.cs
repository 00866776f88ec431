using BubbleGarage.Platform.Core;

namespace BubbleGarage.Platform.Physics;

/// <summary>
/// Trigger colliders, their contacts and queries. Colliders register themselves while enabled on an active
/// object; <see cref="Step"/> runs once a frame after tweens and reports begin, stay and end of every overlap.
/// A collider that is disabled, deactivated or destroyed ends its contacts at once, but the other side hears
/// its exit at the next step (never in the middle of someone's Update, never on a destroyed object); the side
/// that went away hears nothing.
/// </summary>
public sealed partial class Physics2DWorld
{
    readonly Engine engine;
    readonly List<Collider2D> colliders = new();

    public Physics2DWorld(Engine engine) { this.engine = engine; }

    internal Engine Engine => engine;

    /// <summary>How many colliders are enabled on active objects.</summary>
    public int colliderCount => colliders.Count;

    internal void Register(Collider2D c)
    {
        if (c.registryIndex >= 0) return;
        c.registryIndex = colliders.Count;
        c.detectedStep = -1;   // new to the world: its pairs need exact tests
        colliders.Add(c);
    }

    internal void Unregister(Collider2D c)
    {
        var i = c.registryIndex;
        if (i < 0 || i >= colliders.Count || !ReferenceEquals(colliders[i], c)) return;
        var last = colliders.Count - 1;
        if (i != last)
        {
            colliders[i] = colliders[last];
            colliders[i].registryIndex = i;
        }
        colliders.RemoveAt(last);
        c.registryIndex = -1;
        EndContactsOf(c);
    }

    /// <summary>Takes part in contacts and queries: registered, not destroyed, its body (if any) simulated, a shape.</summary>
    static bool Participates(Collider2D c) =>
        c.IsLive && (c.attachedRigidbody is not { } body || body.simulated) && !c.Geometry.IsEmpty;
}
