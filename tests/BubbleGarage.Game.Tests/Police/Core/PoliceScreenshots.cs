using BubbleGarage.Platform.Raylib;
using BubbleGarage.Plays.Police;
using SkiaSharp;

namespace BubbleGarage.Game.Tests.Police.Core;

/// <summary>
/// Pictures of every police station at its start, mid-work and end, and of the finale, taken in a window as the
/// whole job plays: set BG_POLICE_SHOTS to a folder and run under a display (xvfb-run). None may be blank.
/// </summary>
public sealed class PoliceScreenshots
{
    static readonly string? OutDir = Environment.GetEnvironmentVariable("BG_POLICE_SHOTS");

    [SkippableFact]
    public void Every_station_draws_at_its_start_middle_and_end()
    {
        Skip.If(OutDir == null, "set BG_POLICE_SHOTS to a folder to take the pictures");
        Skip.If(!RaylibHost.HasDisplay(), "no display: run under xvfb-run");
        Directory.CreateDirectory(OutDir!);
        using var rig = new PoliceFixture();
        using var window = new RaylibHost().Open(rig.Engine);
        Skip.If(window == null, "the window could not be opened");
        var taken = new List<string>();
        PolicePlay.Play(rig, name =>
        {
            window!.Frame();
            var path = Path.Combine(OutDir!, $"{taken.Count:00}_{name}.png");
            Assert.True(window.SaveScreenshot(path), path);
            taken.Add(path);
        });
        Assert.True(taken.Count >= 4 * 3, $"only {taken.Count} pictures");
        foreach (var path in taken)
        {
            using var shot = SKBitmap.Decode(path);
            var colours = new HashSet<SKColor>();
            for (var y = 0; y < shot.Height; y += 17) for (var x = 0; x < shot.Width; x += 17) colours.Add(shot.GetPixel(x, y));
            Assert.True(colours.Count > 40, $"{Path.GetFileName(path)} looks blank ({colours.Count} colours)");
        }
    }
}
