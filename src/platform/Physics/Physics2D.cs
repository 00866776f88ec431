/*
 * Forwards static query calls to the physics world of the engine that is current at that moment,
 * holding no state of its own. Single-result forms give the top-most collider or the nearest ray
 * hit, while the All forms give an array or fill the caller's list. Input the world rejects is
 * logged there and counts as no hit.
 */
using BubbleGarage.Platform.Core;
using BubbleGarage.Platform.Mathematics;

namespace BubbleGarage.Platform.Physics;

/// <summary>Queries on the running engine's physics world. Triggers are included.</summary>
public static class Physics2D
{
    /// <summary>
    /// Read on each call, not cached, so queries follow a change of current engine.
    /// </summary>
    static Physics2DWorld World => Engine.Current.Physics;

    public static Collider2D? OverlapPoint(Vector2 point) => World.OverlapPoint(point);
    public static IReadOnlyList<Collider2D> OverlapPointAll(Vector2 point) => World.OverlapPointAll(point);
    public static int OverlapPointAll(Vector2 point, List<Collider2D> results) => World.OverlapPointAll(point, results);

    public static Collider2D? OverlapCircle(Vector2 center, float radius) => World.OverlapCircle(center, radius);
    public static Collider2D[] OverlapCircleAll(Vector2 center, float radius) => World.OverlapCircleAll(center, radius);
    public static int OverlapCircleAll(Vector2 center, float radius, List<Collider2D> results) => World.OverlapCircleAll(center, radius, results);

    public static Collider2D? OverlapBox(Vector2 center, Vector2 size, float angle) => World.OverlapBox(center, size, angle);
    public static Collider2D[] OverlapBoxAll(Vector2 center, Vector2 size, float angle) => World.OverlapBoxAll(center, size, angle);
    public static int OverlapBoxAll(Vector2 center, Vector2 size, float angle, List<Collider2D> results) => World.OverlapBoxAll(center, size, angle, results);

    /// <summary>
    /// A miss returns the default hit, whose collider is null.
    /// </summary>
    public static RaycastHit2D Raycast(Vector2 origin, Vector2 direction, float distance = float.PositiveInfinity) => World.Raycast(origin, direction, distance);
    public static RaycastHit2D[] RaycastAll(Vector2 origin, Vector2 direction, float distance = float.PositiveInfinity) => World.RaycastAll(origin, direction, distance);

    /// <summary>
    /// Reads the contacts recorded by the last step, whereas the overlap queries test shapes as
    /// they are now.
    /// </summary>
    public static int GetContacts(Collider2D collider, List<Collider2D> results) => World.GetContacts(collider, results);
}
