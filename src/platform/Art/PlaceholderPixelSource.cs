/*
 * Draws its picture from a distance formula, so it needs no file and is sharp at any density.
 * Render turns the nominal size and a density into pixel dimensions, and Draw fills them pixel by
 * pixel.
 */
using BubbleGarage.Platform.Mathematics;
using BubbleGarage.Platform.Rendering;

namespace BubbleGarage.Platform.Art;

/// <summary>A soft grey rounded square with a darker rim: what missing art looks like, calm and clearly "not yet".</summary>
public sealed class PlaceholderPixelSource : IPixelSource
{
    public PlaceholderPixelSource(int size = 100) { Width = Height = Math.Max(size, 4); }

    public int Width { get; }
    public int Height { get; }

    public RgbaImage Render(float density)
    {
        // A zero, negative or non-finite density counts as 1. Sizes round up, so 100 at density
        // 1.255 gives 126 pixels.
        var d = float.IsFinite(density) && density > 0 ? density : 1;
        return Draw(Math.Max(4, (int)MathF.Ceiling(Width * d)), Math.Max(4, (int)MathF.Ceiling(Height * d)));
    }

    internal static RgbaImage Draw(int w, int h)
    {
        var img = new RgbaImage(w, h);
        var p = img.Pixels;
        var s = MathF.Min(w, h);
        var radius = s * 0.22f;
        var rim = MathF.Max(1, s * 0.055f);
        Color fill = Color.Hex("#D5DAE3"), edge = Color.Hex("#9AA3B5");
        float hx = w / 2f, hy = h / 2f;
        for (var y = 0; y < h; y++)
        for (var x = 0; x < w; x++)
        {
            // Signed distance to the rounded square: negative inside.
            var qx = MathF.Abs(x + 0.5f - hx) - (hx - radius - 0.5f);
            // For a 100 by 100 image the radius is 22 and the rim 5.5. Pixel (0, 50) has qx 22 and
            // qy -27, so its distance is 0 and its coverage one half, which smooths the edge.
            var qy = MathF.Abs(y + 0.5f - hy) - (hy - radius - 0.5f);
            var outside = new Vector2(MathF.Max(qx, 0), MathF.Max(qy, 0)).magnitude;
            var dist = outside + MathF.Min(MathF.Max(qx, qy), 0) - radius;
            var alpha = Mathf.Clamp01(0.5f - dist);
            // Blends from fill to rim colour over one pixel, ending a rim's width inside the edge.
            var c = Color.Lerp(fill, edge, Mathf.Clamp01(dist + rim + 0.5f));
            var i = (y * w + x) * 4;
            p[i] = (byte)(c.r * 255);
            p[i + 1] = (byte)(c.g * 255);
            p[i + 2] = (byte)(c.b * 255);
            p[i + 3] = (byte)MathF.Round(alpha * 255 * 0.9f);
        }
        return img;
    }
}
