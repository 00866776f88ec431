using BubbleGarage.Platform.Core;
using BubbleGarage.Platform.Mathematics;
using BubbleGarage.Platform.Rendering;
using RL = Raylib_cs.Raylib;
using Rlgl = Raylib_cs.Rlgl;
using PColor = BubbleGarage.Platform.Mathematics.Color;

namespace BubbleGarage.Platform.Raylib;

/// <summary>
/// Draws a frame's <see cref="DrawList"/> into the letterboxed viewport of the window with rlgl, batching runs
/// of commands that share a GPU state. Call between BeginDrawing and EndDrawing.
/// </summary>
public sealed class RaylibDrawer : IDisposable
{
    const int RlQuads = 0x0007;

    /// <summary>Vertices pushed per batch check (whole quads), well inside Raylib's batch.</summary>
    const int Chunk = 4 * 1024;

    readonly List<DrawBatch> batches = new();
    readonly MaskShader maskShader;
    readonly StencilMasks? stencil;
    readonly TextDrawer text;
    Raylib_cs.RenderTexture2D maskLayer;
    readonly StillLayer still = new();
    readonly Func<DrawCommand, Texture?, uint> resolveForStill;
    Raylib_cs.RenderTexture2D stillTarget;
    int frame;

    // Per-frame drawing context.
    Viewport vp;
    int fbBottom;
    float sx = 1, sy = 1;
    float density = 1;
    float screenW, screenH;
    double covered;
    bool layerDrawn;   // the masks are known this frame, in the layer texture or the stencil
    bool stenciled;    // ... in the stencil
    RenderState? current;
    uint boundScratch;

    /// <param name="font">The game font rasterised ahead (<see cref="TextDrawer.PrepareAsync"/>), if started.</param>
    /// <param name="stencilMasks">Sprite masks through the stencil where the window has one; else through a layer texture.</param>
    public RaylibDrawer(string assetsDirectory, Task<FontAtlas?>? font = null, bool stencilMasks = true)
    {
        maskShader = new MaskShader();
        stencil = stencilMasks ? new StencilMasks() : null;
        if (stencil is { IsReady: false }) Log.Info($"sprite masks are drawn through a layer texture: {stencil.Why}");
        text = new TextDrawer(assetsDirectory, font);
        resolveForStill = (c, t) => ReferenceEquals(t, c.Texture) ? Resolve(c, list!.Vertices.Slice(c.VertexStart, c.VertexCount)) : Textures.Resolve(t, density, frame);
    }

    DrawList? list;

    public TextureCache Textures { get; } = new();

    long skippedBefore;

    /// <summary>Whether the last frame left out art that was not ready yet (a screenshot then waits for it).</summary>
    public bool LastFrameMissedArt => Textures.SkippedDraws != skippedBefore;

    /// <summary>
    /// Screens of pixels the last frame filled: every shape's part inside its limits, mask shapes included
    /// (the clear, a fraction of a blended screen, and text, which is small, are left out).
    /// </summary>
    public double LastFrameCover => screenW * screenH > 0 ? covered / (screenW * (double)screenH) : 0;

    /// <summary>Art a scene will show soon, uploaded in the spare time of the coming frames (<see cref="TextureCache.Prefetch"/>).</summary>
    public void Prefetch(IEnumerable<Texture> textures, float density) => Textures.Prefetch(textures, density, frame);
    public bool MaskShaderReady => maskShader.IsReady;
    public bool UsesGameFont => text.UsesGameFont;

    /// <summary>Draws the list into the viewport. <paramref name="textureDensity"/> is the density art is uploaded at.</summary>
    public void Draw(DrawList list, Viewport viewport, int windowHeight, float textureDensity)
    {
        frame++;
        skippedBefore = Textures.SkippedDraws;
        vp = viewport;
        fbBottom = viewport.FramebufferBottom(windowHeight);
        sx = list.ScreenWidth > 0 ? (float)viewport.Width / list.ScreenWidth : 1;
        sy = list.ScreenHeight > 0 ? (float)viewport.Height / list.ScreenHeight : 1;
        density = textureDensity;
        screenW = list.ScreenWidth;
        screenH = list.ScreenHeight;
        covered = 0;
        current = null;
        this.list = list;

        var commands = list.Commands;
        var hasMasks = BatchPlanner.Plan(commands, batches);
        var fromStill = still.Take(list, resolveForStill, out var redraw);
        // Under an opaque cover of the whole screen nothing below it shows: the frame starts there.
        var hiddenBelow = Cover.LastScreenCover(commands, list.Vertices, screenW, screenH);
        if (hiddenBelow > 0)
        {
            if (redraw) still.Drop();   // it was to be drawn now; not drawn, it holds nothing
            fromStill = 0;
            // Their pictures stay on the GPU for when the cover goes.
            for (var i = 0; i < hiddenBelow; i++)
                if (commands[i] is { Kind: DrawKind.Triangles, VertexStart: >= 0 } c && c.VertexStart + c.VertexCount <= list.VertexCount)
                    Resolve(c, list.Vertices.Slice(c.VertexStart, c.VertexCount));
        }
        if (fromStill > 0 && (redraw || stillTarget.Texture.Width != vp.Width || stillTarget.Texture.Height != vp.Height) && !DrawStill(list, fromStill))
        {
            still.Drop();
            fromStill = 0;
        }
        // The stencil when the window has one; else the masks go to a layer texture the masked sprites sample.
        var marking = hasMasks && stencil is { IsReady: true } && maskShader.ShapeReady;
        layerDrawn = hasMasks && !marking && DrawMaskLayer(list);
        stenciled = false;

        Rlgl.DrawRenderBatchActive();
        Rlgl.DisableBackfaceCulling();   // mirrored sprites wind the other way
        Rlgl.EnableScissorTest();
        Rlgl.Scissor(vp.X, fbBottom, vp.Width, vp.Height);
        // A clear honours the scissor, so it fills just the viewport, and on software GL it costs a fraction of
        // a full-screen blended quad. A see-through background still blends over the bars.
        if (fromStill > 0) CopyStill();
        else if (list.Background.a >= 1) RL.ClearBackground(ToRaylib(list.Background));
        else RL.DrawRectangle(vp.X, vp.Y, vp.Width, vp.Height, ToRaylib(list.Background));
        if (marking) MarkStencil(list);

        foreach (var b in batches)
        {
            var end = b.FirstCommand + b.CommandCount;
            var skipped = Math.Max(fromStill, hiddenBelow);
            if (b.Target == BatchTarget.MaskLayer || end <= skipped) continue;
            var from = Math.Max(b.FirstCommand, skipped);
            if (b.Target == BatchTarget.Text)
            {
                Apply(b.State, null);
                for (var i = from; i < end; i++) text.Draw(commands[i], vp, sx, sy);
                continue;
            }
            // Nothing is inside a mask on a frame without masks.
            if (b.State.MaskInteraction == SpriteMaskInteraction.VisibleInsideMask && !layerDrawn) continue;
            Apply(b.State, commands[b.FirstCommand].Mask);
            for (var i = from; i < end; i++)
                DrawTriangles(list, commands[i], vp.X, vp.Y, vp.Height, false);
        }

        Rlgl.DrawRenderBatchActive();
        RL.EndShaderMode();
        RL.EndBlendMode();
        Rlgl.DisableScissorTest();
        if (stenciled) stencil!.Off();
        Textures.Sweep(frame);
    }

    /// <summary>Draws the frame's first <paramref name="count"/> commands into the still layer's texture.</summary>
    bool DrawStill(DrawList list, int count)
    {
        if (stillTarget.Id == 0 || stillTarget.Texture.Width != vp.Width || stillTarget.Texture.Height != vp.Height)
        {
            if (stillTarget.Id != 0) RL.UnloadRenderTexture(stillTarget);
            stillTarget = RL.LoadRenderTexture(vp.Width, vp.Height);
            if (stillTarget.Id == 0) { Log.ErrorOnce("still-layer", "the still layer's texture could not be created; every layer is drawn each frame"); return false; }
        }
        RL.BeginTextureMode(stillTarget);
        Rlgl.DisableScissorTest();
        Rlgl.DisableBackfaceCulling();
        RL.ClearBackground(ToRaylib(list.Background));
        var commands = list.Commands;
        for (var i = 0; i < count; i++)
        {
            var c = commands[i];
            if (c.Kind != DrawKind.Triangles) continue;
            Apply(RenderState.Of(c), c.Mask);
            DrawTriangles(list, c, 0, 0, vp.Height, false);
        }
        Rlgl.DrawRenderBatchActive();
        RL.EndShaderMode();
        RL.EndBlendMode();
        RL.EndTextureMode();
        current = null;
        return true;
    }

    /// <summary>The still layer onto the viewport, replacing what was there: no blending, one read a pixel.</summary>
    void CopyStill()
    {
        Rlgl.DrawRenderBatchActive();
        Rlgl.DisableColorBlend();
        Rlgl.SetTexture(stillTarget.Texture.Id);
        Rlgl.Begin(RlQuads);
        Rlgl.Color4ub(255, 255, 255, 255);
        // Render textures are stored bottom row first.
        Rlgl.TexCoord2f(0, 1); Rlgl.Vertex2f(vp.X, vp.Y);
        Rlgl.TexCoord2f(0, 0); Rlgl.Vertex2f(vp.X, vp.Y + vp.Height);
        Rlgl.TexCoord2f(1, 0); Rlgl.Vertex2f(vp.X + vp.Width, vp.Y + vp.Height);
        Rlgl.TexCoord2f(1, 1); Rlgl.Vertex2f(vp.X + vp.Width, vp.Y);
        Rlgl.End();
        Rlgl.DrawRenderBatchActive();
        Rlgl.SetTexture(0);
        Rlgl.EnableColorBlend();
        covered += screenW * (double)screenH;
    }

    /// <summary>Marks the stencil with this frame's mask shapes, drawn where they will be seen.</summary>
    void MarkStencil(DrawList list)
    {
        Rlgl.DrawRenderBatchActive();
        stencil!.BeginMarking();
        maskShader.BeginShape();
        var commands = list.Commands;
        foreach (var b in batches)
        {
            if (b.Target != BatchTarget.MaskLayer) continue;
            for (var i = 0; i < b.CommandCount; i++)
                DrawTriangles(list, commands[b.FirstCommand + i], vp.X, vp.Y, vp.Height, true);
        }
        Rlgl.DrawRenderBatchActive();
        RL.EndShaderMode();
        stencil!.EndMarking();
        layerDrawn = stenciled = true;
    }

    bool DrawMaskLayer(DrawList list)
    {
        if (maskLayer.Id == 0 || maskLayer.Texture.Width != vp.Width || maskLayer.Texture.Height != vp.Height)
        {
            if (maskLayer.Id != 0) RL.UnloadRenderTexture(maskLayer);
            maskLayer = RL.LoadRenderTexture(vp.Width, vp.Height);
            if (maskLayer.Id == 0) { Log.ErrorOnce("mask-layer", "the sprite-mask layer could not be created; masked sprites draw unmasked"); return false; }
        }
        RL.BeginTextureMode(maskLayer);
        RL.ClearBackground(new Raylib_cs.Color(0, 0, 0, 0));
        RL.BeginBlendMode(Raylib_cs.BlendMode.Alpha);
        maskShader.BeginShape();   // inside where a shape is solid above its cutoff, as the stencil marks it
        var commands = list.Commands;
        foreach (var b in batches)
        {
            if (b.Target != BatchTarget.MaskLayer) continue;
            for (var i = 0; i < b.CommandCount; i++)
                DrawTriangles(list, commands[b.FirstCommand + i], 0, 0, vp.Height, true);
        }
        Rlgl.DrawRenderBatchActive();
        RL.EndShaderMode();
        RL.EndBlendMode();
        RL.EndTextureMode();
        return true;
    }

    void Apply(RenderState state, Texture? scratch)
    {
        if (current == state) return;
        Rlgl.DrawRenderBatchActive();
        current = state;
        RL.BeginBlendMode(state.Blend == BlendMode.Additive ? Raylib_cs.BlendMode.Additive : Raylib_cs.BlendMode.Alpha);
        ApplyClip(state.Clip);
        if (stenciled) stencil!.Test(state.MaskInteraction);
        boundScratch = 0;
        if (state.UsesMaskShader && maskShader.IsReady)
        {
            boundScratch = scratch != null ? Textures.Resolve(scratch, density, frame) : 0;
            maskShader.Begin(stenciled ? SpriteMaskInteraction.None : state.MaskInteraction, boundScratch, LayerTexture, vp, fbBottom);
        }
        else RL.EndShaderMode();
    }

    void ApplyClip(Mathematics.Rect? clip)
    {
        if (clip is not { } r) { Rlgl.Scissor(vp.X, fbBottom, vp.Width, vp.Height); return; }
        var x0 = Math.Max(vp.X, vp.X + (int)MathF.Floor(r.xMin * sx));
        var y0 = Math.Max(fbBottom, fbBottom + (int)MathF.Floor(r.yMin * sy));
        var x1 = Math.Min(vp.X + vp.Width, vp.X + (int)MathF.Ceiling(r.xMax * sx));
        var y1 = Math.Min(fbBottom + vp.Height, fbBottom + (int)MathF.Ceiling(r.yMax * sy));
        Rlgl.Scissor(x0, y0, Math.Max(0, x1 - x0), Math.Max(0, y1 - y0));
    }

    /// <summary>The layer texture masked sprites sample, or 0 when the masks are in the stencil or absent.</summary>
    uint LayerTexture => layerDrawn && !stenciled ? maskLayer.Texture.Id : 0;

    bool masked => current is { UsesMaskShader: true } && maskShader.IsReady;

    void DrawTriangles(DrawList list, in DrawCommand c, float offsetX, float offsetY, float height, bool toLayer)
    {
        var all = list.Vertices;
        if (c.VertexStart < 0 || c.VertexCount < 0 || c.VertexStart + c.VertexCount > all.Length)
        {
            Log.ErrorOnce($"draw-range:{c.Texture?.name}", $"draw command for '{c.Texture?.name ?? "white"}' points outside the vertex buffer; skipped");
            return;
        }
        var count = c.VertexCount - c.VertexCount % 3;
        if (count == 0) return;
        var verts = all.Slice(c.VertexStart, count);
        // Resolved though it may not show, so its picture stays on the GPU for when it does.
        var texture = Resolve(c, verts);
        if (texture == 0) return;   // art still on its way: nothing this frame rather than a wait
        var limits = Cover.Limits(toLayer ? null : c.Clip, screenW, screenH);
        // Nothing of it lands inside the viewport (or its scissor): no vertices.
        if (!Cover.Bounds(verts).Overlaps(limits)) return;
        Rlgl.SetTexture(texture);
        var reMask = !toLayer && masked;
        if (reMask) maskShader.BindSamplers(boundScratch, LayerTexture);
        // Quads mode, as Raylib's own drawing uses: switching the batch's mode drops its texture.
        // The builder's quads (bl, br, tr, tr, tl, bl) go as one quad; other triangles as degenerate quads.
        // A quad or triangle wholly outside the limits, or wholly see-through, is left out.
        // Vector art is cut down to the part of its picture that shows.
        Rect? shown = c.Texture is Texture2D { IsReadable: false } art && art.TryGetShownPart(out var part) ? part : null;
        Span<DrawVertex> cut = stackalloc DrawVertex[6];
        var i = 0;
        while (i < count)
        {
            var pushed = 0;
            if (Rlgl.CheckRenderBatchLimit(Chunk) && reMask) maskShader.BindSamplers(boundScratch, LayerTexture);
            Rlgl.Begin(RlQuads);
            while (i < count && pushed < Chunk)
            {
                var quad = i + 6 <= count && QuadPattern(verts.Slice(i, 6));
                scoped ReadOnlySpan<DrawVertex> shape = verts.Slice(i, quad ? 6 : 3);
                i += shape.Length;
                if (quad && shown is { } picture)
                {
                    if (!Cover.Trim(shape, picture, cut)) continue;
                    shape = cut;
                }
                var seen = Cover.Visible(shape, limits);
                if (seen <= 0 || (!toLayer && Cover.Clear(shape))) continue;
                covered += seen;
                Emit(shape[0], offsetX, offsetY, height, toLayer);
                Emit(shape[1], offsetX, offsetY, height, toLayer);
                Emit(shape[2], offsetX, offsetY, height, toLayer);
                Emit(shape[quad ? 4 : 2], offsetX, offsetY, height, toLayer);
                pushed += 4;
            }
            Rlgl.End();
        }
    }

    /// <summary>The GL id a command's picture draws with, at the density its enlargement on screen wants.</summary>
    uint Resolve(in DrawCommand c, ReadOnlySpan<DrawVertex> vertices)
    {
        var onScreen = c.Texture is { } t ? ZoomDensity.OnScreen(vertices, sx, sy, t.Width, t.Height) : 0;
        return Textures.Resolve(c.Texture, density, frame, onScreen);
    }

    /// <summary>True for the two triangles (a, b, c) (c, d, a) of one quad, which can go up as four vertices.</summary>
    public static bool QuadPattern(ReadOnlySpan<DrawVertex> six) =>
        Same(six[2], six[3]) && Same(six[5], six[0]);

    static bool Same(in DrawVertex a, in DrawVertex b) =>
        a.position.x == b.position.x && a.position.y == b.position.y && a.uv.x == b.uv.x && a.uv.y == b.uv.y && a.color == b.color;

    void Emit(in DrawVertex v, float offsetX, float offsetY, float height, bool toLayer)
    {
        var col = v.color;
        if (toLayer) Rlgl.Color4ub(255, 255, 255, ToByte(col.a));
        else Rlgl.Color4ub(ToByte(col.r), ToByte(col.g), ToByte(col.b), ToByte(col.a));
        Rlgl.TexCoord2f(v.uv.x, 1 - v.uv.y);
        Rlgl.Vertex2f(offsetX + v.position.x * sx, offsetY + height - v.position.y * sy);
    }

    static byte ToByte(float v) => (byte)(v <= 0 ? 0 : v >= 1 ? 255 : (int)(v * 255 + 0.5f));

    public static Raylib_cs.Color ToRaylib(PColor c) => new(ToByte(c.r), ToByte(c.g), ToByte(c.b), ToByte(c.a));

    public void Dispose()
    {
        Textures.Dispose();
        maskShader.Dispose();
        text.Dispose();
        if (maskLayer.Id != 0) RL.UnloadRenderTexture(maskLayer);
        maskLayer = default;
        if (stillTarget.Id != 0) RL.UnloadRenderTexture(stillTarget);
        stillTarget = default;
    }
}
