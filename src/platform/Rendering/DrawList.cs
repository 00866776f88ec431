using BubbleGarage.Platform.Mathematics;

namespace BubbleGarage.Platform.Rendering;

/// <summary>A frame's drawing, sorted back to front. The platform builds it; the backend only draws it.</summary>
public sealed class DrawList
{
    DrawVertex[] vertices = new DrawVertex[4096];
    readonly List<DrawCommand> commands = new();

    public int ScreenWidth { get; internal set; }
    public int ScreenHeight { get; internal set; }
    public Color Background { get; internal set; } = Color.Hex("#EAF6FB");

    public ReadOnlySpan<DrawVertex> Vertices => vertices.AsSpan(0, VertexCount);
    public int VertexCount { get; private set; }
    public IReadOnlyList<DrawCommand> Commands => commands;

    internal void Clear()
    {
        VertexCount = 0;
        commands.Clear();
    }

    /// <summary>Reserves room for <paramref name="count"/> vertices and returns their span to fill.</summary>
    internal Span<DrawVertex> Reserve(int count, out int start)
    {
        if (VertexCount + count > vertices.Length)
            Array.Resize(ref vertices, Math.Max(vertices.Length * 2, VertexCount + count));
        start = VertexCount;
        VertexCount += count;
        return vertices.AsSpan(start, count);
    }

    internal void Add(in DrawCommand c) => commands.Add(c);
}
