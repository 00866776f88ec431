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
