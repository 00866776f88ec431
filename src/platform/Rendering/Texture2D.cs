using BubbleGarage.Platform.Mathematics;

namespace BubbleGarage.Platform.Rendering;

/// <summary>
/// A picture: either CPU pixels (readable, editable with Get/SetPixel and Apply) or a lazy pixel source
/// such as rasterised vector art.
/// </summary>
public sealed class Texture2D : Texture
{
    readonly IPixelSource? source;
    RgbaImage? pixels;
    // One rasteriser per density; asking for one density never waits for another being drawn.
    readonly Dictionary<int, Lazy<RgbaImage>> rendered = new();
    Rect? content;

    public Texture2D(int width, int height, string name = "texture") : base(width, height, name)
    {
        pixels = new RgbaImage(width, height);
    }

    public Texture2D(RgbaImage image, string name) : base(image.Width, image.Height, name)
    {
        pixels = image;
    }

    public Texture2D(IPixelSource source, string name) : base(source.Width, source.Height, name)
    {
        this.source = source;
    }

    public bool IsReadable => pixels != null;

    /// <summary>Pixels for the backend at a density; CPU textures ignore the density. Vector art is rasterised once per density.</summary>
    public override RgbaImage GetImage(float density)
    {
        if (pixels != null) return pixels;
        var key = DensityKey(density);
        Lazy<RgbaImage> image;
        lock (rendered)
        {
            if (!rendered.TryGetValue(key, out image!))
                rendered[key] = image = new Lazy<RgbaImage>(() => Rasterise(key), LazyThreadSafetyMode.ExecutionAndPublication);
        }
        try { return image.Value; }
        catch
        {
            lock (rendered) if (rendered.TryGetValue(key, out var same) && same == image) rendered.Remove(key);   // the next ask tries again
            throw;
        }
    }

    /// <summary>
    /// Starts rasterising at a density on a worker unless that is done or under way; never waits, and never
    /// has a worker wait for another's rasteriser (a pool full of waiting workers starves the rest).
    /// </summary>
    public void PrepareInBackground(float density)
    {
        if (pixels != null) return;
        var key = DensityKey(density);
        Lazy<RgbaImage> image;
        lock (rendered)
        {
            if (rendered.ContainsKey(key)) return;
            rendered[key] = image = new Lazy<RgbaImage>(() => Rasterise(key), LazyThreadSafetyMode.ExecutionAndPublication);
        }
        ThreadPool.QueueUserWorkItem(_ =>
        {
            try { _ = image.Value; }
            // Kept as it failed, so a frame asking again does not start it again; GetImage still retries.
            catch (Exception e) { Core.Log.Exception(e, $"rasterising '{name}' ahead of time"); }
        });
    }

    /// <summary>
    /// The pixels at a density if they are ready now, without waiting for a rasteriser (CPU textures always
    /// are), so a frame can draw something else instead of stalling.
    /// </summary>
    public bool TryGetReadyImage(float density, out RgbaImage image)
    {
        if (pixels != null) { image = pixels; return true; }
        lock (rendered)
        {
            if (rendered.TryGetValue(DensityKey(density), out var lazy) && lazy.IsValueCreated)
            {
                image = lazy.Value;
                return true;
            }
        }
        image = null!;
        return false;
    }

    /// <summary>
    /// Forgets the pixels a vector source was rasterised to at a density (a backend that has uploaded a large
    /// close-up copy needs no CPU copy of it); the next <see cref="GetImage"/> at that density rasterises again.
    /// </summary>
    public void ReleaseImage(float density)
    {
        if (pixels != null) return;
        lock (rendered) rendered.Remove(DensityKey(density));
    }

    RgbaImage Rasterise(int key)
    {
        var image = source!.Render(key / 100f);
        var shown = ShownPart(image, Width, Height);
        lock (rendered) content = content is { } had ? Rect.MinMax(MathF.Min(had.xMin, shown.xMin), MathF.Min(had.yMin, shown.yMin), MathF.Max(had.xMax, shown.xMax), MathF.Max(had.yMax, shown.yMax)) : shown;
        return image;
    }

    /// <summary>
    /// For vector art once rasterised: the part of the picture (in uv, v up) outside which every texel is fully
    /// see-through at every density, so a backend may leave the rest of a quad undrawn.
    /// </summary>
    public bool TryGetShownPart(out Rect uv)
    {
        lock (rendered)
        {
            uv = content ?? default;
            return content != null;
        }
    }

    /// <summary>
    /// The bounds of the texels with any alpha, widened by two texels of this image and four of the picture at
    /// density 1: edges land a texel apart at other densities, and filtering reaches one texel further.
    /// </summary>
    public static Rect ShownPart(RgbaImage image, int width, int height)
    {
        int w = image.Width, h = image.Height, x0 = w, x1 = -1, y0 = h, y1 = -1;
        var p = image.Pixels;
        for (var y = 0; y < h; y++)
        {
            var row = y * w * 4;
            int first = -1, last = -1;
            for (var x = 0; x < w; x++) if (p[row + x * 4 + 3] != 0) { first = x; break; }
            if (first < 0) continue;
            for (var x = w - 1; x >= first; x--) if (p[row + x * 4 + 3] != 0) { last = x; break; }
            x0 = Math.Min(x0, first); x1 = Math.Max(x1, last);
            y0 = Math.Min(y0, y); y1 = y;
        }
        if (x1 < 0) return default;   // nothing shows
        float mu = 2f / w + 4f / Math.Max(1, width), mv = 2f / h + 4f / Math.Max(1, height);
        // Rows are stored from the top; v runs up.
        return Rect.MinMax(Math.Max(0, x0 / (float)w - mu), Math.Max(0, 1 - (y1 + 1) / (float)h - mv),
            Math.Min(1, (x1 + 1) / (float)w + mu), Math.Min(1, 1 - y0 / (float)h + mv));
    }

    static int DensityKey(float density) => (int)MathF.Round(Math.Clamp(density, 0.25f, 4f) * 100);

    /// <summary>The density vector art is rasterised at when a backend asks for <paramref name="density"/>.</summary>
    public static float RenderedDensity(float density) => DensityKey(density) / 100f;

    /// <summary>
    /// CPU-readable pixels (a vector source rasterised at 1x). The source stays, so the backend still gets
    /// sharp pixels at the window's density.
    /// </summary>
    public RgbaImage ReadPixels() => pixels ?? GetImage(1);

    public Color GetPixel(int x, int y)
    {
        var img = ReadPixels();
        x = Math.Clamp(x, 0, img.Width - 1);
        y = Math.Clamp(y, 0, img.Height - 1);
        var i = ((img.Height - 1 - y) * img.Width + x) * 4;   // y up, rows stored from the top
        var p = img.Pixels;
        return new Color(p[i] / 255f, p[i + 1] / 255f, p[i + 2] / 255f, p[i + 3] / 255f);
    }

    public void SetPixel(int x, int y, Color c)
    {
        var img = ReadPixels();
        if (x < 0 || y < 0 || x >= img.Width || y >= img.Height) return;
        var i = ((img.Height - 1 - y) * img.Width + x) * 4;
        var p = img.Pixels;
        p[i] = ToByte(c.r); p[i + 1] = ToByte(c.g); p[i + 2] = ToByte(c.b); p[i + 3] = ToByte(c.a);
    }

    /// <summary>Publishes pixel edits to the backend.</summary>
    public void Apply() => Version++;

    static byte ToByte(float v) => (byte)Math.Clamp((int)MathF.Round(v * 255), 0, 255);
}
