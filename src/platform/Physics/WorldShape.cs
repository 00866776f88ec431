using BubbleGarage.Platform.Mathematics;

namespace BubbleGarage.Platform.Physics;

/// <summary>
/// A collider's shape in world space, rebuilt only when its transform or its own shape changes.
/// Round shapes are a segment swept by a radius (a circle has both ends equal); polygons are closed paths.
/// </summary>
internal sealed class WorldShape
{
    public bool IsRound;

    // Round shapes.
    public Vector2 P0, P1;
    public float Radius;

    // Polygons: points of every path back to back; PathEnds[i] is one past the last point of path i.
    public Vector2[] Points = new Vector2[4];
    public int[] PathEnds = new int[1];
    public int PathCount;
    public int PointCount;

    /// <summary>A single convex path, which allows the quick separating-axis test.</summary>
    public bool IsConvex;

    // World AABB.
    public float MinX, MinY, MaxX, MaxY;

    public void SetRound(Vector2 p0, Vector2 p1, float radius)
    {
        IsRound = true;
        P0 = p0;
        P1 = p1;
        Radius = MathF.Max(0, radius);
        MinX = MathF.Min(p0.x, p1.x) - Radius;
        MaxX = MathF.Max(p0.x, p1.x) + Radius;
        MinY = MathF.Min(p0.y, p1.y) - Radius;
        MaxY = MathF.Max(p0.y, p1.y) + Radius;
    }

    /// <summary>Starts a polygon; add paths with <see cref="AddPath"/>.</summary>
    public void BeginPolygon()
    {
        IsRound = false;
        PathCount = 0;
        PointCount = 0;
        MinX = MinY = float.PositiveInfinity;
        MaxX = MaxY = float.NegativeInfinity;
    }

    public void AddPoint(Vector2 p)
    {
        if (PointCount == Points.Length) Array.Resize(ref Points, Points.Length * 2);
        Points[PointCount++] = p;
    }

    /// <summary>Closes the path made of the points added since the last call; paths under three points are dropped.</summary>
    public void EndPath()
    {
        var start = PathCount == 0 ? 0 : PathEnds[PathCount - 1];
        if (PointCount - start < 3) { PointCount = start; return; }
        if (PathCount == PathEnds.Length) Array.Resize(ref PathEnds, PathEnds.Length * 2);
        PathEnds[PathCount++] = PointCount;
    }

    /// <summary>Finishes a polygon and its box; one with no path keeps an empty box so nothing touches it.</summary>
    public void EndPolygon()
    {
        IsConvex = PathCount == 1 && PathIsConvex();
        for (var i = 0; i < PointCount; i++)
        {
            var p = Points[i];
            if (p.x < MinX) MinX = p.x;
            if (p.x > MaxX) MaxX = p.x;
            if (p.y < MinY) MinY = p.y;
            if (p.y > MaxY) MaxY = p.y;
        }
    }

    bool PathIsConvex()
    {
        var sign = 0;
        for (var i = 0; i < PointCount; i++)
        {
            var a = Points[i];
            var b = Points[(i + 1) % PointCount];
            var c = Points[(i + 2) % PointCount];
            var cross = (b.x - a.x) * (c.y - b.y) - (b.y - a.y) * (c.x - b.x);
            if (cross == 0) continue;
            var s = cross > 0 ? 1 : -1;
            if (sign == 0) sign = s;
            else if (s != sign) return false;
        }
        return true;
    }

    public bool IsEmpty => IsRound ? !float.IsFinite(Radius) : PathCount == 0;

    public int PathStart(int path) => path == 0 ? 0 : PathEnds[path - 1];

    public bool AabbOverlaps(WorldShape o) => MinX <= o.MaxX && o.MinX <= MaxX && MinY <= o.MaxY && o.MinY <= MaxY;

    public bool AabbContains(Vector2 p) => p.x >= MinX && p.x <= MaxX && p.y >= MinY && p.y <= MaxY;
}
