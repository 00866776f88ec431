using BubbleGarage.Platform.Mathematics;

namespace BubbleGarage.Platform.Rendering.Particles;

/// <summary>A white disc whose alpha falls off smoothly to the rim: the default particle picture.</summary>
public sealed class SoftDotPixelSource : IPixelSource
{
    static Texture2D? shared;

    public SoftDotPixelSource(int size = 64) { Width = Height = Math.Max(size, 2); }

    public int Width { get; }
    public int Height { get; }

    /// <summary>One texture for every system that sets none; it is only rasterised when a backend asks.</summary>
    public static Texture2D SharedTexture => shared ??= new Texture2D(new SoftDotPixelSource(), "soft-dot");

    public RgbaImage Render(float density)
    {
        var n = Math.Max(2, (int)MathF.Ceiling(Width * density));
        var img = new RgbaImage(n, n);
        var p = img.Pixels;
        var c = (n - 1) / 2f;
        for (var y = 0; y < n; y++)
        for (var x = 0; x < n; x++)
        {
            var dx = (x - c) / (c + 0.5f);
            var dy = (y - c) / (c + 0.5f);
            var r = MathF.Sqrt(dx * dx + dy * dy);
            var t = Mathf.Clamp01(1 - r);
            var a = t * t * (3 - 2 * t);   // smoothstep: soft centre, no hard rim
            var i = (y * n + x) * 4;
            p[i] = p[i + 1] = p[i + 2] = 255;
            p[i + 3] = (byte)MathF.Round(a * 255);
        }
        return img;
    }
}
