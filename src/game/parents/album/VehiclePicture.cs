using BubbleGarage.Art;

namespace BubbleGarage.Parents.Album;

/// <summary>
/// The finished vehicle as a picture: its rig's parts shown at arrival, in the child's chosen looks (paint,
/// bumper, lights, tyres), clean (no dirt layers), drawn back to front onto a transparent canvas.
/// </summary>
public static class VehiclePicture
{
    /// <summary>Picture pixels per world unit of the vehicle.</summary>
    public const float PixelsPerUnit = 120;
    const float Margin = 0.25f;

    /// <summary>A rig part with its sprite in the chosen look, found on the main thread.</summary>
    public sealed record Part(RigPart Rig, Sprite Sprite);

    /// <summary>The parts to draw: the rig's clean parts in the chosen looks, and the extra parts a choice adds.</summary>
    public static Part[] Parts(VehicleRig rig, VehicleChoices choices, IEnumerable<RigPart>? extras = null) =>
        rig.Parts.Where(p => p.ShownAtStart && !p.IsDirt).Concat(extras ?? []).OrderBy(p => p.SortingOrder)
            .Select(p => new Part(p, ArtLibrary.LoadOrPlaceholder(rig.SpritePath(p, choices)))).ToArray();

    public static RgbaImage Compose(VehicleRig rig, VehicleChoices choices) => Compose(rig, Parts(rig, choices));

    /// <summary>Draws the parts; safe on a worker (vector art is rasterised there as for the screen).</summary>
    public static RgbaImage Compose(VehicleRig rig, IReadOnlyList<Part> found)
    {
        var parts = found.Select(p => p.Rig).ToList();
        var sprites = found.Select(p => p.Sprite).ToList();
        // The canvas holds every part, whatever the rig's nominal size says.
        float minX = -rig.Size.x / 2, maxX = rig.Size.x / 2, minY = -rig.Size.y / 2, maxY = rig.Size.y / 2;
        for (var i = 0; i < parts.Count; i++)
        {
            var half = new Vector2(sprites[i].rect.width, sprites[i].rect.height) / sprites[i].pixelsPerUnit / 2;
            var at = parts[i].LocalPosition;
            minX = MathF.Min(minX, at.x - half.x); maxX = MathF.Max(maxX, at.x + half.x);
            minY = MathF.Min(minY, at.y - half.y); maxY = MathF.Max(maxY, at.y + half.y);
        }
        var width = (int)MathF.Ceiling((maxX - minX + 2 * Margin) * PixelsPerUnit);
        var height = (int)MathF.Ceiling((maxY - minY + 2 * Margin) * PixelsPerUnit);
        var canvas = new RgbaImage(Math.Clamp(width, 1, PngFile.MaxSide), Math.Clamp(height, 1, PngFile.MaxSide));
        for (var i = 0; i < parts.Count; i++)
        {
            var sprite = sprites[i];
            var density = PixelsPerUnit / sprite.pixelsPerUnit;
            var image = sprite.texture.GetImage(density);
            var w = sprite.rect.width / sprite.pixelsPerUnit * PixelsPerUnit;
            var h = sprite.rect.height / sprite.pixelsPerUnit * PixelsPerUnit;
            var cx = (parts[i].LocalPosition.x - minX + Margin) * PixelsPerUnit;
            var cy = (maxY - parts[i].LocalPosition.y + Margin) * PixelsPerUnit;   // rows run top to bottom
            Draw(canvas, image, cx - w / 2, cy - h / 2, w, h);
        }
        return canvas;
    }

    /// <summary>Draws <paramref name="image"/> scaled into the rectangle, "over" what is there (straight alpha).</summary>
    static void Draw(RgbaImage canvas, RgbaImage image, float left, float top, float w, float h)
    {
        if (w < 1 || h < 1 || image.Width == 0 || image.Height == 0) return;
        int x0 = Math.Max(0, (int)left), y0 = Math.Max(0, (int)top);
        int x1 = Math.Min(canvas.Width, (int)MathF.Ceiling(left + w)), y1 = Math.Min(canvas.Height, (int)MathF.Ceiling(top + h));
        var dst = canvas.Pixels;
        var src = image.Pixels;
        for (var y = y0; y < y1; y++)
        {
            var sy = Math.Clamp((int)((y - top) / h * image.Height), 0, image.Height - 1);
            for (var x = x0; x < x1; x++)
            {
                var sx = Math.Clamp((int)((x - left) / w * image.Width), 0, image.Width - 1);
                var s = (sy * image.Width + sx) * 4;
                var a = src[s + 3] / 255f;
                if (a <= 0) continue;
                var d = (y * canvas.Width + x) * 4;
                var da = dst[d + 3] / 255f;
                var outA = a + da * (1 - a);
                for (var k = 0; k < 3; k++)
                    dst[d + k] = (byte)Math.Clamp((src[s + k] * a + dst[d + k] * da * (1 - a)) / outA, 0, 255);
                dst[d + 3] = (byte)Math.Clamp(outA * 255, 0, 255);
            }
        }
    }
}
