using BubbleGarage.Platform.Core;
using BubbleGarage.Platform.Raylib;
using SkiaSharp;

namespace BubbleGarage.Game.Tests.Support;

/// <summary>
/// Pictures taken in a window as a play goes, for a person to look at: each picture test runs only when its
/// environment variable names a folder and a display is there (xvfb-run). Every picture must show something,
/// not a blank screen.
/// </summary>
public static class PlayPictures
{
    /// <summary>
    /// Opens a window on <paramref name="engine"/>, runs <paramref name="play"/> with a camera that saves a
    /// picture under the given name, and returns the paths in the order taken, each checked not blank.
    /// </summary>
    public static IReadOnlyList<string> Take(string variable, Engine engine, Action<Action<string>> play, bool numbered = false)
    {
        var folder = Environment.GetEnvironmentVariable(variable);
        Skip.If(folder == null, $"set {variable} to a folder to take the pictures");
        Skip.If(!RaylibHost.HasDisplay(), "no display: run under xvfb-run");
        Directory.CreateDirectory(folder!);
        using var window = new RaylibHost().Open(engine);
        Skip.If(window == null, "the window could not be opened");
        var taken = new List<string>();
        play(name =>
        {
            window!.Frame();
            var path = Path.Combine(folder!, (numbered ? $"{taken.Count:00}_" : "") + name + ".png");
            Assert.True(window.SaveScreenshot(path), path);
            taken.Add(path);
        });
        foreach (var path in taken) AssertNotBlank(path);
        return taken;
    }

    static void AssertNotBlank(string path)
    {
        using var shot = SKBitmap.Decode(path);
        var colours = new HashSet<SKColor>();
        for (var y = 0; y < shot.Height; y += 17) for (var x = 0; x < shot.Width; x += 17) colours.Add(shot.GetPixel(x, y));
        Assert.True(colours.Count > 40, $"{Path.GetFileName(path)} looks blank ({colours.Count} colours)");
    }
}
