namespace BubbleGarage.Platform.Art;

/// <summary>
/// Writes the seed a published build carries (<see cref="ArtDiskCache.SeedDirectory"/>): cache entries of the
/// pictures it shows first, at the sizes the window asks for, so a first start need not draw them.
/// </summary>
public static class ArtSeed
{
    /// <summary>
    /// Replaces the folder's entries with these SVGs drawn at these densities (what <see cref="SvgPixelSource.Render"/>
    /// is given). Throws on a picture that cannot be read, drawn or written: a publish fails rather than ship without it.
    /// </summary>
    public static int Write(string seedDir, IEnumerable<(string Svg, float Density)> art)
    {
        if (Directory.Exists(seedDir))
            foreach (var old in Directory.GetFiles(seedDir, "*.art")) File.Delete(old);
        var written = 0;
        foreach (var (path, density) in art)
        {
            var svg = File.ReadAllBytes(path);
            if (!SvgDocumentInfo.TryRead(new MemoryStream(svg, writable: false), out var info, out var reason))
                throw new InvalidDataException($"the art {path} cannot be seeded: {reason}");
            var (w, h) = new SvgPixelSource(path, info).PixelSize(density);
            ArtDiskCache.WriteEntry(seedDir, svg, SvgPixelSource.Rasterise(svg, w, h));
            written++;
        }
        return written;
    }
}
