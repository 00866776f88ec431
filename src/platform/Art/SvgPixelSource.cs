using BubbleGarage.Platform.Core;
using BubbleGarage.Platform.Rendering;
using SkiaSharp;
using Svg.Skia;

namespace BubbleGarage.Platform.Art;

/// <summary>
/// Rasterises an SVG file with Skia when its pixels are first asked for: anti-aliased, at the requested
/// density, as straight-alpha RGBA8 rows from the top, through the disk cache (<see cref="ArtDiskCache"/>) so a
/// later start reads the pixels back instead. A file that fails to draw gives the placeholder picture (and one
/// error line) instead of an exception in the backend; that picture is never cached.
/// </summary>
public sealed class SvgPixelSource : IPixelSource
{
    readonly string path;

    public SvgPixelSource(string path, SvgDocumentInfo info)
    {
        this.path = path;
        Width = Math.Max(1, (int)MathF.Ceiling(info.Width - 1e-3f));
        Height = Math.Max(1, (int)MathF.Ceiling(info.Height - 1e-3f));
    }

    public int Width { get; }
    public int Height { get; }

    public RgbaImage Render(float density)
    {
        var (w, h) = PixelSize(density);
        try
        {
            var svg = File.ReadAllBytes(path);
            return ArtDiskCache.GetOrDraw(svg, w, h, () => Rasterise(svg, w, h));
        }
        catch (Exception e)   // a backend upload must not die on one bad file
        {
            Log.ErrorOnce("art-render:" + path, $"art '{path}' could not be drawn ({e.GetType().Name}: {e.Message}); showing a placeholder");
            return PlaceholderPixelSource.Draw(w, h);
        }
    }

    /// <summary>The pixels <see cref="Render"/> draws at a density.</summary>
    internal (int Width, int Height) PixelSize(float density)
    {
        var d = float.IsFinite(density) && density > 0 ? density : 1;
        return (Math.Max(1, (int)MathF.Ceiling(Width * d - 1e-3f)), Math.Max(1, (int)MathF.Ceiling(Height * d - 1e-3f)));
    }

    internal static RgbaImage Rasterise(byte[] file, int w, int h)
    {
        using var svg = new SKSvg();
        using var stream = new MemoryStream(file, writable: false);
        var picture = svg.Load(stream) ?? throw new InvalidOperationException("the SVG holds nothing to draw");
        var cull = picture.CullRect;
        if (!(cull.Width > 0) || !(cull.Height > 0)) throw new InvalidOperationException("the SVG has an empty picture");

        // Skia draws into premultiplied pixels; the read-back converts to the straight alpha the engine keeps.
        var drawInfo = new SKImageInfo(w, h, SKColorType.Rgba8888, SKAlphaType.Premul);
        using var surface = SKSurface.Create(drawInfo) ?? throw new InvalidOperationException($"no {w}x{h} drawing surface");
        var canvas = surface.Canvas;
        canvas.Clear(SKColors.Transparent);
        canvas.Scale(w / cull.Width, h / cull.Height);
        canvas.Translate(-cull.Left, -cull.Top);
        canvas.DrawPicture(picture);
        canvas.Flush();

        var image = new RgbaImage(w, h);
        var readInfo = new SKImageInfo(w, h, SKColorType.Rgba8888, SKAlphaType.Unpremul);
        unsafe
        {
            fixed (byte* p = image.Pixels)
                if (!surface.ReadPixels(readInfo, (IntPtr)p, w * 4, 0, 0)) throw new InvalidOperationException("reading the drawn pixels failed");
        }
        return image;
    }
}
