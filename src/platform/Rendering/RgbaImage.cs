/*
 * Pairs a size with a tightly packed buffer in which pixel (x, y) starts at byte (y * Width + x) *
 * 4.
 */
namespace BubbleGarage.Platform.Rendering;

/// <summary>Pixels in RGBA8, rows from the top, straight (not premultiplied) alpha.</summary>
public sealed class RgbaImage
{
    public RgbaImage(int width, int height, byte[]? pixels = null)
    {
        if (width <= 0 || height <= 0) throw new ArgumentOutOfRangeException(nameof(width), $"image size {width}x{height}");
        Width = width;
        Height = height;
        // A passed array is kept, not copied, so it stays shared with the caller.
        Pixels = pixels ?? new byte[width * height * 4];
        if (Pixels.Length != width * height * 4) throw new ArgumentException("pixel buffer does not match the size", nameof(pixels));
    }

    public int Width { get; }
    public int Height { get; }
    public byte[] Pixels { get; }
}
