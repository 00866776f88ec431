/*
 * Builds the brushes, materials, meshes and targets that the offscreen tests draw with, and reads
 * results back in ways that do not rely on the running sums under test. Draw is the common path:
 * it records a target and a mesh in a new command buffer and executes it at once, and Stamp goes
 * through it with a quad the size of the brush. Positions are in pixels with y up, while image
 * bytes start at the top row.
 */
using BubbleGarage.Platform.Mathematics;
using BubbleGarage.Platform.Rendering;
using BubbleGarage.Platform.Rendering.Offscreen;

namespace BubbleGarage.Platform.Tests.Offscreen;

/// <summary>Brushes, quads and brute-force recounts for the offscreen tests.</summary>
internal static class OffscreenFixture
{
    /// <summary>A white brush whose alpha is the same everywhere, so every stamped texel gets one known value.</summary>
    public static Texture2D FlatBrush(int size, byte alpha)
    {
        var img = new RgbaImage(size, size);
        for (var i = 0; i < img.Pixels.Length; i += 4)
        {
            img.Pixels[i] = img.Pixels[i + 1] = img.Pixels[i + 2] = 255;
            img.Pixels[i + 3] = alpha;
        }
        return new Texture2D(img, "flat brush");
    }

    /// <summary>A white round brush: opaque core, soft rim, transparent corners.</summary>
    public static Texture2D SoftBrush(int size)
    {
        var img = new RgbaImage(size, size);
        var c = size / 2f;
        for (var y = 0; y < size; y++)
            for (var x = 0; x < size; x++)
            {
                // Distance from the pixel's centre to the brush's centre, as a share of the
                // radius, so 1 lies on the rim.
                var d = MathF.Sqrt((x + 0.5f - c) * (x + 0.5f - c) + (y + 0.5f - c) * (y + 0.5f - c)) / c;
                // Alpha stays full up to two thirds of the radius, then falls in a straight line
                // to zero at the rim. For size 24 that is opaque to 8 pixels from the centre and
                // clear from 12.
                var a = Math.Clamp((1 - d) * 3, 0, 1);
                var i = (y * size + x) * 4;
                img.Pixels[i] = img.Pixels[i + 1] = img.Pixels[i + 2] = 255;
                img.Pixels[i + 3] = (byte)MathF.Round(a * 255);
            }
        return new Texture2D(img, "soft brush");
    }

    public static Material BrushMaterial(Texture brush, BlendOp op = BlendOp.Add)
    {
        var m = new Material(Shader.Find(BuiltinShaders.Brush)!) { mainTexture = brush };
        m.SetInt(BuiltinShaders.BlendOpValue, (int)op);
        return m;
    }

    /// <summary>One quad in the vertex order, texture coordinates and indices the scratch renderer uses.</summary>
    public static Mesh Quad(float x0, float y0, float w, float h, float alpha = 1)
    {
        var mesh = new Mesh();
        AppendQuads(mesh, [(x0, y0, w, h)], alpha);
        return mesh;
    }

    /// <summary>
    /// The lists start empty whatever the mesh already holds, so indices count from 0 on each call.
    /// Pass all rectangles of a mesh together.
    /// </summary>
    public static void AppendQuads(Mesh mesh, IReadOnlyList<(float x0, float y0, float w, float h)> rects, float alpha = 1)
    {
        var v = new List<Vector3>(); var uv = new List<Vector2>(); var col = new List<Color>(); var tri = new List<int>();
        foreach (var (x0, y0, w, h) in rects)
        {
            var k = v.Count;
            // Corners run top left, top right, bottom right, bottom left, and the texture
            // coordinates below must keep that order.
            v.Add(new Vector3(x0, y0 + h)); v.Add(new Vector3(x0 + w, y0 + h)); v.Add(new Vector3(x0 + w, y0)); v.Add(new Vector3(x0, y0));
            uv.Add(new Vector2(0, 1)); uv.Add(new Vector2(1, 1)); uv.Add(new Vector2(1, 0)); uv.Add(new Vector2(0, 0));
            for (var i = 0; i < 4; i++) col.Add(new Color(1, 1, 1, alpha));
            // Two triangles share the diagonal from k to k + 2; the second rectangle, with k = 4,
            // gets 4, 5, 6 and 6, 7, 4.
            tri.AddRange([k, k + 1, k + 2, k + 2, k + 3, k]);
        }
        mesh.SetVertices(v); mesh.SetUVs(uv); mesh.SetColors(col); mesh.SetTriangles(tri);
        mesh.RecalculateBounds();
    }

    public static void Draw(RenderTexture rt, Mesh mesh, Material material, Affine2D? matrix = null)
    {
        var cb = new CommandBuffer();
        cb.SetRenderTarget(rt);
        cb.DrawMesh(mesh, matrix ?? Affine2D.Identity, material);
        Graphics.ExecuteCommandBuffer(cb);
    }

    /// <summary>
    /// The quad has the brush's own size, so nothing is scaled: a 10-texel brush centred at 15
    /// covers 10 to 20. The material must already have its main texture.
    /// </summary>
    public static void Stamp(RenderTexture rt, Material material, float cx, float cy)
    {
        var t = material.mainTexture!;
        Draw(rt, Quad(cx - t.Width / 2f, cy - t.Height / 2f, t.Width, t.Height), material);
    }

    public static RenderTexture Mask(int w, int h)
    {
        var rt = new RenderTexture(w, h);
        rt.Create();
        return rt;
    }

    /// <summary>Red of a texel, x right and y up from the bottom row.</summary>
    public static byte Red(RenderTexture rt, int x, int y) => rt.GetImage(1).Pixels[((rt.Height - 1 - y) * rt.Width + x) * 4];

    /// <summary>
    /// Adds up the red bytes afresh, as a check on the sums a target keeps while drawing. Weights
    /// follow the image's byte order, top row first, and count as yes or no: any non-zero weight
    /// takes the whole red value. Without weights both results are the same.
    /// </summary>
    public static (long sum, long weighted) Recount(RenderTexture rt, byte[]? weights)
    {
        var p = rt.GetImage(1).Pixels;
        long s = 0, ws = 0;
        for (int i = 0, t = 0; i < p.Length; i += 4, t++)
        {
            s += p[i];
            if (weights != null && weights[t] != 0) ws += p[i];
        }
        return (s, weights == null ? s : ws);
    }

    /// <summary>The progress value the meter would read back: drawn into a 1x1 target, red channel.</summary>
    public static float ReadProgress(Material progress)
    {
        var target = new RenderTexture(1, 1);
        var cb = new CommandBuffer();
        cb.SetRenderTarget(target);
        cb.ClearRenderTarget(Color.clear);
        cb.DrawMesh(Quad(0, 0, 1, 1), Affine2D.Identity, progress);
        Graphics.ExecuteCommandBuffer(cb);
        // The value has passed through one byte, so it comes in steps of 1/255; a half reads as
        // 128/255.
        return Graphics.CopyToTexture2D(target).GetPixel(0, 0).r;
    }
}
