/*
 * Plays one scrubbing script in a real window and again headless, then compares the two runs, and
 * also checks the message given when no display exists. Play writes the script, starts the child
 * in the test's folder and returns its result with the parsed report. Decode and DistinctColours
 * turn the saved screenshots into something that can be asserted.
 */
using System.Text.Json;
using SkiaSharp;

namespace BubbleGarage.Game.Tests.App;

/// <summary>A script played in a real window (under Xvfb when there is no display) as a user would from the README.</summary>
public class WindowScriptTests : IDisposable
{
    readonly string dir = Path.Combine(Path.GetTempPath(), "bg-window-" + Guid.NewGuid().ToString("N"));

    public WindowScriptTests() => Directory.CreateDirectory(dir);

    public void Dispose() => Directory.Delete(dir, true);

    const string Scrub = """
        {"advance": 0.5}
        {"screenshot": "shots/before.png"}
        {"drag": "Sponge", "over": "Car", "seconds": 2}
        {"screenshot": "shots/after.png"}
        {"expect": {"scene": "PlatformDemo", "inactive": "HintHand"}}
        """;

    (ProgramRun.Result run, JsonElement report) Play(bool headless, params string[] extra)
    {
        var script = Path.Combine(dir, "scrub.jsonl");
        File.WriteAllText(script, Scrub);
        // The two modes write different report files, so the headless run in the same folder
        // cannot pass on the window run's report.
        var reportPath = Path.Combine(dir, headless ? "headless.json" : "window.json");
        var args = new List<string> { "--scene", "PlatformDemo", "--ads", "off", "--script", script, "--report", reportPath };
        if (headless) args.Add("--headless");
        args.AddRange(extra);
        var run = ProgramRun.Run(args, window: !headless, workingDirectory: dir);
        // Checked before parsing, so a child that died early is shown with its exit code and
        // stderr. The exit code itself is left to the caller.
        Assert.True(File.Exists(reportPath), $"no report (exit {run.Code}):\n{run.Stderr}");
        return (run, JsonDocument.Parse(File.ReadAllText(reportPath)).RootElement.Clone());
    }

    static SKBitmap Decode(string path)
    {
        Assert.True(File.Exists(path), $"no screenshot at {path}");
        return SKBitmap.Decode(path) ?? throw new InvalidOperationException("unreadable screenshot " + path);
    }

    static int DistinctColours(SKBitmap b)
    {
        // Every fourth pixel is read in both directions, so a 1280x720 picture gives 320 x 180 =
        // 57600 samples. The cast packs the four channels into one number for the set.
        var seen = new HashSet<uint>();
        for (var y = 0; y < b.Height; y += 4)
            for (var x = 0; x < b.Width; x += 4)
                seen.Add((uint)b.GetPixel(x, y));
        return seen.Count;
    }

    [SkippableFact]
    public void A_script_in_the_window_drags_saves_screenshots_where_it_says_and_replays_as_headless()
    {
        var why = ProgramRun.WindowUnavailable();
        // Without a display or xvfb-run the test is skipped with the reason instead of failing.
        Skip.If(why != null, why);

        // Only this run gets --measure, as the option is refused together with --headless.
        var (window, windowReport) = Play(headless: false, "--measure");
        Assert.True(window.Code == 0, window.Stderr);
        // Relative screenshot paths land under the folder the program was started in, subfolder created.
        using var before = Decode(Path.Combine(dir, "shots", "before.png"));
        using var after = Decode(Path.Combine(dir, "shots", "after.png"));
        Assert.Equal((1280, 720), (after.Width, after.Height));
        Assert.True(DistinctColours(after) > 50, "the screenshot is nearly one colour");
        var changed = 0;
        for (var y = 0; y < after.Height; y += 4)
            for (var x = 0; x < after.Width; x += 4)
                if (before.GetPixel(x, y) != after.GetPixel(x, y)) changed++;
        // 500 is under one percent of the 57600 samples, enough to show that the drag visibly
        // changed the picture.
        Assert.True(changed > 500, $"scrubbing changed only {changed} sampled pixels");
        Assert.Contains("PlatformDemo:", window.Stdout);
        Assert.Matches(@"frame p50 [\d.]+ ms, p90 [\d.]+ ms, p99 [\d.]+ ms", window.Stdout);

        var (headless, headlessReport) = Play(headless: true);
        Assert.True(headless.Code == 0, headless.Stderr);
        Assert.Contains("screenshot steps are skipped without a window", headless.Stderr);
        // Raw JSON text is compared, so even the way a number is written must agree. Only these
        // keys are compared, not the whole report.
        foreach (var key in new[] { "scene", "frames", "time", "settings", "events" })
            Assert.Equal(headlessReport.GetProperty(key).GetRawText(), windowReport.GetProperty(key).GetRawText());
    }

    [SkippableFact]
    public void A_window_script_without_a_display_fails_with_one_clear_line()
    {
        Skip.IfNot(OperatingSystem.IsLinux(), "a missing display is an X11 and Wayland matter");
        var script = Path.Combine(dir, "s.jsonl");
        File.WriteAllText(script, """{"advance": 1}""");
        // The null values remove both variables from the child's environment. The window argument
        // stays false, because otherwise ProgramRun would wrap the run in xvfb-run on a machine
        // without a display and supply one.
        var run = ProgramRun.Run(new[] { "--script", script, "--data-dir", Path.Combine(dir, "data") },
            environment: new Dictionary<string, string?> { ["DISPLAY"] = null, ["WAYLAND_DISPLAY"] = null });
        Assert.Equal(1, run.Code);
        // Blank lines are dropped first; Assert.Single then fails on a second message and returns
        // the only one.
        var line = Assert.Single(run.Stderr.Split('\n', StringSplitOptions.RemoveEmptyEntries | StringSplitOptions.TrimEntries));
        Assert.Contains("no display", line);
        Assert.Contains("--headless", line);
    }
}
