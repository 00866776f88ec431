using BubbleGarage.Platform.Raylib;
using BubbleGarage.Plays;
using SkiaSharp;

namespace BubbleGarage.Game.Tests.CarServiceSecondHalf;

/// <summary>
/// Pictures of each of the last stations at its start, mid-work and end, and of the closing show, taken in a
/// window as the play goes: set BG_SECOND_HALF_SHOTS to a folder and run under a display (xvfb-run).
/// Each picture must show something, not a blank screen.
/// </summary>
public sealed class SecondHalfScreenshots
{
    static readonly string? OutDir = Environment.GetEnvironmentVariable("BG_SECOND_HALF_SHOTS");

    [SkippableFact]
    public void Every_station_draws_at_its_start_middle_and_end()
    {
        Skip.If(OutDir == null, "set BG_SECOND_HALF_SHOTS to a folder to take the pictures");
        Skip.If(!RaylibHost.HasDisplay(), "no display: run under xvfb-run");
        Directory.CreateDirectory(OutDir!);
        using var rig = new SecondHalfFixture();
        rig.OpenStations();
        using var window = new RaylibHost().Open(rig.Engine);
        Skip.If(window == null, "the window could not be opened");
        var taken = new List<string>();
        CarServiceSecondHalfPlay.All(rig, 2, name =>
        {
            window!.Frame();
            var path = Path.Combine(OutDir!, name + ".png");
            Assert.True(window.SaveScreenshot(path), path);
            taken.Add(path);
        });
        Assert.Equal(17, taken.Count);
        foreach (var path in taken)
        {
            using var shot = SKBitmap.Decode(path);
            var colours = new HashSet<SKColor>();
            for (var y = 0; y < shot.Height; y += 17) for (var x = 0; x < shot.Width; x += 17) colours.Add(shot.GetPixel(x, y));
            Assert.True(colours.Count > 40, $"{Path.GetFileName(path)} looks blank ({colours.Count} colours)");
        }
    }
}
