/*
 * Answers point, circle, box and ray queries with a linear pass over the registered colliders.
 * Each public form calls a Collect method, which refills a shared list and returns true only if
 * that list has a hit to read. Circles and boxes are first written into the shared probe; overlap
 * hits then go through Rank, while ray hits are sorted by distance. The lists and the probe are
 * reused by later queries, so results are copied out before they reach the caller.
 */
using System.Runtime.InteropServices;
using BubbleGarage.Platform.Core;
using BubbleGarage.Platform.Mathematics;

namespace BubbleGarage.Platform.Physics;

// Queries see every participating collider, triggers included, and refresh shapes that moved since the last step.
// Overlap results come top-most first: higher sprite sorting order, then nearer the camera (smaller z),
// then later in the hierarchy.
public sealed partial class Physics2DWorld
{
    readonly WorldShape probe = new();
    readonly List<Collider2D> queryHits = new();
    readonly List<(Collider2D collider, int sortingOrder, float z, int hierarchy)> ranked = new();
    readonly List<RaycastHit2D> rayHits = new();
    /// <summary>
    /// Keyed by object identity, so lookups do not depend on any equality GameObject defines.
    /// </summary>
    readonly Dictionary<GameObject, int> hierarchyIndex = new(ReferenceEqualityComparer.Instance);
    int hierarchyIndexVersion = -1;

    static readonly Comparison<(Collider2D collider, int sortingOrder, float z, int hierarchy)> TopMost =
        static (x, y) =>
        {
            // Operands are swapped to sort downwards: orders 5 and 2 put 5 first. The z comparison
            // below is not swapped, so smaller z leads.
            if (x.sortingOrder != y.sortingOrder) return y.sortingOrder.CompareTo(x.sortingOrder);
            if (x.z != y.z) return x.z.CompareTo(y.z);
            if (x.hierarchy != y.hierarchy) return y.hierarchy.CompareTo(x.hierarchy);
            // Two colliders on one object tie on everything above; the id, higher first, keeps
            // their order repeatable under an unstable sort.
            return y.collider.InstanceId.CompareTo(x.collider.InstanceId);
        };

    /// <summary>
    /// Equal distances fall back to the lower instance id, so the order of registration cannot
    /// change which hit Raycast returns.
    /// </summary>
    static readonly Comparison<RaycastHit2D> Nearest = static (x, y) =>
        x.distance != y.distance ? x.distance.CompareTo(y.distance) : x.collider!.InstanceId.CompareTo(y.collider!.InstanceId);

    // --- points

    /// <summary>The top-most collider containing a world point, or null.</summary>
    public Collider2D? OverlapPoint(Vector2 worldPoint) => CollectPoint(worldPoint) ? queryHits[0] : null;

    /// <summary>Enabled colliders on active objects containing a world point, top-most first.</summary>
    public IReadOnlyList<Collider2D> OverlapPointAll(Vector2 worldPoint) => CollectPoint(worldPoint) ? queryHits.ToArray() : Array.Empty<Collider2D>();

    /// <summary>As <see cref="OverlapPointAll(Vector2)"/>, into a list the caller keeps; returns the count.</summary>
    public int OverlapPointAll(Vector2 worldPoint, List<Collider2D> results) => CopyOut(CollectPoint(worldPoint), results);

    bool CollectPoint(Vector2 p)
    {
        queryHits.Clear();
        if (!p.IsFinite) { Log.Error($"physics point query at a non-finite point {p}; nothing is hit"); return false; }
        foreach (var c in colliders)
            if (Participates(c) && ShapeMath.ContainsPoint(c.Geometry, p)) queryHits.Add(c);
        return Rank();
    }

    // --- circles

    public Collider2D? OverlapCircle(Vector2 center, float radius) => CollectCircle(center, radius) ? queryHits[0] : null;

    public Collider2D[] OverlapCircleAll(Vector2 center, float radius) => CollectCircle(center, radius) ? queryHits.ToArray() : Array.Empty<Collider2D>();

    public int OverlapCircleAll(Vector2 center, float radius, List<Collider2D> results) => CopyOut(CollectCircle(center, radius), results);

    bool CollectCircle(Vector2 center, float radius)
    {
        queryHits.Clear();
        // Radius 0 is accepted and tests a single point; negative, infinite and NaN radii are
        // refused.
        if (!center.IsFinite || !float.IsFinite(radius) || radius < 0)
        {
            Log.Error($"physics circle query with centre {center} and radius {radius}; nothing is hit");
            return false;
        }
        probe.SetRound(center, center, radius);
        return CollectProbe();
    }

    // --- boxes

    /// <summary>The top-most collider overlapping a box of <paramref name="size"/> turned by <paramref name="angle"/> degrees.</summary>
    public Collider2D? OverlapBox(Vector2 center, Vector2 size, float angle) => CollectBox(center, size, angle) ? queryHits[0] : null;

    public Collider2D[] OverlapBoxAll(Vector2 center, Vector2 size, float angle) => CollectBox(center, size, angle) ? queryHits.ToArray() : Array.Empty<Collider2D>();

    public int OverlapBoxAll(Vector2 center, Vector2 size, float angle, List<Collider2D> results) => CopyOut(CollectBox(center, size, angle), results);

    bool CollectBox(Vector2 center, Vector2 size, float angle)
    {
        queryHits.Clear();
        if (!center.IsFinite || !size.IsFinite || !float.IsFinite(angle))
        {
            Log.Error($"physics box query with centre {center}, size {size}, angle {angle}; nothing is hit");
            return false;
        }
        // The matrix scales a unit square: size (4, 2) takes corner (0.5, 0.5) to (2, 1) before
        // the turn and the shift. Absolute sizes keep one negative side from mirroring the square
        // and reversing its corner order.
        var m = Affine2D.TRS(center, angle, new Vector2(MathF.Abs(size.x), MathF.Abs(size.y)));
        probe.BeginPolygon();
        probe.AddPoint(m.MultiplyPoint(new Vector2(-0.5f, -0.5f)));
        probe.AddPoint(m.MultiplyPoint(new Vector2(0.5f, -0.5f)));
        probe.AddPoint(m.MultiplyPoint(new Vector2(0.5f, 0.5f)));
        probe.AddPoint(m.MultiplyPoint(new Vector2(-0.5f, 0.5f)));
        probe.EndPath();
        probe.EndPolygon();
        return CollectProbe();
    }

    /// <summary>
    /// Expects the caller to have cleared queryHits and finished writing the probe.
    /// </summary>
    bool CollectProbe()
    {
        foreach (var c in colliders)
            if (Participates(c) && ShapeMath.Overlaps(probe, c.Geometry)) queryHits.Add(c);
        return Rank();
    }

    // --- rays

    /// <summary>The nearest hit along a ray; <paramref name="distance"/> defaults to unbounded.</summary>
    public RaycastHit2D Raycast(Vector2 origin, Vector2 direction, float distance = float.PositiveInfinity) =>
        CollectRay(origin, direction, distance) ? rayHits[0] : default;

    /// <summary>Every hit along a ray, nearest first.</summary>
    public RaycastHit2D[] RaycastAll(Vector2 origin, Vector2 direction, float distance = float.PositiveInfinity) =>
        CollectRay(origin, direction, distance) ? rayHits.ToArray() : Array.Empty<RaycastHit2D>();

    bool CollectRay(Vector2 origin, Vector2 direction, float distance)
    {
        rayHits.Clear();
        // Normalized so that distances are in world units: direction (3, 0) reaches no further
        // than (1, 0).
        var dir = direction.normalized;
        if (!origin.IsFinite || !direction.IsFinite || dir == Vector2.zero || float.IsNaN(distance) || distance < 0)
        {
            Log.Error($"raycast from {origin} along {direction} for {distance}; nothing is hit");
            return false;
        }
        foreach (var c in colliders)
        {
            if (!Participates(c)) continue;
            if (!ShapeMath.Raycast(c.Geometry, origin, dir, distance, out var d, out var n)) continue;
            // A hit at 2 on a ray of length 8 gives 0.25. Unbounded and zero-length rays report 0,
            // which for the latter avoids dividing by zero.
            var fraction = float.IsPositiveInfinity(distance) ? 0 : distance == 0 ? 0 : d / distance;
            rayHits.Add(new RaycastHit2D(c, origin + dir * d, n, d, fraction));
        }
        CollectionsMarshal.AsSpan(rayHits).Sort(Nearest);
        return rayHits.Count > 0;
    }

    // --- ordering

    bool Rank()
    {
        if (queryHits.Count == 0) return false;
        // A lone hit needs no ordering, which saves refreshing the hierarchy index.
        if (queryHits.Count == 1) return true;
        RefreshHierarchyIndex();
        ranked.Clear();
        foreach (var c in queryHits)
        {
            var go = c.gameObject;
            // An object absent from the index gets -1 and so sorts below indexed ones when sorting
            // order and z tie.
            ranked.Add((c, SortingOf(c), c.transform.position.z, hierarchyIndex.GetValueOrDefault(go, -1)));
        }
        CollectionsMarshal.AsSpan(ranked).Sort(TopMost);
        // Written back in ranked order because callers read queryHits, taking element 0 as the
        // top-most.
        queryHits.Clear();
        foreach (var r in ranked) queryHits.Add(r.collider);
        ranked.Clear();
        return true;
    }

    /// <summary>
    /// The object's own sprite decides. Without one, a touch-only collider borrows the order of the
    /// nearest sprite above it, and other colliders count as 0.
    /// </summary>
    static int SortingOf(Collider2D c)
    {
        var go = c.gameObject;
        if (go.GetComponent<Rendering.SpriteRenderer>() is { } own) return own.sortingOrder;
        return c.touchOnly && go.GetComponentInParent<Rendering.SpriteRenderer>() is { } picture ? picture.sortingOrder : 0;
    }

    /// <summary>
    /// Numbers objects in traversal order, so a later object gets a higher index. The full walk is
    /// repeated only when the engine's hierarchy version differs from the one stored here.
    /// </summary>
    void RefreshHierarchyIndex()
    {
        if (hierarchyIndexVersion == engine.HierarchyVersion) return;
        hierarchyIndex.Clear();
        var i = 0;
        foreach (var go in engine.AllObjectsInOrder()) hierarchyIndex[go] = i++;
        hierarchyIndexVersion = engine.HierarchyVersion;
    }

    /// <summary>
    /// Clears the caller's list even when nothing was hit or the input was refused, so no results
    /// of an earlier query remain.
    /// </summary>
    int CopyOut(bool any, List<Collider2D> results)
    {
        results.Clear();
        if (any) results.AddRange(queryHits);
        return results.Count;
    }
}
