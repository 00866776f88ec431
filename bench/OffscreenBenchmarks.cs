/*
 * Times drawing into and reading from off-screen render textures through one reused command
 * buffer. Setup builds the mask, two soft brushes, a prebuilt 500-quad line and two progress
 * materials over a 256 and a 2048 texture. The stamp and line benchmarks draw into the mask,
 * flipping the brush's blend value on each call by the parity of the frame counter. The progress
 * benchmarks draw one quad into a single-pixel target and read that pixel back.
 */
using BenchmarkDotNet.Attributes;
using BubbleGarage.Platform.Mathematics;
using BubbleGarage.Platform.Rendering;
using BubbleGarage.Platform.Rendering.Offscreen;

namespace BubbleGarage.Bench;

/// <summary>Brush stamps, a 500-pixel scratch line and the progress read on the CPU rasteriser.</summary>
[MemoryDiagnoser]
public class OffscreenBenchmarks
{
    RenderTexture mask = null!;
    Material brush64 = null!, brush128 = null!;
    Mesh hole64 = null!, hole128 = null!, line = null!;
    CommandBuffer cb = null!;
    RenderTexture small = null!, large = null!, onePixel = null!;
    Material progressSmall = null!, progressLarge = null!;
    Mesh unitQuad = null!;
    int frame;

    [GlobalSetup]
    public void Setup()
    {
        mask = new RenderTexture(1024, 1024);
        mask.Create();
        brush64 = Brush(64);
        brush128 = Brush(128);
        hole64 = new Mesh();
        hole128 = new Mesh();
        line = new Mesh();
        cb = new CommandBuffer();

        // 500 stamps one pixel apart along a diagonal, as a scratch line builds them.
        Vector2 a = new(200.3f, 150.6f), b = a + new Vector2(400, 300);   // length 500
        // The offset (400, 300) is 500 long, so each step is (0.8, 0.6), exactly one pixel.
        var step = (b - a) / 500;
        var rects = new List<(float, float, float, float)>();
        // Subtracting 32, half the stamp size, centres each 64-pixel quad on its point of the
        // line.
        for (var i = 0; i < 500; i++) { var c = a + step * i; rects.Add((c.x - 32, c.y - 32, 64, 64)); }
        Quads(line, rects);

        small = new RenderTexture(256, 256);
        large = new RenderTexture(2048, 2048);
        small.Create(); large.Create();
        onePixel = new RenderTexture(1, 1);
        unitQuad = new Mesh();
        // A 1 by 1 quad covers the whole one-pixel target when drawn with the identity transform.
        Quads(unitQuad, [(0, 0, 1, 1)]);
        progressSmall = new Material(Shader.Find(BuiltinShaders.Progress)!) { mainTexture = small };
        progressLarge = new Material(Shader.Find(BuiltinShaders.Progress)!) { mainTexture = large };
    }

    [Benchmark]
    public void Stamp64() => Stamp(hole64, brush64, 64);

    [Benchmark]
    public void Stamp128() => Stamp(hole128, brush128, 128);

    [Benchmark]
    public void Line500x64()
    {
        // Alternate erase and restore so the mask never saturates and every run does the full work.
        brush64.SetInt(BuiltinShaders.BlendOpValue, (frame++ & 1) == 0 ? 0 : 2);
        // The buffer is reused, so without Clear the commands of earlier calls would run again and
        // each call would cost more than the last.
        cb.Clear();
        cb.SetRenderTarget(mask);
        cb.DrawMesh(line, Affine2D.Identity, brush64);
        Graphics.ExecuteCommandBuffer(cb);
    }

    /// <summary>Copies the whole 1024x1024 mask into a readable texture, as a saved scratch picture is taken.</summary>
    [Benchmark]
    public Texture2D ReadBack1024() => Graphics.CopyToTexture2D(mask);

    [Benchmark]
    public float Progress256() => Measure(progressSmall);

    [Benchmark]
    public float Progress2048() => Measure(progressLarge);

    /// <summary>
    /// Unlike the line, which is built once in Setup, the stamp's quad is rebuilt on each call, so
    /// the timing and the allocation figure include filling the mesh.
    /// </summary>
    void Stamp(Mesh mesh, Material brush, int size)
    {
        // A different sub-pixel position each call, wrapping over the mask.
        var i = frame++;
        // Centres stay from 40 up to just under 940: call 100 gives x = 40 + 737 = 777. A
        // 128-pixel stamp can therefore start at -24 and overhang the low edge, but it never
        // reaches the far edge at 1024.
        var x = 40 + (i * 7.37f) % 900;
        var y = 40 + (i * 3.11f) % 900;
        brush.SetInt(BuiltinShaders.BlendOpValue, (i & 1) == 0 ? 0 : 2);
        Quads(mesh, [(x - size / 2f, y - size / 2f, size, size)]);
        cb.Clear();
        cb.SetRenderTarget(mask);
        cb.DrawMesh(mesh, Affine2D.Identity, brush);
        Graphics.ExecuteCommandBuffer(cb);
    }

    /// <summary>
    /// Draws the material over the single pixel and returns its red channel. The clear comes first
    /// so that nothing from the previous measurement remains under the new draw.
    /// </summary>
    float Measure(Material material)
    {
        cb.Clear();
        cb.SetRenderTarget(onePixel);
        cb.ClearRenderTarget(Color.clear);
        cb.DrawMesh(unitQuad, Affine2D.Identity, material);
        Graphics.ExecuteCommandBuffer(cb);
        return onePixel.GetPixel(0, 0).r;
    }

    /// <summary>
    /// Makes a white picture whose alpha alone shapes the brush: flat in the middle, fading to
    /// nothing at the rim.
    /// </summary>
    static Material Brush(int size)
    {
        var img = new RgbaImage(size, size);
        var c = size / 2f;
        for (var y = 0; y < size; y++)
            for (var x = 0; x < size; x++)
            {
                // Distance from the pixel's centre (hence the 0.5) to the middle of the image, as
                // a fraction of the radius; it exceeds 1 in the corners.
                var d = MathF.Sqrt((x + 0.5f - c) * (x + 0.5f - c) + (y + 0.5f - c) * (y + 0.5f - c)) / c;
                var i = (y * size + x) * 4;
                img.Pixels[i] = img.Pixels[i + 1] = img.Pixels[i + 2] = 255;
                // Alpha holds at 160 out to half the radius, then falls linearly: d = 0.75 gives
                // 0.5 * 160 = 80. The clamp keeps corners, where 1 - d is negative, at 0 before
                // the cast to byte.
                img.Pixels[i + 3] = (byte)MathF.Round(Math.Clamp((1 - d) * 2, 0, 1) * 160);
            }
        var m = new Material(Shader.Find(BuiltinShaders.Brush)!) { mainTexture = new Texture2D(img, "brush") };
        m.SetInt(BuiltinShaders.BlendOpValue, 0);
        return m;
    }

    /// <summary>
    /// Replaces the mesh's contents with one white textured quad per rectangle, given as its low
    /// corner plus width and height. Corners share vertices within a quad but not between quads, so
    /// overlapping stamps stay separate.
    /// </summary>
    static void Quads(Mesh mesh, IReadOnlyList<(float x0, float y0, float w, float h)> rects)
    {
        var v = new Vector3[rects.Count * 4];
        var uv = new Vector2[rects.Count * 4];
        var col = new Color[rects.Count * 4];
        var tri = new int[rects.Count * 6];
        for (var k = 0; k < rects.Count; k++)
        {
            var (x0, y0, w, h) = rects[k];
            v[4 * k] = new Vector3(x0, y0 + h); v[4 * k + 1] = new Vector3(x0 + w, y0 + h);
            v[4 * k + 2] = new Vector3(x0 + w, y0); v[4 * k + 3] = new Vector3(x0, y0);
            uv[4 * k] = new Vector2(0, 1); uv[4 * k + 1] = new Vector2(1, 1); uv[4 * k + 2] = new Vector2(1, 0); uv[4 * k + 3] = new Vector2(0, 0);
            for (var j = 0; j < 4; j++) col[4 * k + j] = Color.white;
            // Two triangles share the diagonal from corner 0 to corner 2; the second rectangle (k
            // = 1) gets 4, 5, 6 and 6, 7, 4.
            int[] idx = [4 * k, 4 * k + 1, 4 * k + 2, 4 * k + 2, 4 * k + 3, 4 * k];
            idx.CopyTo(tri, 6 * k);
        }
        mesh.vertices = v; mesh.uv = uv; mesh.colors = col; mesh.triangles = tri;
    }
}
