/*
 * Builds the flat-coloured triangles of the modal overlays. ModalOverlay clears the buffer, adds
 * the dimmed background and card, lets the overlay add its own shapes, then passes Vertices to the
 * draw context. Every shape is broken down into calls to Triangle, which alone appends vertices,
 * so shapes go in back to front.
 */
using BubbleGarage.Platform.Mathematics;
using BubbleGarage.Platform.Rendering;

namespace BubbleGarage.Platform.Services;

/// <summary>Flat shapes as screen-space triangles, written into one reused buffer (no allocation per frame).</summary>
internal sealed class GateShapes
{
    const int CircleSegments = 48;
    const int CornerSegments = 8;

    DrawVertex[] buffer = new DrawVertex[1024];
    int count;

    /// <summary>
    /// A view of the live buffer: take it after the last shape and use it before the next Clear,
    /// since growth moves to a new array and reuse overwrites the old vertices.
    /// </summary>
    public ReadOnlySpan<DrawVertex> Vertices => buffer.AsSpan(0, count);

    public void Clear() => count = 0;

    public void Triangle(Vector2 a, Vector2 b, Vector2 c, Color color)
    {
        // One doubling is always enough for three more; at count 1023 the 1024 slots become 2048.
        if (count + 3 > buffer.Length) Array.Resize(ref buffer, buffer.Length * 2);
        buffer[count++] = new DrawVertex(a, Vector2.zero, color);
        buffer[count++] = new DrawVertex(b, Vector2.zero, color);
        buffer[count++] = new DrawVertex(c, Vector2.zero, color);
    }

    public void Quad(Vector2 bl, Vector2 br, Vector2 tr, Vector2 tl, Color color)
    {
        Triangle(bl, br, tr, color);
        Triangle(tr, tl, bl, color);
    }

    public void Circle(Vector2 centre, float radius, Color color)
    {
        for (var i = 0; i < CircleSegments; i++)
            Triangle(centre, Around(centre, radius, i, CircleSegments), Around(centre, radius, i + 1, CircleSegments), color);
    }

    /// <summary>A band between two radii, clockwise from the top, covering <paramref name="fraction"/> of the turn.</summary>
    public void Arc(Vector2 centre, float inner, float outer, float fraction, Color color)
    {
        fraction = Mathf.Clamp01(fraction);
        // Rounds up so the last step can be partial: 0.51 gives 24.48, so 25 steps, the last
        // ending at 24.48/48. Zero draws nothing.
        var steps = (int)MathF.Ceiling(CircleSegments * fraction);
        for (var i = 0; i < steps; i++)
        {
            var a0 = i / (float)CircleSegments;
            var a1 = MathF.Min(i + 1, CircleSegments * fraction) / CircleSegments;
            var i0 = FromTop(centre, inner, a0);
            var o0 = FromTop(centre, outer, a0);
            var i1 = FromTop(centre, inner, a1);
            var o1 = FromTop(centre, outer, a1);
            Quad(i0, o0, o1, i1, color);
        }
    }

    public void RoundedRect(Rect r, float radius, Color color)
    {
        // Half the shorter side is the limit; beyond it the corner centres would cross.
        radius = MathF.Min(radius, MathF.Min(r.width, r.height) / 2);
        var centre = r.center;
        // Corner centres, counter-clockwise from bottom-left, each sweeping a quarter turn.
        Span<Vector2> corners = stackalloc Vector2[]
        {
            new(r.xMin + radius, r.yMin + radius), new(r.xMax - radius, r.yMin + radius),
            new(r.xMax - radius, r.yMax - radius), new(r.xMin + radius, r.yMax - radius),
        };
        var previous = Vector2.zero;
        var first = true;
        for (var c = 0; c < 4; c++)
        {
            // Corner 0 sweeps from left (pi) to down (3pi/2), and each next corner starts where
            // the previous sweep ended.
            var start = MathF.PI + c * MathF.PI / 2;
            for (var s = 0; s <= CornerSegments; s++)
            {
                var angle = start + s * (MathF.PI / 2) / CornerSegments;
                var p = corners[c] + new Vector2(MathF.Cos(angle), MathF.Sin(angle)) * radius;
                // Fans out from the centre; the triangle joining two corners also fills the
                // straight side between them.
                if (!first) Triangle(centre, previous, p, color);
                previous = p;
                first = false;
            }
        }
        // Closes the fan along the left side, back to the first point.
        Triangle(centre, previous, corners[0] + new Vector2(-radius, 0), color);
    }

    /// <summary>A thick straight stroke from <paramref name="a"/> to <paramref name="b"/>.</summary>
    public void Line(Vector2 a, Vector2 b, float width, Color color)
    {
        var d = b - a;
        var length = d.magnitude;
        // A zero-length stroke has no direction and would divide by zero below.
        if (length <= 0) return;
        // Perpendicular to the stroke, half the width long: d (3, 4) with width 10 gives (-4, 3),
        // length 5.
        var n = new Vector2(-d.y, d.x) * (width / 2 / length);
        Quad(a - n, b - n, b + n, a + n, color);
    }

    static Vector2 Around(Vector2 centre, float radius, int i, int n)
    {
        var angle = i * MathF.PI * 2 / n;
        return centre + new Vector2(MathF.Cos(angle), MathF.Sin(angle)) * radius;
    }

    static Vector2 FromTop(Vector2 centre, float radius, float turn)
    {
        // Subtracting makes turns run clockwise: 0 points up, 0.25 points right.
        var angle = MathF.PI / 2 - turn * MathF.PI * 2;
        return centre + new Vector2(MathF.Cos(angle), MathF.Sin(angle)) * radius;
    }
}
