namespace BubbleGarage.Scratch;

/// <summary>Procedural brush pictures: white, with alpha falling off smoothly towards the rim.</summary>
public static class SoftBrush
{
    /// <param name="hardness">0 fades from the centre, 1 is a hard disc.</param>
    public static Texture2D Create(int diameter, float hardness = 0.5f)
    {
        diameter = Math.Max(1, diameter);
        hardness = Mathf.Clamp01(hardness);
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
        return new Texture2D(img, $"soft brush {diameter}");
    }

    /// <summary>A fully opaque square: every texel it covers is set in one stamp.</summary>
    public static Texture2D Square(int size)
    {
        var img = new RgbaImage(size, size);
        Array.Fill(img.Pixels, (byte)255);
        return new Texture2D(img, $"square brush {size}");
    }
}
