using BubbleGarage.Platform.Mathematics;

namespace BubbleGarage.Platform.Automation;

/// <summary>The paths a driven finger follows: the back-and-forth sweep over a target, walked at an even speed.</summary>
public static class DragPaths
{
    /// <summary>From a start point, rows across the rectangle, top to bottom, alternating direction, about a third of a finger apart.</summary>
    public static List<Vector2> Sweep(Vector2 from, Rect area)
    {
        var path = new List<Vector2> { from };
        var rows = Math.Clamp((int)MathF.Ceiling(area.height / 24f), 3, 14);
        var inset = new Vector2(MathF.Min(area.width * 0.04f, 6), MathF.Min(area.height * 0.04f, 6));
        var left = area.xMin + inset.x;
        var right = area.xMax - inset.x;
        for (var r = 0; r < rows; r++)
        {
            var y = area.yMax - inset.y - (area.height - 2 * inset.y) * r / (rows - 1);
            var forward = r % 2 == 0;
            path.Add(new Vector2(forward ? left : right, y));
            path.Add(new Vector2(forward ? right : left, y));
        }
        return path;
    }

    public static float Length(IReadOnlyList<Vector2> path)
    {
        var total = 0f;
        for (var i = 1; i < path.Count; i++) total += Vector2.Distance(path[i - 1], path[i]);
        return total;
    }

    /// <summary>The point a distance along the path; its end once the distance passes it.</summary>
    public static Vector2 PointAlong(IReadOnlyList<Vector2> path, float distance)
    {
        for (var i = 1; i < path.Count; i++)
        {
            var seg = Vector2.Distance(path[i - 1], path[i]);
            if (distance <= seg || i == path.Count - 1)
                return seg <= 0 ? path[i] : Vector2.Lerp(path[i - 1], path[i], distance / seg);
            distance -= seg;
        }
        return path[^1];
    }
}
