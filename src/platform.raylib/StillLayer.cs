using System.Runtime.InteropServices;
using BubbleGarage.Platform.Mathematics;
using BubbleGarage.Platform.Rendering;

namespace BubbleGarage.Platform.Raylib;

/// <summary>
/// The bottom of the frame that has stayed the same (a backdrop, a bay, a car under its dirt), kept in a texture
/// and copied to the screen in one opaque pass instead of being blended again. It holds a run of leading commands
/// that match the last frames' exactly: kind, picture and its version, the GPU copy drawn, scratch mask and its
/// version, blending and every vertex (position, uv, colour). Anything that moves, recolours, appears,
/// disappears or changes order in that run makes the texture stale, and it is not used again until redrawn.
/// Only plain pictures join it (no sprite-mask test, no scissor, no text: those depend on the screen).
/// </summary>
public sealed class StillLayer
{
    /// <summary>
    /// A run must fill this many screens to be worth a texture: on software GL the copy costs about a blended
    /// screen, and sampling a texture drawn to adds about half a millisecond of the frame's submission.
    /// </summary>
    public const float MinimumCover = 1.5f;

    /// <summary>A longer run replaces the texture's only when it saves this many more screens.</summary>
    public const float MinimumGrowth = 0.5f;

    /// <summary>
    /// Frames a run must have stayed the same before it is drawn into the texture, and frames after the texture
    /// went stale before it is drawn again: a car that wobbles now and then redraws it once, not at every stop.
    /// </summary>
    public const int Settle = 6;

    /// <summary>A command as it was drawn; versions are kept, since the pictures themselves change in place.</summary>
    readonly struct Held(DrawCommand command, int vertexStart, uint texture, uint mask)
    {
        public readonly DrawCommand Command = command;
        public readonly int VertexStart = vertexStart;
        public readonly uint Texture = texture;
        public readonly uint Mask = mask;
        public readonly int TextureVersion = command.Texture?.Version ?? 0;
        public readonly int MaskVersion = command.Mask?.Version ?? 0;
    }

    readonly List<Held> last = new();
    readonly List<Held> next = new();
    DrawVertex[] lastVertices = new DrawVertex[1024];
    DrawVertex[] nextVertices = new DrawVertex[1024];
    int nextVertexCount;
    readonly List<double> coverTo = new();   // this frame: the pixels its first i + 1 commands fill
    readonly int[] recent = new int[Settle];    // how many commands matched, the last frames
    int frames, sinceLost = Settle;
    (int w, int h, Color background) lastFrame;

    /// <summary>How many leading commands the texture holds (0: none).</summary>
    public int Count { get; private set; }

    /// <summary>
    /// Compares this frame's leading commands with the last frame's and says how many to take from the texture:
    /// <paramref name="redraw"/> true when the texture must be drawn anew with them first. <paramref name="resolve"/>
    /// gives the GPU copy a picture or mask draws with (0: not ready, which ends the run).
    /// </summary>
    public int Take(DrawList list, Func<DrawCommand, Texture?, uint> resolve, out bool redraw)
    {
        redraw = false;
        var frame = (list.ScreenWidth, list.ScreenHeight, list.Background);
        var sameFrame = frame == lastFrame && list.Background.a >= 1;
        lastFrame = frame;
        next.Clear();
        coverTo.Clear();
        nextVertexCount = 0;
        var commands = list.Commands;
        var vertices = list.Vertices;
        var limits = Cover.Limits(null, list.ScreenWidth, list.ScreenHeight);
        var matching = sameFrame;
        var matched = 0;
        double cover = 0;
        for (var i = 0; i < commands.Count; i++)
        {
            var c = commands[i];
            if (c.Kind == DrawKind.MaskShape)
            {
                // Marks the stencil, not the screen: it neither joins nor ends the run.
                next.Add(new Held(c, 0, 0, 0));
                coverTo.Add(cover);
                if (matching && i < last.Count && last[i].Command.Kind == DrawKind.MaskShape) matched = i + 1;
                else matching = false;
                continue;
            }
            if (!Eligible(c, vertices.Length)) break;
            var texture = resolve(c, c.Texture);
            var mask = c.Mask != null ? resolve(c, c.Mask) : 0;
            if (texture == 0 || (c.Mask != null && mask == 0)) break;
            var mine = vertices.Slice(c.VertexStart, c.VertexCount);
            var start = Keep(mine);
            next.Add(new Held(c, start, texture, mask));
            cover += CoverOf(mine, limits);
            coverTo.Add(cover);
            if (matching && i < last.Count && Same(last[i], c, texture, mask, mine)) matched = i + 1;
            else matching = false;
        }
        Swap();
        recent[frames++ % Settle] = matched;
        // The commands that have stayed the same over the last frames.
        var settled = frames < Settle ? 0 : recent.Min();
        var screens = list.ScreenWidth * (double)list.ScreenHeight;
        double Screens(int n) => n == 0 || screens <= 0 ? 0 : coverTo[n - 1] / screens;
        if (Count > 0 && matched >= Count)
        {
            // The texture holds the first Count commands of the last frame; they still match, so it is good.
            if (settled <= Count || Screens(settled) - Screens(Count) < MinimumGrowth) return Count;
        }
        else
        {
            if (Count > 0) sinceLost = 0;
            Count = 0;
            if (++sinceLost < Settle || Screens(settled) < MinimumCover) return 0;
        }
        Count = settled;
        redraw = true;
        return Count;
    }

    /// <summary>Forgets the texture's content (it was lost or could not be drawn).</summary>
    public void Drop() => Count = 0;

    static bool Eligible(in DrawCommand c, int vertexCount) =>
        c.Kind == DrawKind.Triangles && c.MaskInteraction == SpriteMaskInteraction.None && c.Clip == null &&
        c.VertexStart >= 0 && c.VertexCount >= 0 && c.VertexStart + c.VertexCount <= vertexCount;

    bool Same(in Held was, in DrawCommand c, uint texture, uint mask, ReadOnlySpan<DrawVertex> vertices)
    {
        var w = was.Command;
        return w.Kind == c.Kind && ReferenceEquals(w.Texture, c.Texture) && was.TextureVersion == (c.Texture?.Version ?? 0) &&
            ReferenceEquals(w.Mask, c.Mask) && was.MaskVersion == (c.Mask?.Version ?? 0) && w.Blend == c.Blend &&
            was.Texture == texture && was.Mask == mask && w.VertexCount == c.VertexCount &&
            MemoryMarshal.AsBytes(lastVertices.AsSpan(was.VertexStart, w.VertexCount)).SequenceEqual(MemoryMarshal.AsBytes(vertices));
    }

    int Keep(ReadOnlySpan<DrawVertex> vertices)
    {
        if (nextVertexCount + vertices.Length > nextVertices.Length)
            Array.Resize(ref nextVertices, Math.Max(nextVertices.Length * 2, nextVertexCount + vertices.Length));
        var start = nextVertexCount;
        vertices.CopyTo(nextVertices.AsSpan(start));
        nextVertexCount += vertices.Length;
        return start;
    }

    void Swap()
    {
        last.Clear();
        last.AddRange(next);
        (lastVertices, nextVertices) = (nextVertices, lastVertices);
    }

    static double CoverOf(ReadOnlySpan<DrawVertex> vertices, Rect limits)
    {
        double sum = 0;
        var count = vertices.Length - vertices.Length % 3;
        for (var i = 0; i < count; i += 3) sum += Cover.Visible(vertices.Slice(i, 3), limits);
        return sum;
    }
}
