/*
 * Locates the art folder once, converts between catalogue paths and files, and draws SVGs to Skia
 * canvases that can be saved as PNG. The other methods build on ArtDirectory, directly or through
 * FullPath, except SavePng, which takes any surface and file name.
 */
using SkiaSharp;
using Svg.Skia;

namespace BubbleGarage.Game.Tests.Art;

/// <summary>Finds the art folder and draws SVG files with Skia, the way the platform does, for checks and previews.</summary>
static class ArtFiles
{
    public static string ArtDirectory { get; } = Find();

    static string Find()
    {
        // Climbs from the test's output folder to the root. The solution file must lie beside
        // assets, so a copy of the art elsewhere on the way up is not taken.
        for (var dir = new DirectoryInfo(AppContext.BaseDirectory); dir != null; dir = dir.Parent)
        {
            var candidate = Path.Combine(dir.FullName, "assets", "art");
            if (Directory.Exists(candidate) && File.Exists(Path.Combine(dir.FullName, "BubbleGarage.sln"))) return candidate;
        }
        throw new DirectoryNotFoundException("assets/art not found above " + AppContext.BaseDirectory);
    }

    public static string FullPath(string relative) => Path.Combine(ArtDirectory, relative + ".svg");

    /// <summary>
    /// Cutting four characters removes ".svg", so common/a.svg becomes common/a. Paths whose first
    /// character is an underscore are left out; one deeper in the path does not matter.
    /// </summary>
    public static IEnumerable<string> AllOnDisk() =>
        Directory.EnumerateFiles(ArtDirectory, "*.svg", SearchOption.AllDirectories)
            .Select(f => Path.GetRelativePath(ArtDirectory, f).Replace('\\', '/')[..^4])
            .Where(p => !p.StartsWith('_'));

    /// <summary>Draws an SVG into a canvas with its viewBox scaled to the given rectangle.</summary>
    public static void Draw(SKCanvas canvas, string relative, SKRect dest)
    {
        using var svg = new SKSvg();
        using var stream = File.OpenRead(FullPath(relative));
        var picture = svg.Load(stream) ?? throw new InvalidOperationException(relative + " draws nothing");
        var cull = picture.CullRect;
        canvas.Save();
        // The transforms reach the picture in reverse order: its corner moves to zero, it is
        // scaled, then it moves to the target. Width and height scale separately, so a target of
        // another shape stretches it.
        canvas.Translate(dest.Left, dest.Top);
        canvas.Scale(dest.Width / cull.Width, dest.Height / cull.Height);
        canvas.Translate(-cull.Left, -cull.Top);
        canvas.DrawPicture(picture);
        canvas.Restore();
    }

    public static void SavePng(SKSurface surface, string file)
    {
        using var image = surface.Snapshot();
        using var data = image.Encode(SKEncodedImageFormat.Png, 90);
        Directory.CreateDirectory(Path.GetDirectoryName(file)!);
        using var f = File.Create(file);
        data.SaveTo(f);
    }
}
