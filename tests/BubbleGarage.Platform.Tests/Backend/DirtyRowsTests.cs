/*
 * Checks the two steps that cut a changed rectangle out of an image: DirtyRows.Clamp trims the
 * rectangle in place and tells whether anything is left, then Extract copies its rows into a
 * caller's buffer sized by ByteCount. A small numbered image makes each copied byte traceable to
 * its pixel.
 */
using BubbleGarage.Platform.Raylib;
using BubbleGarage.Platform.Rendering;

namespace BubbleGarage.Platform.Tests.Backend;

public class DirtyRowsTests
{
    /// <summary>4x3 image whose every byte holds the pixel's index times 4 plus its channel.</summary>
    static RgbaImage Numbered()
    {
        var img = new RgbaImage(4, 3);
        // 4 x 3 pixels of 4 bytes make 48 values, so the cast to byte never wraps and no value
        // repeats.
        for (var i = 0; i < img.Pixels.Length; i++) img.Pixels[i] = (byte)i;
        return img;
    }

    static byte[] PixelBytes(params int[] pixels) => pixels.SelectMany(p => new[] { (byte)(p * 4), (byte)(p * 4 + 1), (byte)(p * 4 + 2), (byte)(p * 4 + 3) }).ToArray();

    [Fact]
    public void Extracts_the_rectangle_rows_top_first()
    {
        var img = Numbered();
        // A pixel's index is y * 4 + x, so row 1 gives 5 and 6, and row 2 gives 9 and 10.
        int x = 1, y = 1, w = 2, h = 2;
        Assert.True(DirtyRows.Clamp(img, ref x, ref y, ref w, ref h));
        var dest = new byte[DirtyRows.ByteCount(w, h)];
        DirtyRows.Extract(img, x, y, w, h, dest);
        Assert.Equal(PixelBytes(5, 6, 9, 10), dest);
    }

    [Theory]
    [InlineData(-2, -1, 4, 3, 0, 0, 2, 2)]     // hangs off the top-left
    [InlineData(3, 2, 10, 10, 3, 2, 1, 1)]     // hangs off the bottom-right
    [InlineData(0, 0, 4, 3, 0, 0, 4, 3)]       // the whole image
    public void Rectangles_are_clamped_to_the_image(int x, int y, int w, int h, int ex, int ey, int ew, int eh)
    {
        // Trimming moves the origin and shrinks the size together: x -2 with width 4 becomes x 0
        // with width 2.
        Assert.True(DirtyRows.Clamp(Numbered(), ref x, ref y, ref w, ref h));
        Assert.Equal((ex, ey, ew, eh), (x, y, w, h));
    }

    /// <summary>
    /// The last row's x + w exceeds the int range, so a plain int sum would wrap to -2.
    /// </summary>
    [Theory]
    [InlineData(4, 0, 2, 2)]
    [InlineData(0, -5, 2, 5)]
    [InlineData(1, 1, 0, 2)]
    [InlineData(int.MaxValue, 0, int.MaxValue, 1)]
    public void Rectangles_outside_the_image_give_nothing(int x, int y, int w, int h)
    {
        Assert.False(DirtyRows.Clamp(Numbered(), ref x, ref y, ref w, ref h));
    }

    [Fact]
    public void A_short_destination_is_refused()
    {
        // 2 x 2 pixels need 16 bytes; 15 is one short.
        Assert.Throws<ArgumentException>(() => DirtyRows.Extract(Numbered(), 0, 0, 2, 2, new byte[15]));
    }
}
