using BubbleGarage.Platform.Mathematics;
using BubbleGarage.Platform.Rendering;

namespace BubbleGarage.Platform.UI;

/// <summary>Screen geometry for images: quads, linear fills and radial fills.</summary>
internal static class ImageGeometry
{
    /// <summary>A radial fan has at most six rim points (start, four corners, end): five triangles.</summary>
    public const int MaxRadialVertices = 15;

    public static void Quad(DrawContext context, Texture? texture, Rect r, Rect uv, in GraphicFrame frame, Texture? mask)
    {
        context.AddQuad(texture,
            frame.Screen(r.xMin, r.yMin), frame.Screen(r.xMax, r.yMin),
            frame.Screen(r.xMax, r.yMax), frame.Screen(r.xMin, r.yMax),
            uv, frame.Color, frame.Key, mask: mask);
    }

    /// <summary>The shown part of a horizontally or vertically filled rectangle, and its texture region.</summary>
    public static void LinearFill(Rect r, Rect uv, bool horizontal, bool fromFarSide, float amount, out Rect shown, out Rect shownUv)
    {
        shown = r;
        shownUv = uv;
        if (horizontal)
        {
            shown.width = r.width * amount;
            shownUv.width = uv.width * amount;
            if (fromFarSide) { shown.x = r.xMax - shown.width; shownUv.x = uv.xMax - shownUv.width; }
        }
        else
        {
            shown.height = r.height * amount;
            shownUv.height = uv.height * amount;
            if (fromFarSide) { shown.y = r.yMax - shown.height; shownUv.y = uv.yMax - shownUv.height; }
        }
    }

    /// <summary>
    /// A pie of the rectangle from the centre: the sector is cut on the rectangle's outline (mapped to a
    /// square so corners sit at 45 degrees). Returns the vertex count written, counter-clockwise triangles.
    /// </summary>
    public static int Radial(Span<DrawVertex> into, Rect r, Rect uv, in GraphicFrame frame, float amount, int origin, bool clockwise)
    {
        if (amount <= 0) return 0;
        var start = origin switch { 0 => -90f, 1 => 0f, 2 => 90f, _ => 180f };
        var dir = clockwise ? -1f : 1f;
        var sweep = Mathf.Clamp01(amount) * 360f;

        Span<float> rim = stackalloc float[6]; // angles along the sweep, as offsets from the start
        var n = 0;
        rim[n++] = 0;
        Span<float> corners = stackalloc float[4];
        var k = 0;
        for (var i = 0; i < 4; i++)
        {
            var offset = ((45f + 90f * i - start) * dir % 360f + 360f) % 360f;
            if (offset > 1e-4f && offset < sweep - 1e-4f) corners[k++] = offset;
        }
        corners[..k].Sort();
        foreach (var c in corners[..k]) rim[n++] = c;
        rim[n++] = sweep;

        var center = Vertex(r, uv, frame, 0, 0);
        var count = 0;
        for (var i = 0; i + 1 < n; i++)
        {
            var a = RimVertex(r, uv, frame, start + dir * rim[i]);
            var b = RimVertex(r, uv, frame, start + dir * rim[i + 1]);
            var cross = (a.position.x - center.position.x) * (b.position.y - center.position.y)
                      - (a.position.y - center.position.y) * (b.position.x - center.position.x);
            into[count++] = center;
            if (cross >= 0) { into[count++] = a; into[count++] = b; }
            else { into[count++] = b; into[count++] = a; }
        }
        return count;
    }

    static DrawVertex RimVertex(Rect r, Rect uv, in GraphicFrame frame, float degrees)
    {
        var rad = degrees * Mathf.Deg2Rad;
        var cx = MathF.Cos(rad);
        var cy = MathF.Sin(rad);
        var m = MathF.Max(MathF.Abs(cx), MathF.Abs(cy));
        return Vertex(r, uv, frame, cx / m, cy / m);
    }

    /// <summary>A vertex at (u, v) in -1..1 across the rectangle.</summary>
    static DrawVertex Vertex(Rect r, Rect uv, in GraphicFrame frame, float u, float v)
    {
        var tx = (u + 1) * 0.5f;
        var ty = (v + 1) * 0.5f;
        var local = new Vector2(r.x + r.width * tx, r.y + r.height * ty);
        var tex = new Vector2(uv.x + uv.width * tx, uv.y + uv.height * ty);
        return new DrawVertex(frame.ToScreen.MultiplyPoint(local), tex, frame.Color);
    }
}
