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
    public static RgbaImage? Load()
    {
        var path = Path.Combine(AppContext.BaseDirectory, FileName);
        try
        {
            SvgDocumentInfo info;
            using (var stream = File.OpenRead(path))
                if (!SvgDocumentInfo.TryRead(stream, out info, out var reason))
                {
                    Log.Warn($"the window icon {path} cannot be used: {reason}");
                    return null;
                }
            var source = new SvgPixelSource(path, info);
            return source.Render(Side / (float)Math.Max(1, Math.Max(source.Width, source.Height)));
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Log.Warn($"the window icon {path} cannot be read: {e.Message}");
            return null;
        }
    }
}
