using System.Runtime.InteropServices;
using SkiaSharp;

namespace BubbleGarage.Parents.Album;

/// <summary>
/// Writes and reads the album's pictures as PNG files (straight-alpha RGBA, rows top to bottom) through Skia.
/// Reading accepts any PNG up to <see cref="MaxSide"/> a side, the album's older files included; anything
/// else, a truncated file or damaged picture data is refused with a reason, never thrown.
/// </summary>
public static class PngFile
{
    /// <summary>Bigger pictures are refused on reading: an album picture is a few hundred pixels across.</summary>
    public const int MaxSide = 4096;

    /// <summary>A picture is written under its name with this added, then renamed into place.</summary>
    public const string PartSuffix = ".part";

    public static void Write(RgbaImage image, string path)
    {
        using var bitmap = new SKBitmap(Info(image.Width, image.Height));
        Marshal.Copy(image.Pixels, 0, bitmap.GetPixels(), image.Pixels.Length);
        using var png = bitmap.Encode(SKEncodedImageFormat.Png, 100)
            ?? throw new IOException($"a {image.Width}x{image.Height} picture could not be made into a PNG");
        var temp = path + PartSuffix;
        try
        {
            using (var file = File.Create(temp)) png.SaveTo(file);
            File.Move(temp, path, overwrite: true);   // a crash mid-write leaves no half picture under the real name
        }
        catch
        {
            try { File.Delete(temp); }
            catch (Exception e) when (e is IOException or UnauthorizedAccessException) { _ = e; }   // the album clears it on its next visit
            throw;
        }
    }

    public static RgbaImage? Read(string path, out string? problem)
    {
        problem = null;
        byte[] bytes;
        try { bytes = File.ReadAllBytes(path); }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException) { problem = e.Message; return null; }
        using var codec = SKCodec.Create(new SKMemoryStream(bytes), out var opened);   // the codec owns the stream
        if (codec == null || codec.EncodedFormat != SKEncodedImageFormat.Png)
        {
            problem = opened == SKCodecResult.IncompleteInput ? "the file ends early" : "not a PNG file";
            return null;
        }
        // The size is checked before any pixel is decoded, so a huge header costs nothing.
        int width = codec.Info.Width, height = codec.Info.Height;
        if (width <= 0 || height <= 0 || width > MaxSide || height > MaxSide) { problem = $"a {width}x{height} picture"; return null; }
        var image = new RgbaImage(width, height);
        var pinned = GCHandle.Alloc(image.Pixels, GCHandleType.Pinned);
        SKCodecResult decoded;
        try { decoded = codec.GetPixels(Info(width, height), pinned.AddrOfPinnedObject()); }
        finally { pinned.Free(); }
        problem = decoded switch
        {
            SKCodecResult.Success => null,
            SKCodecResult.IncompleteInput => "the picture data ends early",
            SKCodecResult.ErrorInInput or SKCodecResult.InvalidInput => "damaged picture data",
            _ => $"the picture cannot be read ({decoded})",
        };
        return problem == null ? image : null;
    }

    static SKImageInfo Info(int width, int height) => new(width, height, SKColorType.Rgba8888, SKAlphaType.Unpremul);
}
