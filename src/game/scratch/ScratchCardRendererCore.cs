using BubbleGarage.Platform.Rendering.Offscreen;

namespace BubbleGarage.Scratch;

/// <summary>
/// Stamps the brush into a surface's mask and creates and fills the mask. Every hole and every line is one
/// draw through one reused command list; positions are picture pixels, drawn in the mask's unit square.
/// The variants' renderers behave identically and only name this core.
/// </summary>
public abstract class ScratchCardRendererCore
{
    public readonly ScratchCardCore scratchCard;
    public bool IsScratched;
    public Mesh meshHole;
    public Mesh? meshLine;
    public CommandBuffer commandBuffer;
    public RenderTexture? rti;
    public Bounds localBounds = new(new Vector3(0.5f, 0.5f, 0), new Vector3(1, 1, 0));
    public Vector2 imageSize;

    // Reused for every line so a stroke allocates nothing per frame.
    readonly List<Vector3> lineVertices = new();
    readonly List<Vector2> lineUvs = new();
    readonly List<Color> lineColors = new();
    readonly List<int> lineIndices = new();
    readonly Vector3[] holeVertices = new Vector3[4];

    protected ScratchCardRendererCore(ScratchCardCore card)
    {
        scratchCard = card;
        meshHole = MeshGenerator.GenerateQuad(Vector3.zero, Vector3.zero);
        commandBuffer = new CommandBuffer { name = "ScratchCard " + card.name };
    }

    public void SetImageSize(Vector2 size) => imageSize = size;

    /// <summary>True when a corner of the rectangle (mask coordinates) lies in the unit square, borders included.</summary>
    public bool IsInBounds(Rect rect) =>
        localBounds.Contains(new Vector2(rect.x, rect.y + rect.height)) ||
        localBounds.Contains(new Vector2(rect.x + rect.width, rect.y + rect.height)) ||
        localBounds.Contains(new Vector2(rect.x, rect.y)) ||
        localBounds.Contains(new Vector2(rect.x + rect.width, rect.y));

    /// <summary>The brush rectangle centred at a picture point, in mask coordinates.</summary>
    public bool TryBrushRect(Vector2 centre, out Rect rect)
    {
        rect = default;
        var brush = scratchCard.Eraser?.mainTexture;
        if (brush == null || !(imageSize.x > 0) || !(imageSize.y > 0)) return false;
        var s = scratchCard.BrushScale;
        float tw = brush.Width, th = brush.Height;
        var x0 = (centre.x - tw * 0.5f * s.x) / imageSize.x;
        var y0 = (centre.y - th * 0.5f * s.y) / imageSize.y;
        rect = new Rect(x0, y0, s.x * tw / imageSize.x, s.y * th / imageSize.y);
        return IsInBounds(rect);
    }

    public void CreateRenderTexture()
    {
        var quality = scratchCard.QualityDivisor;
        var w = (int)(imageSize.x / quality);
        var h = (int)(imageSize.y / quality);
        var mask = new RenderTexture(w, h, 0, RenderTextureFormat.ARGB32, "mask " + scratchCard.name);
        mask.Create();
        scratchCard.RenderTexture_ = mask;
        var surface = scratchCard.ScratchSurface;
        surface?.SetTexture(BuiltinShaders.MaskTex, mask);
        var progress = scratchCard.Progress;
        if (progress != null)
        {
            progress.SetTexture(BuiltinShaders.MainTex, mask);
            if (progress.HasProperty(BuiltinShaders.SourceTex))
                progress.SetTexture(BuiltinShaders.SourceTex, surface?.mainTexture);
        }
        rti = mask;
        scratchCard.AdoptMask(mask);
        WarmStamps(mask);
    }

    /// <summary>
    /// Builds the brush's ready stamps at the size a stroke draws them into this mask (the rasteriser snaps a
    /// whole brush to whole pixels), on a worker, so the first strokes of a level do not build them.
    /// </summary>
    void WarmStamps(RenderTexture mask)
    {
        var brush = scratchCard.Eraser?.mainTexture;
        if (brush == null || !(imageSize.x > 0) || !(imageSize.y > 0)) return;
        var s = scratchCard.BrushScale;
        var w = (int)Math.Round((double)s.x * brush.Width / imageSize.x * mask.Width);
        var h = (int)Math.Round((double)s.y * brush.Height / imageSize.y * mask.Height);
        _ = Graphics.WarmBrushAsync(brush, w, h);
    }

    public void ScratchHole(Vector2 position)
    {
        if (!TryBrushRect(position, out var r)) return;
        var material = scratchCard.Eraser;
        if (rti == null || material == null) return;
        holeVertices[0] = new Vector3(r.x, r.y + r.height, 0);
        holeVertices[1] = new Vector3(r.x + r.width, r.y + r.height, 0);
        holeVertices[2] = new Vector3(r.x + r.width, r.y, 0);
        holeVertices[3] = new Vector3(r.x, r.y, 0);
        meshHole.SetVertices(holeVertices);
        Draw(meshHole, material);
        IsScratched = true;
    }

    public void ScratchLine(Vector2 start, Vector2 end)
    {
        var material = scratchCard.Eraser;
        if (rti == null || material == null) return;
        var n = (int)Vector2.Distance(start, end) / scratchCard.QualityDivisor;
        if (n < 1) return;
        lineVertices.Clear(); lineUvs.Clear(); lineColors.Clear(); lineIndices.Clear();
        var step = (end - start) / n;
        var k = 0;
        for (var i = 0; i < n; i++)
        {
            if (!TryBrushRect(start + step * i, out var r)) continue;
            lineVertices.Add(new Vector3(r.x, r.y + r.height, 0));
            lineVertices.Add(new Vector3(r.x + r.width, r.y + r.height, 0));
            lineVertices.Add(new Vector3(r.x + r.width, r.y, 0));
            lineVertices.Add(new Vector3(r.x, r.y, 0));
            lineUvs.Add(new Vector2(0, 1)); lineUvs.Add(new Vector2(1, 1)); lineUvs.Add(new Vector2(1, 0)); lineUvs.Add(new Vector2(0, 0));
            for (var c = 0; c < 4; c++) lineColors.Add(Color.white);
            var b = 4 * k;
            lineIndices.Add(b); lineIndices.Add(b + 1); lineIndices.Add(b + 2);
            lineIndices.Add(b + 2); lineIndices.Add(b + 3); lineIndices.Add(b);
            k++;
        }
        if (k == 0) return;
        meshLine ??= new Mesh { name = "scratch line" };
        meshLine.SetVertices(lineVertices);
        meshLine.SetUVs(lineUvs);
        meshLine.SetColors(lineColors);
        meshLine.SetTriangles(lineIndices);
        Draw(meshLine, material);
        IsScratched = true;
    }

    public void FillRenderTextureWithColor(Color color)
    {
        if (rti == null) return;
        commandBuffer.Clear();
        commandBuffer.SetRenderTarget(rti);
        commandBuffer.ClearRenderTarget(false, true, color);
        Graphics.ExecuteCommandBuffer(commandBuffer);
    }

    public void Release()
    {
        commandBuffer.Release();
        if (meshHole) EngineObject.DestroyImmediate(meshHole);
        if (meshLine) EngineObject.DestroyImmediate(meshLine);
    }

    void Draw(Mesh mesh, Material material)
    {
        commandBuffer.Clear();
        commandBuffer.SetRenderTarget(rti!);
        commandBuffer.DrawMesh(mesh, Graphics.UnitSquareToPixels(rti!), material);
        Graphics.ExecuteCommandBuffer(commandBuffer);
    }
}
