using BubbleGarage.Platform.Mathematics;

namespace BubbleGarage.Platform.Rendering;

/// <summary>What a draw source writes into while the builder walks the scene.</summary>
public sealed class DrawContext
{
    readonly DrawList list;
    internal readonly List<(SortKey key, int index, DrawCommand command)> pending = new();

    internal DrawContext(DrawList list) { this.list = list; }

    public Camera? Camera { get; internal set; }
    public int ScreenWidth => list.ScreenWidth;
    public int ScreenHeight => list.ScreenHeight;

    /// <summary>Position of the object being collected in hierarchy order; ties in sorting go by it.</summary>
    public int Sequence { get; internal set; }

    /// <summary>The object being collected; every command it writes names it.</summary>
    internal Core.GameObject? Source { get; set; }

    public Vector2 WorldToScreen(Vector3 world) => Camera != null ? (Vector2)Camera.WorldToScreenPoint(world) : (Vector2)world;

    /// <summary>Adds a textured quad given by its four screen corners (bottom-left, bottom-right, top-right, top-left).</summary>
    public void AddQuad(Texture? texture, Vector2 bl, Vector2 br, Vector2 tr, Vector2 tl, Rect uv, Color color, SortKey key,
        BlendMode blend = BlendMode.Alpha, SpriteMaskInteraction maskInteraction = SpriteMaskInteraction.None,
        Texture? mask = null, Rect? clip = null, DrawKind kind = DrawKind.Triangles)
    {
        var v = list.Reserve(6, out var start);
        var uvBl = new Vector2(uv.xMin, uv.yMin);
        var uvBr = new Vector2(uv.xMax, uv.yMin);
        var uvTr = new Vector2(uv.xMax, uv.yMax);
        var uvTl = new Vector2(uv.xMin, uv.yMax);
        v[0] = new DrawVertex(bl, uvBl, color);
        v[1] = new DrawVertex(br, uvBr, color);
        v[2] = new DrawVertex(tr, uvTr, color);
        v[3] = new DrawVertex(tr, uvTr, color);
        v[4] = new DrawVertex(tl, uvTl, color);
        v[5] = new DrawVertex(bl, uvBl, color);
        Push(key, new DrawCommand
        {
            Kind = kind, Texture = texture, Mask = mask, VertexStart = start, VertexCount = 6,
            Blend = blend, MaskInteraction = maskInteraction, Clip = clip, Color = color,
        });
    }

    /// <summary>Adds triangles (three vertices each) already in screen pixels.</summary>
    public void AddTriangles(Texture? texture, ReadOnlySpan<DrawVertex> vertices, SortKey key,
        BlendMode blend = BlendMode.Alpha, SpriteMaskInteraction maskInteraction = SpriteMaskInteraction.None,
        Texture? mask = null, Rect? clip = null, DrawKind kind = DrawKind.Triangles)
    {
        if (vertices.Length == 0) return;
        var v = list.Reserve(vertices.Length, out var start);
        vertices.CopyTo(v);
        Push(key, new DrawCommand
        {
            Kind = kind, Texture = texture, Mask = mask, VertexStart = start, VertexCount = vertices.Length,
            Blend = blend, MaskInteraction = maskInteraction, Clip = clip,
        });
    }

    /// <summary>Adds a line of text laid out inside a screen box.</summary>
    public void AddText(string text, Rect box, float fontSize, Color color, TextAnchor alignment, SortKey key, Rect? clip = null)
    {
        if (string.IsNullOrEmpty(text)) return;
        Push(key, new DrawCommand
        {
            Kind = DrawKind.Text, Text = text, TextBox = box, FontSize = fontSize, Color = color, Alignment = alignment, Clip = clip,
        });
    }

    void Push(SortKey key, DrawCommand c)
    {
        c.Source = Source;
        pending.Add((key, pending.Count, c));
    }
}
