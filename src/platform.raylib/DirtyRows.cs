using BubbleGarage.Platform.Rendering;

namespace BubbleGarage.Platform.Raylib;

/// <summary>Cuts a changed rectangle out of an image as tightly packed rows, for a partial texture update.</summary>
public static class DirtyRows
{
    /// <summary>
    /// Clamps the rectangle (x right, y down from the top) to the image. False when nothing of it is left.
    /// </summary>
    public static bool Clamp(RgbaImage image, ref int x, ref int y, ref int w, ref int h)
    {
        var x0 = Math.Max(0, x);
        var y0 = Math.Max(0, y);
        var x1 = Math.Min(image.Width, (long)x + w);
        var y1 = Math.Min(image.Height, (long)y + h);
        if (x1 <= x0 || y1 <= y0) { w = h = 0; return false; }
        x = x0; y = y0; w = (int)(x1 - x0); h = (int)(y1 - y0);
        return true;
    }

    /// <summary>Bytes needed for a w by h rectangle of RGBA8.</summary>
    public static int ByteCount(int w, int h) => w * h * 4;

    /// <summary>Copies the (already clamped) rectangle's rows into <paramref name="destination"/>, top row first.</summary>
    public static void Extract(RgbaImage image, int x, int y, int w, int h, Span<byte> destination)
    {
        if (destination.Length < ByteCount(w, h)) throw new ArgumentException("destination is too small", nameof(destination));
        var src = image.Pixels.AsSpan();
        var rowBytes = w * 4;
        for (var row = 0; row < h; row++)
            src.Slice(((y + row) * image.Width + x) * 4, rowBytes).CopyTo(destination.Slice(row * rowBytes, rowBytes));
    }
}
