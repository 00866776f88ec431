using System.Runtime.CompilerServices;
using BubbleGarage.Platform.Core;
using BubbleGarage.Platform.Mathematics;

namespace BubbleGarage.Platform.Rendering.Offscreen;

/// <summary>
/// Runs draws on the CPU. Positions after the matrix are target pixels, x right and y up from the bottom row.
/// Brush meshes made of axis-aligned quads take the fast path (ready-made stamps blended with SIMD); the
/// rest goes through <see cref="TriangleWalker"/>. Both sample the brush identically.
/// </summary>
internal static unsafe class Rasterizer
{
    [ThreadStatic] static StampPlane? scratch;
    [ThreadStatic] static int[]? columnSteps;

    /// <summary>Forces the general path (tests compare both paths).</summary>
    internal static bool DisableQuadFastPath;

    /// <summary>Blends the stamps of a mesh one by one instead of summing them first (tests compare both).</summary>
    internal static bool DisableStampBatching;

    public static void DrawMesh(RenderTexture target, Mesh mesh, in Affine2D matrix, Material material)
    {
        if (!target.IsCreated()) target.Create();
        switch (material.shader.Program)
        {
            case ShaderProgram.Brush: DrawBrush(target, mesh, matrix, material); break;
            case ShaderProgram.Progress: DrawProgress(target, mesh, matrix, material, cutOff: false); break;
            case ShaderProgram.ProgressCutOff: DrawProgress(target, mesh, matrix, material, cutOff: true); break;
            case ShaderProgram.Surface: DrawSurface(target, mesh, matrix, material); break;
            default:
                Log.ErrorOnce("offscreen.shader." + material.shader.name,
                    $"DrawMesh: shader '{material.shader.name}' of {material} has no CPU program; draw skipped (built-ins: {string.Join(", ", BuiltinShaders.Names)})");
                break;
        }
    }

    // ---- brush ----

    static void DrawBrush(RenderTexture target, Mesh mesh, in Affine2D m, Material material)
    {
        var texture = material.mainTexture;
        if (texture == null || texture.IsReleased)
        {
            Log.ErrorOnce("offscreen.brush.notex." + material.GetHashCode(), $"DrawMesh: brush {material} has no main texture; draw skipped");
            return;
        }
        var plane = BrushPlane.For(texture);
        var op = BlendOpOf(material);
        var quads = DisableQuadFastPath || m.b != 0 || m.c != 0 ? null : mesh.Quads;
        if (quads != null)
        {
            // Many stamps with add or reverse subtract are summed first and blended once (same bytes, far less traffic).
            var batch = quads.Count > 1 && (op == BlendOp.Add || op == BlendOp.ReverseSubtract) && !DisableStampBatching
                ? StampAccumulator.Begin(target.Width, target.Height)
                : null;
            for (var i = 0; i < quads.Count; i++) DrawBrushQuad(target, plane, quads.Items[i], m, op, batch);
            batch?.Apply(target, op);
            return;
        }
        var shader = new BrushShader { Plane = plane, Op = op, Weights = target.WeightMask };
        TriangleWalker.DrawMesh(target, mesh, m, ref shader);
    }

    static BlendOp BlendOpOf(Material material)
    {
        var value = material.GetInt(BuiltinShaders.BlendOpValue);
        if (value is >= 0 and <= 4) return (BlendOp)value;
        Log.ErrorOnce("offscreen.blendop." + value, $"DrawMesh: {material} has {BuiltinShaders.BlendOpValue} = {value}; expected 0..4, adding instead");
        return BlendOp.Add;
    }

    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    static void DrawBrushQuad(RenderTexture target, BrushPlane plane, in Quad q, in Affine2D m, BlendOp op, StampAccumulator? batch)
    {
        // Quad to target pixels; a negative scale flips the rectangle and its texture coordinates.
        double x0 = (double)m.a * q.x0 + m.tx, x1 = (double)m.a * q.x1 + m.tx;
        double y0 = (double)m.d * q.y0 + m.ty, y1 = (double)m.d * q.y1 + m.ty;
        double u0 = q.u0, u1 = q.u1, v0 = q.v0, v1 = q.v1;
        if (x0 > x1) { (x0, x1) = (x1, x0); (u0, u1) = (u1, u0); }
        if (y0 > y1) { (y0, y1) = (y1, y0); (v0, v1) = (v1, v0); }
        if (!double.IsFinite(x0 + x1 + y0 + y1)) return;

        // A whole brush drawn at a fractional size (a scaled brush on a coarser mask) snaps to the nearest
        // whole-pixel size around its centre, so it takes the once-resampled cached stamp; the soft edge moves
        // by under half a pixel.
        var wholeTexture = u0 == 0 && u1 == 1 && v0 == 0 && v1 == 1;
        if (wholeTexture && x1 - x0 >= 4 && y1 - y0 >= 4)
        {
            double w = Math.Round(x1 - x0), h = Math.Round(y1 - y0), cx = (x0 + x1) / 2, cy = (y0 + y1) / 2;
            x0 = cx - w / 2; x1 = cx + w / 2; y0 = cy - h / 2; y1 = cy + h / 2;
        }

        // Pixels whose centres lie in [x0, x1) x [y0, y1).
        var px0 = (int)Math.Ceiling(Math.Max(x0, -1e6) - 0.5);
        var px1 = (int)Math.Ceiling(Math.Min(x1, 1e6) - 0.5);
        var py0 = (int)Math.Ceiling(Math.Max(y0, -1e6) - 0.5);
        var py1 = (int)Math.Ceiling(Math.Min(y1, 1e6) - 0.5);
        if (px1 <= 0 || py1 <= 0 || px0 >= target.Width || py0 >= target.Height || px0 >= px1 || py0 >= py1) return;

        var a8 = AlphaByte(q.alpha);
        if (a8 == 0 && (op == BlendOp.Add || op == BlendOp.ReverseSubtract)) return;
        var wholeBrush = a8 == 255 && wholeTexture;
        int sizeX = (int)Math.Round(x1 - x0), sizeY = (int)Math.Round(y1 - y0);
        var wholePixels = Math.Abs(x1 - x0 - sizeX) < 1e-3 && Math.Abs(y1 - y0 - sizeY) < 1e-3 && sizeX is > 0 and <= 1024 && sizeY is > 0 and <= 1024;
        if (wholeBrush && wholePixels)
        {
            plane = plane.ResizedTo(sizeX, sizeY);
            var phaseX = 16 * px0 + (int)Math.Floor(-16 * x0 + 0.5);
            var phaseY = 16 * py0 + (int)Math.Floor(-16 * y0 + 0.5);
            var ready = plane.Phase(phaseX, phaseY);
            if (batch != null) batch.Add(ready, px0, py0);
            else BlendPlane(target, ready, px0, py0, op);
            return;
        }

        // Scaled or tinted: resample only the visible part.
        var cx0 = Math.Max(px0, 0); var cx1 = Math.Min(px1, target.Width);
        var cy0 = Math.Max(py0, 0); var cy1 = Math.Min(py1, target.Height);
        var stamp = scratch ??= new StampPlane();
        stamp.Resize(cx1 - cx0, cy1 - cy0);
        var cols = columnSteps;
        if (cols == null || cols.Length < stamp.Width) columnSteps = cols = new int[Math.Max(stamp.Width, 256)];
        double sx = (u1 - u0) / (x1 - x0), sy = (v1 - v0) / (y1 - y0);
        for (var c = 0; c < stamp.Width; c++) cols[c] = BrushPlane.ToSteps(u0 + (cx0 + c + 0.5 - x0) * sx, plane.Width);
        for (var r = 0; r < stamp.Height; r++)
        {
            var ty = BrushPlane.ToSteps(v0 + (cy0 + r + 0.5 - y0) * sy, plane.Height);
            var row = r * stamp.Width;
            for (var c = 0; c < stamp.Width; c++)
            {
                var value = plane.Sample(cols[c], ty);
                if (a8 != 255) value = (value * a8 + 127) / 255;
                stamp.Values[row + c] = (byte)value;
            }
        }
        stamp.ComputeSpans();
        if (batch != null) batch.Add(stamp, cx0, cy0);
        else BlendPlane(target, stamp, cx0, cy0, op);
    }

    /// <summary>Blends a stamp whose bottom-left value lands on target pixel (ox, oy), clipped to the target.</summary>
    static void BlendPlane(RenderTexture target, StampPlane stamp, int ox, int oy, BlendOp op)
    {
        int w = target.Width, h = target.Height;
        var r0 = Math.Max(0, -oy);
        var r1 = Math.Min(stamp.Height, h - oy);
        var c0 = Math.Max(0, -ox);
        var c1 = Math.Min(stamp.Width, w - ox);
        if (r0 >= r1 || c0 >= c1) return;
        long red = 0, weighted = 0;
        fixed (byte* pixels = target.Buffer.Pixels)
        fixed (byte* values = stamp.Values)
        fixed (uint* mask = target.WeightMask)
        {
            var job = new PixelBlender.StampJob
            {
                Pixels = pixels, TargetWidth = w, TargetHeight = h, OriginX = ox, OriginY = oy,
                Values = values, StampWidth = stamp.Width, RowStart = stamp.RowStart, RowEnd = stamp.RowEnd,
                Row0 = r0, Row1 = r1, Col0 = c0, Col1 = c1, Weights = mask, Op = op,
            };
            PixelBlender.BlendStamp(job, ref red, ref weighted);
        }
        target.AddSums(red, weighted);
        // Image rows run from the top: target rows oy + r0 .. oy + r1 - 1 are image rows h - oy - r1 .. h - 1 - oy - r0.
        target.MarkDirty(ox + c0, h - oy - r1, ox + c1, h - oy - r0);
    }

    // ---- progress ----

    static void DrawProgress(RenderTexture target, Mesh mesh, in Affine2D m, Material material, bool cutOff)
    {
        var source = material.mainTexture;
        double coverage;
        switch (source)
        {
            case null:
                Log.ErrorOnce("offscreen.progress.notex." + material.GetHashCode(), $"DrawMesh: progress {material} has no mask in {BuiltinShaders.MainTex}; reads 0");
                coverage = 0;
                break;
            case RenderTexture mask:
                if (cutOff && material.GetTexture(BuiltinShaders.SourceTex) is { } picture)
                {
                    EnsureCutOffWeights(mask, picture, material.GetFloat(BuiltinShaders.CutOff));
                    coverage = mask.WeightedCoverage;
                }
                else coverage = mask.Coverage;
                break;
            default:
                coverage = MeanRed(source.GetImage(1));
                break;
        }
        var value = ProgressByte(coverage);
        var shader = new FillShader { R = value, G = value, B = value, A = 255, Weights = target.WeightMask };
        TriangleWalker.DrawMesh(target, mesh, m, ref shader);
    }

    /// <summary>Nearest 8-bit value of a coverage; a full mask gives exactly 255, an empty one exactly 0.</summary>
    internal static byte ProgressByte(double coverage) =>
        coverage >= 1 ? (byte)255 : coverage <= 0 ? (byte)0 : (byte)Math.Clamp((int)Math.Round(coverage * 255, MidpointRounding.AwayFromZero), 0, 255);

    /// <summary>Counts only the mask texels over which the picture is more opaque than the cut-off.</summary>
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    internal static void EnsureCutOffWeights(RenderTexture mask, Texture picture, float cutOff)
    {
        var key = (picture.Id, picture.Version, cutOff);
        if (mask.cutOffKey == key) return;
        var img = picture.GetImage(1);
        int w = mask.Width, h = mask.Height;
        var weights = new byte[w * h];
        var limit = cutOff * 255f;
        var p = img.Pixels;
        // The source column of each mask column, once: the whole mask is walked in the frame of the first measurement.
        var alphaAt = new int[w];
        for (var x = 0; x < w; x++) alphaAt[x] = Math.Min(img.Width - 1, (int)((x + 0.5) * img.Width / w)) * 4 + 3;
        for (var y = 0; y < h; y++)
        {
            var sy = Math.Min(img.Height - 1, (int)((y + 0.5) * img.Height / h));
            var src = p.AsSpan(sy * img.Width * 4);
            var dst = weights.AsSpan(y * w, w);
            for (var x = 0; x < dst.Length; x++) dst[x] = src[alphaAt[x]] > limit ? (byte)1 : (byte)0;
        }
        mask.SetCoverageWeights(weights);
        mask.cutOffKey = key;
    }

    static double MeanRed(RgbaImage image)
    {
        long sum = 0;
        var p = image.Pixels;
        for (var i = 0; i < p.Length; i += 4) sum += p[i];
        return sum / (255.0 * image.Width * image.Height);
    }

    // ---- surface ----

    static void DrawSurface(RenderTexture target, Mesh mesh, in Affine2D m, Material material)
    {
        var picture = material.mainTexture;
        if (picture == null)
        {
            Log.ErrorOnce("offscreen.surface.notex." + material.GetHashCode(), $"DrawMesh: surface {material} has no picture; draw skipped");
            return;
        }
        var mask = material.GetTexture(BuiltinShaders.MaskTex);
        var tint = material.color;
        var shader = new SurfaceShader
        {
            Picture = picture.GetImage(1),
            Mask = mask == null || ReferenceEquals(mask, target) ? null : mask.GetImage(1),
            TintR = tint.r, TintG = tint.g, TintB = tint.b, TintA = tint.a,
            Weights = target.WeightMask,
        };
        TriangleWalker.DrawMesh(target, mesh, m, ref shader);
    }

    // ---- helpers ----

    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    internal static int AlphaByte(double alpha) => alpha >= 1 ? 255 : alpha <= 0 || double.IsNaN(alpha) ? 0 : (int)Math.Round(alpha * 255);

    /// <summary>Bilinear RGBA at a texture coordinate (v up), clamped at the edges, components 0..1.</summary>
    internal static void SampleBilinear(RgbaImage img, double u, double v, out float r, out float g, out float b, out float a)
    {
        var tx = u * img.Width - 0.5;
        var ty = (1 - v) * img.Height - 0.5;          // image rows run from the top
        var ix = (int)Math.Floor(tx); var iy = (int)Math.Floor(ty);
        var fx = (float)(tx - ix); var fy = (float)(ty - iy);
        int x0 = Math.Clamp(ix, 0, img.Width - 1), x1 = Math.Clamp(ix + 1, 0, img.Width - 1);
        int y0 = Math.Clamp(iy, 0, img.Height - 1), y1 = Math.Clamp(iy + 1, 0, img.Height - 1);
        var p = img.Pixels;
        int i00 = (y0 * img.Width + x0) * 4, i10 = (y0 * img.Width + x1) * 4, i01 = (y1 * img.Width + x0) * 4, i11 = (y1 * img.Width + x1) * 4;
        float Lerp(int c) => ((p[i00 + c] * (1 - fx) + p[i10 + c] * fx) * (1 - fy) + (p[i01 + c] * (1 - fx) + p[i11 + c] * fx) * fy) / 255f;
        r = Lerp(0); g = Lerp(1); b = Lerp(2); a = Lerp(3);
    }

    /// <summary>Full-size copy, bilinear when the sizes differ.</summary>
    internal static void Blit(RgbaImage src, RenderTexture dst)
    {
        if (!dst.IsCreated()) dst.Create();
        var d = dst.Buffer;
        if (src.Width == d.Width && src.Height == d.Height)
        {
            if (!ReferenceEquals(src, d)) src.Pixels.AsSpan().CopyTo(d.Pixels);
        }
        else
        {
            var p = d.Pixels;
            for (var y = 0; y < d.Height; y++)
            {
                var v = 1 - (y + 0.5) / d.Height;
                for (var x = 0; x < d.Width; x++)
                {
                    SampleBilinear(src, (x + 0.5) / d.Width, v, out var r, out var g, out var b, out var a);
                    var i = (y * d.Width + x) * 4;
                    p[i] = ToByte(r); p[i + 1] = ToByte(g); p[i + 2] = ToByte(b); p[i + 3] = ToByte(a);
                }
            }
        }
        dst.RecountSums();
        dst.MarkDirty(0, 0, dst.Width, dst.Height);
    }

    static byte ToByte(float v) => (byte)Math.Clamp((int)MathF.Round(v * 255), 0, 255);
}
