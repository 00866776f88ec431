using SkiaSharp;

namespace BubbleGarage.Game.Tests.App;

/// <summary>The tyre level's close-up zooms the car six times; in the window its art must stay sharp.</summary>
public class CloseUpSharpnessTests : IDisposable
{
    readonly string dir = Path.Combine(Path.GetTempPath(), "bg-closeup-" + Guid.NewGuid().ToString("N"));

    public CloseUpSharpnessTests() => Directory.CreateDirectory(dir);

    public void Dispose() => Directory.Delete(dir, true);

    const string ToTheCloseUp = """
        {"wait_until": {"active": "tyre_1_indi"}, "timeout": 10}
        {"advance": 1.6}
        {"tap": "tyre_1_indi"}
        {"wait_until": {"active": "ScrewMachinePanel"}, "timeout": 10}
        {"advance": 1.6}
        {"screenshot": "closeup.png"}
        """;

    [SkippableFact]
    public void The_wheel_close_up_has_crisp_edges()
    {
        var why = ProgramRun.WindowUnavailable();
        Skip.If(why != null, why);
        var script = Path.Combine(dir, "closeup.jsonl");
        File.WriteAllText(script, ToTheCloseUp);

        var run = ProgramRun.Run(["--scene", "Level_3_Tyre", "--ads", "off", "--script", script], window: true, workingDirectory: dir);

        Assert.True(run.Code == 0, run.Stderr);
        using var shot = SKBitmap.Decode(Path.Combine(dir, "closeup.png"));
        // The strongest one-pixel steps across the wheel: art rasterised for the zoom gives outlines that step
        // at once (about 115 of 255 here); the window-size picture stretched six times blurs them (about 67).
        var steps = new List<double>();
        for (var y = 100; y < 520; y += 2)
            for (var x = 300; x < 980; x++)
                steps.Add(Math.Abs(Luma(shot.GetPixel(x + 1, y)) - Luma(shot.GetPixel(x, y))));
        var strongest = steps.OrderByDescending(s => s).Take(100).Average();
        Assert.True(strongest > 90, $"the close-up looks blurred: its strongest edges step only {strongest:0} on average");
    }

    static double Luma(SKColor c) => 0.3 * c.Red + 0.59 * c.Green + 0.11 * c.Blue;
}
