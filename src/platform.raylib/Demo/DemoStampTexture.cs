using BubbleGarage.Platform.Rendering;

namespace BubbleGarage.Platform.Raylib.Demo;

/// <summary>
/// A CPU surface that is painted a stamp at a time and reports the changed rectangle, the way the scratch
/// masks will, so the backend uploads only what changed.
/// </summary>
public sealed class DemoStampTexture : Texture
{
    readonly RgbaImage image;
    int dirtyX0 = int.MaxValue, dirtyY0 = int.MaxValue, dirtyX1 = int.MinValue, dirtyY1 = int.MinValue;

    public DemoStampTexture(int width, int height, byte r, byte g, byte b, byte a) : base(width, height, "stamp surface")
    {
        image = new RgbaImage(width, height);
        var p = image.Pixels;
        for (var i = 0; i < p.Length; i += 4) { p[i] = r; p[i + 1] = g; p[i + 2] = b; p[i + 3] = a; }
    }

    public override RgbaImage GetImage(float density) => image;

    /// <summary>Paints a filled disc centred at (cx, cy), pixels from the top-left.</summary>
    public void Stamp(int cx, int cy, int radius, byte r, byte g, byte b, byte a)
    {
        var x0 = Math.Max(0, cx - radius); var x1 = Math.Min(Width - 1, cx + radius);
        var y0 = Math.Max(0, cy - radius); var y1 = Math.Min(Height - 1, cy + radius);
        if (x1 < x0 || y1 < y0) return;
        var p = image.Pixels;
        for (var y = y0; y <= y1; y++)
            for (var x = x0; x <= x1; x++)
            {
                var dx = x - cx; var dy = y - cy;
                if (dx * dx + dy * dy > radius * radius) continue;
                var i = (y * Width + x) * 4;
                p[i] = r; p[i + 1] = g; p[i + 2] = b; p[i + 3] = a;
            }
        dirtyX0 = Math.Min(dirtyX0, x0); dirtyY0 = Math.Min(dirtyY0, y0);
        dirtyX1 = Math.Max(dirtyX1, x1); dirtyY1 = Math.Max(dirtyY1, y1);
        Version++;
    }

    public override bool TryTakeDirtyRect(out int x, out int y, out int w, out int h)
    {
        if (dirtyX1 < dirtyX0) { x = y = w = h = 0; return false; }
        x = dirtyX0; y = dirtyY0; w = dirtyX1 - dirtyX0 + 1; h = dirtyY1 - dirtyY0 + 1;
        dirtyX0 = dirtyY0 = int.MaxValue; dirtyX1 = dirtyY1 = int.MinValue;
        return true;
    }
}
