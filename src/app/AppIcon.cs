using BubbleGarage.Platform.Art;
using BubbleGarage.Platform.Core;
using BubbleGarage.Platform.Rendering;

namespace BubbleGarage.App;

/// <summary>The game's icon for the window's title bar and task bar: icon.svg beside the program, drawn at 256 pixels.</summary>
static class AppIcon
{
    public const string FileName = "icon.svg";
    const int Side = 256;

    /// <summary>The icon's pixels, or null (logged once) when the file is missing or unreadable: the window opens without it.</summary>
    public static RgbaImage? Load() =>
        Open(Path.Combine(AppContext.BaseDirectory, FileName)) is { } source ? source.Render(Density(source)) : null;

    /// <summary>The icon file's pixel source, or null (logged) when it cannot be used.</summary>
    internal static SvgPixelSource? Open(string path)
    {
        try
        {
            using var stream = File.OpenRead(path);
            if (SvgDocumentInfo.TryRead(stream, out var info, out var reason)) return new SvgPixelSource(path, info);
            Log.Warn($"the window icon {path} cannot be used: {reason}");
            return null;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Log.Warn($"the window icon {path} cannot be read: {e.Message}");
            return null;
        }
    }

    /// <summary>The density that draws the icon's longer side at 256 pixels.</summary>
    internal static float Density(SvgPixelSource source) => Side / (float)Math.Max(1, Math.Max(source.Width, source.Height));
}
