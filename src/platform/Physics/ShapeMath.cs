/*
 * Tests world shapes against points, each other and rays, with two shape forms: a segment swept by
 * a radius, and closed paths of straight edges. ContainsPoint, Overlaps and Raycast first turn
 * away empty shapes, then choose the exact test by form; the first two also compare bounding boxes
 * before doing so. The polygon tests walk edges, and nearly all of them reduce to squared
 * distances or to the sign of Cross. Nothing is stored or changed here, so a polygon must be
 * through EndPolygon, which sets its box and IsConvex, before it is passed in.
 */
using BubbleGarage.Platform.Mathematics;

namespace BubbleGarage.Platform.Physics;

/// <summary>Point, overlap and ray tests between world shapes. Touching edges count as overlapping.</summary>
internal static class ShapeMath
{
    /// <summary>
    /// A length tolerance where it is squared, but a bound on raw cross products in SegmentsTouch
    /// and a relative factor in HasSeparatingAxis.
    /// </summary>
    const float Epsilon = 1e-6f;

    public static bool ContainsPoint(WorldShape s, Vector2 p)
    {
        // The box has no margin, so the outline tolerance in PointInPolygon cannot admit a point
        // outside it.
        if (s.IsEmpty || !s.AabbContains(p)) return false;
        if (s.IsRound) return PointSegmentDistanceSq(p, s.P0, s.P1) <= s.Radius * s.Radius;
        return PointInPolygon(s, p);
    }

    /// <summary>Even-odd rule over every path, so a path inside another is a hole.</summary>
    public static bool PointInPolygon(WorldShape s, Vector2 p) => PointInPolygon(s, p, true);

    static bool PointInPolygon(WorldShape s, Vector2 p, bool outlineCounts)
    {
        var inside = false;
        var pts = s.Points;
        for (var path = 0; path < s.PathCount; path++)
        {
            var start = s.PathStart(path);
            var end = s.PathEnds[path];
            // j trails i and starts at the last point, so the closing edge is included: four
            // points give edges 3-0, 0-1, 1-2 and 2-3. The other edge loops step the same way.
            for (int i = start, j = end - 1; i < end; j = i++)
            {
                var a = pts[i];
                var b = pts[j];
                // The y comparison is true only for edges that straddle p.y, which skips
                // horizontal edges and so keeps the divisor from being zero. For a square from 0
                // to 2 and p (1, 1), only the right side lies beyond p.x, so one flip leaves p
                // inside.
                if ((a.y > p.y) != (b.y > p.y) && p.x < (b.x - a.x) * (p.y - a.y) / (b.y - a.y) + a.x)
                    inside = !inside;
            }
        }
        if (inside || !outlineCounts) return inside;
        // The crossing rule leaves some boundary points out; touching the outline counts.
        for (var path = 0; path < s.PathCount; path++)
        {
            var start = s.PathStart(path);
            var end = s.PathEnds[path];
            for (int i = start, j = end - 1; i < end; j = i++)
                if (PointSegmentDistanceSq(p, pts[j], pts[i]) <= Epsilon * Epsilon) return true;
        }
        return false;
    }

    public static bool Overlaps(WorldShape a, WorldShape b)
    {
        if (a.IsEmpty || b.IsEmpty || !a.AabbOverlaps(b)) return false;
        if (a.IsRound && b.IsRound)
        {
            var r = a.Radius + b.Radius;
            // Radii 1 and 2 with centres 3 apart give 9 <= 9, so touching counts.
            return SegmentSegmentDistanceSq(a.P0, a.P1, b.P0, b.P1) <= r * r;
        }
        if (a.IsRound) return RoundOverlapsPolygon(a, b);
        if (b.IsRound) return RoundOverlapsPolygon(b, a);
        return PolygonsOverlap(a, b);
    }

    /// <summary>
    /// Testing P0 alone for containment is enough: if it is outside and the round shape still
    /// reaches the polygon, an edge must lie within the radius of its segment.
    /// </summary>
    static bool RoundOverlapsPolygon(WorldShape round, WorldShape poly)
    {
        // The edge distances below catch the outline, so the inside test can skip it.
        if (PointInPolygon(poly, round.P0, false)) return true;
        var rr = round.Radius * round.Radius;
        var pts = poly.Points;
        if (round.P0 == round.P1)
        {
            for (var path = 0; path < poly.PathCount; path++)
            {
                var start = poly.PathStart(path);
                var end = poly.PathEnds[path];
                for (int i = start, j = end - 1; i < end; j = i++)
                    if (PointSegmentDistanceSq(round.P0, pts[j], pts[i]) <= rr) return true;
            }
            return false;
        }
        for (var path = 0; path < poly.PathCount; path++)
        {
            var start = poly.PathStart(path);
            var end = poly.PathEnds[path];
            for (int i = start, j = end - 1; i < end; j = i++)
                if (SegmentSegmentDistanceSq(round.P0, round.P1, pts[j], pts[i]) <= rr) return true;
        }
        return false;
    }

    static bool PolygonsOverlap(WorldShape a, WorldShape b)
    {
        // Each call tries only the first shape's normals, and the separating one may belong to
        // either, so both orders are needed. The test holds only for convex shapes; others go
        // through every edge pair.
        if (a.IsConvex && b.IsConvex) return !HasSeparatingAxis(a, b) && !HasSeparatingAxis(b, a);
        var pa = a.Points;
        var pb = b.Points;
        for (var pathA = 0; pathA < a.PathCount; pathA++)
        {
            var sa = a.PathStart(pathA);
            var ea = a.PathEnds[pathA];
            for (int i = sa, j = ea - 1; i < ea; j = i++)
            {
                for (var pathB = 0; pathB < b.PathCount; pathB++)
                {
                    var sb = b.PathStart(pathB);
                    var eb = b.PathEnds[pathB];
                    for (int k = sb, l = eb - 1; k < eb; l = k++)
                        if (SegmentsTouch(pa[j], pa[i], pb[l], pb[k])) return true;
                }
            }
        }
        // No outlines cross: each path lies wholly inside or outside the other shape, so one point per path decides.
        for (var path = 0; path < a.PathCount; path++)
            if (PointInPolygon(b, pa[a.PathStart(path)], false)) return true;
        // The loop above misses b lying wholly within a, so the question is asked the other way
        // round too.
        for (var path = 0; path < b.PathCount; path++)
            if (PointInPolygon(a, pb[b.PathStart(path)], false)) return true;
        return false;
    }

    /// <summary>Whether an edge normal of <paramref name="a"/> separates the two convex shapes (touching is not separated).</summary>
    static bool HasSeparatingAxis(WorldShape a, WorldShape b)
    {
        var pa = a.Points;
        var pb = b.Points;
        for (int i = 0, j = a.PointCount - 1; i < a.PointCount; j = i++)
        {
            // The edge turned a quarter, left unnormalized: from (0, 0) to (2, 0) it is (0, 2).
            // Both shapes are scaled alike, so the comparison still holds.
            var axis = new Vector2(pa[j].y - pa[i].y, pa[i].x - pa[j].x);
            float minA = float.PositiveInfinity, maxA = float.NegativeInfinity, minB = float.PositiveInfinity, maxB = float.NegativeInfinity;
            for (var k = 0; k < a.PointCount; k++)
            {
                var d = Vector2.Dot(pa[k], axis);
                if (d < minA) minA = d;
                if (d > maxA) maxA = d;
            }
            for (var k = 0; k < b.PointCount; k++)
            {
                var d = Vector2.Dot(pb[k], axis);
                if (d < minB) minB = d;
                if (d > maxB) maxB = d;
            }
            // Rounding error grows with the projections, so the slack does too; the 1 keeps it
            // above zero near the origin.
            var slack = Epsilon * (MathF.Abs(maxA) + MathF.Abs(maxB) + 1);
            if (maxA < minB - slack || maxB < minA - slack) return true;
        }
        return false;
    }

    /// <summary>Whether two segments cross or touch, end points and collinear overlaps included.</summary>
    static bool SegmentsTouch(Vector2 p1, Vector2 q1, Vector2 p2, Vector2 q2)
    {
        var d1 = Cross(q2 - p2, p1 - p2);
        var d2 = Cross(q2 - p2, q1 - p2);
        var d3 = Cross(q1 - p1, p2 - p1);
        var d4 = Cross(q1 - p1, q2 - p1);
        if (((d1 > 0 && d2 < 0) || (d1 < 0 && d2 > 0)) && ((d3 > 0 && d4 < 0) || (d3 < 0 && d4 > 0))) return true;
        const float e = Epsilon * Epsilon;
        // A small cross product only puts an end near the other segment's line; the distance
        // decides whether it is on the segment. (0,0)-(1,0) and (2,0)-(3,0) have four zero
        // products but do not touch.
        return (MathF.Abs(d1) <= Epsilon && PointSegmentDistanceSq(p1, p2, q2) <= e)
            || (MathF.Abs(d2) <= Epsilon && PointSegmentDistanceSq(q1, p2, q2) <= e)
            || (MathF.Abs(d3) <= Epsilon && PointSegmentDistanceSq(p2, p1, q1) <= e)
            || (MathF.Abs(d4) <= Epsilon && PointSegmentDistanceSq(q2, p1, q1) <= e);
    }

    public static float PointSegmentDistanceSq(Vector2 p, Vector2 a, Vector2 b)
    {
        var ab = b - a;
        var len = ab.sqrMagnitude;
        // Clamping keeps the nearest point on the segment, and a segment of almost no length uses
        // a instead of dividing by zero. For p (3, 4) and a segment (0, 0)-(2, 0), t falls from
        // 1.5 to 1 and the result is 17.
        var t = len < Epsilon * Epsilon ? 0 : Math.Clamp(Vector2.Dot(p - a, ab) / len, 0, 1);
        return (a + ab * t - p).sqrMagnitude;
    }

    public static float SegmentSegmentDistanceSq(Vector2 p1, Vector2 q1, Vector2 p2, Vector2 q2)
    {
        // Crossing segments can have all four ends far from each other; otherwise the shortest gap
        // involves at least one end.
        if (SegmentsCross(p1, q1, p2, q2)) return 0;
        return MathF.Min(
            MathF.Min(PointSegmentDistanceSq(p1, p2, q2), PointSegmentDistanceSq(q1, p2, q2)),
            MathF.Min(PointSegmentDistanceSq(p2, p1, q1), PointSegmentDistanceSq(q2, p1, q1)));
    }

    /// <summary>Proper crossing of two segments (touching is caught by the distance tests).</summary>
    static bool SegmentsCross(Vector2 p1, Vector2 q1, Vector2 p2, Vector2 q2)
    {
        var d1 = Cross(q2 - p2, p1 - p2);
        var d2 = Cross(q2 - p2, q1 - p2);
        var d3 = Cross(q1 - p1, p2 - p1);
        var d4 = Cross(q1 - p1, q2 - p1);
        return ((d1 > 0 && d2 < 0) || (d1 < 0 && d2 > 0)) && ((d3 > 0 && d4 < 0) || (d3 < 0 && d4 > 0));
    }

    /// <summary>
    /// Positive when b points counterclockwise of a, zero when they are parallel.
    /// </summary>
    static float Cross(Vector2 a, Vector2 b) => a.x * b.y - a.y * b.x;

    /// <summary>
    /// Where a ray (unit direction) first enters a shape within maxDistance. A ray that starts inside hits at
    /// its origin with the normal facing back along the ray.
    /// </summary>
    public static bool Raycast(WorldShape s, Vector2 origin, Vector2 dir, float maxDistance, out float distance, out Vector2 normal)
    {
        // Doubles as the best hit so far: the helpers replace it only with a nearer one. A hit
        // beyond maxDistance stays in the out values even though the result is false.
        distance = float.PositiveInfinity;
        normal = Vector2.zero;
        if (s.IsEmpty) return false;
        if (ContainsPoint(s, origin)) { distance = 0; normal = -dir; return true; }
        if (s.IsRound)
        {
            RayCircle(origin, dir, s.P0, s.Radius, ref distance, ref normal);
            // A capsule adds a second end circle and two straight sides; a circle has no direction
            // to offset them along.
            if ((s.P1 - s.P0).sqrMagnitude > Epsilon * Epsilon)
            {
                RayCircle(origin, dir, s.P1, s.Radius, ref distance, ref normal);
                var along = (s.P1 - s.P0).normalized;
                var side = new Vector2(-along.y, along.x) * s.Radius;
                RaySegment(origin, dir, s.P0 + side, s.P1 + side, ref distance, ref normal);
                RaySegment(origin, dir, s.P0 - side, s.P1 - side, ref distance, ref normal);
            }
        }
        else
        {
            var pts = s.Points;
            for (var path = 0; path < s.PathCount; path++)
            {
                var start = s.PathStart(path);
                var end = s.PathEnds[path];
                for (int i = start, j = end - 1; i < end; j = i++)
                    RaySegment(origin, dir, pts[j], pts[i], ref distance, ref normal);
            }
        }
        // The finite check keeps a miss from passing when maxDistance is infinite.
        return float.IsFinite(distance) && distance <= maxDistance;
    }

    static void RayCircle(Vector2 o, Vector2 d, Vector2 c, float r, ref float best, ref Vector2 normal)
    {
        var m = o - c;
        var b = Vector2.Dot(m, d);
        var cc = m.sqrMagnitude - r * r;
        if (cc > 0 && b > 0) return;
        // With d of unit length, hits solve t² + 2bt + cc = 0. For m (-5, 0), d (1, 0) and r 2, b
        // is -5, cc 21 and disc 4, so the nearer root is 3.
        var disc = b * b - cc;
        if (disc < 0) return;
        var t = MathF.Max(0, -b - MathF.Sqrt(disc));
        if (t >= best) return;
        best = t;
        normal = (o + d * t - c).normalized;
    }

    static void RaySegment(Vector2 o, Vector2 d, Vector2 a, Vector2 b, ref float best, ref Vector2 normal)
    {
        var e = b - a;
        var denom = Cross(d, e);
        // Parallel lines have no single crossing; a ray running along a polygon edge is caught by
        // the edges that meet its ends.
        if (MathF.Abs(denom) < 1e-12f) return;
        var ao = a - o;
        // Solves o + d·t = a + e·u. From (0, 0) along (1, 0), the segment (3, -1)-(3, 1) gives t 3
        // and u 0.5, its middle.
        var t = Cross(ao, e) / denom;
        var u = Cross(ao, d) / denom;
        if (t < 0 || u < 0 || u > 1 || t >= best) return;
        best = t;
        var n = new Vector2(-e.y, e.x).normalized;
        // Flipped to face against the ray, so the winding of the path does not matter.
        normal = Vector2.Dot(n, d) > 0 ? -n : n;
    }
}
