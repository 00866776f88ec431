using BubbleGarage.Platform.Automation;
using BubbleGarage.Platform.Mathematics;

namespace BubbleGarage.Plays;

/// <summary>
/// A small child's steady rubbing: the tool taken, then a loose zigzag across the dirt at an even speed, its rows
/// well apart (a child does not scrub line by line), down and back up between the rows gone down, without letting
/// go until the dirt is done. It says how many seconds of rubbing that took, which is what a child has to keep up;
/// a wider brush leaves fewer gaps between the rows, so it takes fewer passes.
/// </summary>
public static class SteadyStrokes
{
    /// <summary>How far apart the zigzag's rows are, as a share of the screen's height (about two fingers).</summary>
    public const float RowsApart = 0.16f;

    /// <summary>The hand's speed along its rows, in screen heights a second (about 20 cm a second on a tablet).</summary>
    public const float Speed = 1.5f;

    /// <summary>Rubs <paramref name="tool"/> over <paramref name="over"/> until <paramref name="done"/> holds or <paramref name="limit"/> seconds have gone; returns the seconds rubbed.</summary>
    public static float Rub(PlayRig rig, string tool, string over, Func<bool> done, float limit = 20)
    {
        var d = rig.Driver;
        var area = HitAreas.ScreenRect(d.Find(over));
        var h = rig.Engine.ScreenHeight;
        var apart = RowsApart * h;
        var step = Speed * h * rig.FrameSeconds;
        var path = Rows(area, apart);
        var at = HitAreas.ScreenRect(d.Find(tool)).center;
        d.Press(at);
        rig.Frame();
        // Bring the tool to the dirt's first corner; the rubbing is timed from there.
        foreach (var p in Segment(at, path[0], step)) { d.MoveTo(p); rig.Frame(); }
        var seconds = 0f;
        var leg = 0;
        var last = path[0];
        while (!done() && seconds < limit)
        {
            var next = path[(leg + 1) % path.Count];
            foreach (var p in Segment(last, next, step))
            {
                d.MoveTo(p);
                rig.Frame();
                seconds += rig.FrameSeconds;
                if (done() || seconds >= limit) break;
            }
            last = next;
            leg = (leg + 1) % path.Count;
        }
        d.Release(last);
        rig.Frame();
        return seconds;
    }

    /// <summary>Row ends down the area a finger apart, then back up between them.</summary>
    static List<Vector2> Rows(Rect area, float apart)
    {
        var rows = Math.Max(2, (int)MathF.Ceiling(area.height / apart) + 1);
        var points = new List<Vector2>();
        for (var r = 0; r < rows; r++)
        {
            var y = area.yMax - Math.Min(area.height, r * apart);
            var (a, b) = r % 2 == 0 ? (area.xMin, area.xMax) : (area.xMax, area.xMin);
            points.Add(new Vector2(a, y));
            points.Add(new Vector2(b, y));
        }
        for (var r = rows - 1; r >= 1; r--)
        {
            var y = area.yMax - Math.Min(area.height, (r - 0.5f) * apart);
            var (a, b) = (points[^1].x == area.xMin) ? (area.xMin, area.xMax) : (area.xMax, area.xMin);
            points.Add(new Vector2(a, y));
            points.Add(new Vector2(b, y));
        }
        return points;
    }

    static IEnumerable<Vector2> Segment(Vector2 from, Vector2 to, float step)
    {
        var length = Vector2.Distance(from, to);
        var n = Math.Max(1, (int)MathF.Ceiling(length / step));
        for (var i = 1; i <= n; i++) yield return Vector2.Lerp(from, to, i / (float)n);
    }
}
