using System.Text.Json;

namespace BubbleGarage.Game.Tests.App;

/// <summary>The program run as a user would from the README: headless, with a script and a report.</summary>
public class HeadlessRunTests : IDisposable
{
    readonly string dir = Path.Combine(Path.GetTempPath(), "bg-cli-" + Guid.NewGuid().ToString("N"));

    public HeadlessRunTests() => Directory.CreateDirectory(dir);

    public void Dispose() => Directory.Delete(dir, true);

    (int code, string stderr, JsonElement? report) Run(string script, params string[] extra)
    {
        var scriptPath = Path.Combine(dir, "s.jsonl");
        var reportPath = Path.Combine(dir, "report.json");
        File.WriteAllText(scriptPath, script);
        var run = ProgramRun.Run(new[] { "--headless", "--data-dir", Path.Combine(dir, "data"), "--script", scriptPath, "--report", reportPath }.Concat(extra));
        JsonElement? report = File.Exists(reportPath) ? JsonDocument.Parse(File.ReadAllText(reportPath)).RootElement.Clone() : null;
        return (run.Code, run.Stderr, report);
    }

    [Fact]
    public void A_passing_script_exits_zero_and_reports_scene_settings_and_frames()
    {
        var (code, stderr, report) = Run("""
            {"set_setting": {"Sound": 1}}
            {"drag": "Sponge", "over": "Car", "seconds": 2}
            {"expect": {"scene": "PlatformDemo", "setting": {"Sound": 1}, "inactive": "HintHand"}}
            """, "--scene", "PlatformDemo");
        Assert.True(code == 0, stderr);
        Assert.Equal("PlatformDemo", report!.Value.GetProperty("scene").GetString());
        Assert.Equal(1, report.Value.GetProperty("settings").GetProperty("Sound").GetInt32());
        Assert.True(report.Value.GetProperty("frames").GetInt32() > 120);
        Assert.Equal(0, report.Value.GetProperty("failures").GetArrayLength());
    }

    [Fact]
    public void A_failing_expectation_and_an_unknown_object_exit_non_zero_with_clear_messages()
    {
        var (code, stderr, report) = Run("""
            {"expect": {"scene": "MainMenu"}}
            {"tap": "NoSuchButton"}
            {"set_setting": {"Never": 1}}
            """, "--scene", "PlatformDemo");
        Assert.Equal(1, code);
        var failures = report!.Value.GetProperty("failures").EnumerateArray().Select(f => f.GetString()!).ToList();
        Assert.Equal(2, failures.Count);
        Assert.Contains("expected scene 'MainMenu' but it is 'PlatformDemo'", failures[0]);
        Assert.Contains("no active object named 'NoSuchButton'", failures[1]);
        Assert.Contains("FAILED", stderr);
        Assert.False(report.Value.GetProperty("settings").TryGetProperty("Never", out _));
    }

    [Fact]
    public void The_readme_wash_run_opens_the_level_directly_with_its_analytics_running()
    {
        var repo = Path.GetDirectoryName(Path.GetDirectoryName(BubbleGarage.Game.Tests.Art.ArtFiles.ArtDirectory))!;
        var script = File.ReadAllText(Path.Combine(repo, "tests", "scripts", "wash_level.jsonl"));
        var (code, stderr, report) = Run(script, "--scene", "Level_1_Wash");
        Assert.True(code == 0, stderr);
        var events = report!.Value.GetProperty("events").EnumerateArray().Select(e => e.GetProperty("Name").GetString()).ToList();
        Assert.Equal(new[] { "N_Car_Level4_Start", "N_Car_Level4_End" }, events.Where(e => e!.StartsWith("N_Car_Level4")));
    }

    [Fact]
    public void Bad_options_exit_two_and_an_unknown_scene_exits_one()
    {
        Assert.Equal(2, Run("", "--ads", "sometimes").code);
        var (code, stderr, _) = Run("", "--scene", "Atlantis");
        Assert.Equal(1, code);
        Assert.Contains("unknown scene 'Atlantis'", stderr);
    }
}
