namespace BubbleGarage.Scratch;

/// <summary>Procedural brush pictures: white, with alpha falling off smoothly towards the rim.</summary>
public static class SoftBrush
{
    static readonly Dictionary<(int, float), Texture2D> Made = new();

    /// <summary>
    /// The brush of this size and hardness. Brushes are only read, so one picture serves every surface and
    /// every visit; its pixels are drawn on first use (a worker warms them), not while a scene is built.
    /// </summary>
    /// <param name="hardness">0 fades from the centre, 1 is a hard disc.</param>
    public static Texture2D Create(int diameter, float hardness = 0.5f)
    {
        diameter = Math.Max(1, diameter);
        hardness = Mathf.Clamp01(hardness);
        lock (Made)
        {
            if (!Made.TryGetValue((diameter, hardness), out var brush))
                Made[(diameter, hardness)] = brush = new Texture2D(new Pixels(diameter, hardness), $"soft brush {diameter}");
            return brush;
        }
    }

    /// <summary>A fully opaque square: every texel it covers is set in one stamp.</summary>
    public static Texture2D Square(int size)
    {
        var img = new RgbaImage(size, size);
        Array.Fill(img.Pixels, (byte)255);
        return new Texture2D(img, $"square brush {size}");
    }

    sealed class Pixels(int diameter, float hardness) : IPixelSource
    {
        public int Width => diameter;
        public int Height => diameter;

        public RgbaImage Render(float density) => Draw(Math.Max(1, (int)MathF.Round(diameter * (float.IsFinite(density) && density > 0 ? density : 1))), hardness);
    }

    static RgbaImage Draw(int diameter, float hardness)
    {
        var img = new RgbaImage(diameter, diameter);
        var r = diameter / 2f;
        var p = img.Pixels;
        for (var y = 0; y < diameter; y++)
        for (var x = 0; x < diameter; x++)
        {
            var dx = x + 0.5f - r;
            var dy = y + 0.5f - r;
            var d = MathF.Sqrt(dx * dx + dy * dy) / r;
            var t = d <= hardness ? 1f : d >= 1 ? 0f : 1 - (d - hardness) / (1 - hardness);
            var a = t * t * (3 - 2 * t);   // smoothstep: no visible ring at the edge
            var i = (y * diameter + x) * 4;
            p[i] = p[i + 1] = p[i + 2] = 255;
            p[i + 3] = (byte)MathF.Round(a * 255);
        }
        return img;
    }
}
