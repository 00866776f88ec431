using BubbleGarage.Platform.Mathematics;
using BubbleGarage.Platform.Rendering;

namespace BubbleGarage.Platform.Raylib;

/// <summary>
/// Screen-space bookkeeping of what a frame fills, in the draw list's screen pixels (origin bottom-left): a
/// software GPU spends its frame blending pixels, so a shape off the screen or outside its scissor is left out,
/// and the pixels the rest fill are counted.
/// </summary>
public static class Cover
{
    /// <summary>The screen, cut down to the scissor when there is one.</summary>
    public static Rect Limits(Rect? clip, float width, float height)
    {
        var r = Rect.MinMax(0, 0, width, height);
        if (clip is not { } c) return r;
        return Rect.MinMax(MathF.Max(r.xMin, c.xMin), MathF.Max(r.yMin, c.yMin), MathF.Min(r.xMax, c.xMax), MathF.Min(r.yMax, c.yMax));
    }

    public static Rect Bounds(ReadOnlySpan<DrawVertex> vertices)
    {
        float x0 = float.MaxValue, y0 = float.MaxValue, x1 = float.MinValue, y1 = float.MinValue;
        foreach (var v in vertices)
        {
            x0 = MathF.Min(x0, v.position.x); x1 = MathF.Max(x1, v.position.x);
            y0 = MathF.Min(y0, v.position.y); y1 = MathF.Max(y1, v.position.y);
        }
        return Rect.MinMax(x0, y0, x1, y1);
    }

    /// <summary>
    /// The pixels a triangle (three vertices) or a quad's two triangles (six) fill inside the limits: its area
    /// times the share of its bounds inside them (exact for upright rectangles); 0 when it misses them.
    /// </summary>
    public static float Visible(ReadOnlySpan<DrawVertex> shape, Rect limits)
    {
        var b = Bounds(shape);
        if (!b.Overlaps(limits)) return 0;
        var area = Area(shape[0], shape[1], shape[2]);
        if (shape.Length >= 6) area += Area(shape[3], shape[4], shape[5]);
        var boxArea = b.width * b.height;
        if (!(boxArea > 0)) return 0;
        var inside = (MathF.Min(b.xMax, limits.xMax) - MathF.Max(b.xMin, limits.xMin)) * (MathF.Min(b.yMax, limits.yMax) - MathF.Max(b.yMin, limits.yMin));
        return area * inside / boxArea;
    }

    /// <summary>
    /// Cuts a quad (bl, br, tr, tr, tl, bl) down to the part of its picture that shows (<paramref name="shown"/>,
    /// in uv): the texels left out are fully see-through, so the pixels they would fill keep their colour.
    /// Only an upright-uv parallelogram of one colour is cut (its uv is affine, so the smaller quad samples every
    /// pixel it keeps exactly as before); any other quad is copied whole. False when none of the picture shows.
    /// </summary>
    public static bool Trim(ReadOnlySpan<DrawVertex> quad, Rect shown, Span<DrawVertex> into)
    {
        quad[..6].CopyTo(into);
        DrawVertex bl = quad[0], br = quad[1], tr = quad[2], tl = quad[4];
        float u0 = bl.uv.x, u1 = br.uv.x, v0 = bl.uv.y, v1 = tl.uv.y;
        var upright = br.uv.y == v0 && tl.uv.x == u0 && tr.uv.x == u1 && tr.uv.y == v1 && u0 != u1 && v0 != v1 &&
            bl.color == br.color && bl.color == tr.color && bl.color == tl.color &&
            MathF.Abs(br.position.x + tl.position.x - bl.position.x - tr.position.x) < 1e-3f &&
            MathF.Abs(br.position.y + tl.position.y - bl.position.y - tr.position.y) < 1e-3f;
        if (!upright) return true;
        var (s0, s1) = Along(u0, u1, shown.xMin, shown.xMax);
        var (t0, t1) = Along(v0, v1, shown.yMin, shown.yMax);
        if (s0 >= s1 || t0 >= t1) return false;
        if (s0 == 0 && s1 == 1 && t0 == 0 && t1 == 1) return true;
        DrawVertex At(float s, float t) => new(
            new Vector2(bl.position.x + s * (br.position.x - bl.position.x) + t * (tl.position.x - bl.position.x),
                bl.position.y + s * (br.position.y - bl.position.y) + t * (tl.position.y - bl.position.y)),
            new Vector2(u0 + s * (u1 - u0), v0 + t * (v1 - v0)), bl.color);
        into[0] = into[5] = At(s0, t0);
        into[1] = At(s1, t0);
        into[2] = into[3] = At(s1, t1);
        into[4] = At(s0, t1);
        return true;
    }

    /// <summary>The share (0 to 1) of the way from <paramref name="a"/> to <paramref name="b"/> that lies between lo and hi.</summary>
    static (float from, float to) Along(float a, float b, float lo, float hi)
    {
        float p = (lo - a) / (b - a), q = (hi - a) / (b - a);
        return (MathF.Max(0, MathF.Min(p, q)), MathF.Min(1, MathF.Max(p, q)));
    }

    /// <summary>True when every vertex is fully see-through: blended or added, it changes no pixel.</summary>
    public static bool Clear(ReadOnlySpan<DrawVertex> shape)
    {
        foreach (var v in shape)
            if (v.color.a * 255 >= 0.5f) return false;
        return true;
    }

    /// <summary>
    /// The index of the last command that paints the whole screen opaque (one upright untextured quad, solid
    /// colour, plain blending, nothing masking or clipping it), so everything before it is hidden; 0 when none.
    /// </summary>
    public static int LastScreenCover(IReadOnlyList<DrawCommand> commands, ReadOnlySpan<DrawVertex> vertices, float width, float height)
    {
        for (var i = commands.Count - 1; i > 0; i--)
        {
            var c = commands[i];
            if (c.Kind != DrawKind.Triangles || c.Texture != null || c.Mask != null || c.MaskInteraction != SpriteMaskInteraction.None ||
                c.Clip != null || c.Blend != BlendMode.Alpha || c.VertexCount != 6 || c.VertexStart < 0 || c.VertexStart + 6 > vertices.Length)
                continue;
            var quad = vertices.Slice(c.VertexStart, 6);
            if (Solid(quad) && Upright(quad) && Bounds(quad) is var b && b.xMin <= 0 && b.yMin <= 0 && b.xMax >= width && b.yMax >= height)
                return i;
        }
        return 0;
    }

    static bool Solid(ReadOnlySpan<DrawVertex> quad)
    {
        foreach (var v in quad)
            if (v.color.a * 255 < 254.5f) return false;
        return true;
    }

    /// <summary>Two triangles that tile their bounds exactly: an axis-aligned rectangle.</summary>
    static bool Upright(ReadOnlySpan<DrawVertex> quad)
    {
        var b = Bounds(quad);
        foreach (var v in quad)
            if ((v.position.x != b.xMin && v.position.x != b.xMax) || (v.position.y != b.yMin && v.position.y != b.yMax)) return false;
        var area = Area(quad[0], quad[1], quad[2]) + Area(quad[3], quad[4], quad[5]);
        return MathF.Abs(area - b.width * b.height) <= 1e-3f * MathF.Max(1, b.width * b.height);
    }

    static float Area(in DrawVertex a, in DrawVertex b, in DrawVertex c) =>
        MathF.Abs((b.position.x - a.position.x) * (c.position.y - a.position.y) - (c.position.x - a.position.x) * (b.position.y - a.position.y)) * 0.5f;
}
