/*
 * Starts the real program as a separate process and judges it by exit code, stderr and the JSON
 * report. Run and RunIn write the script, pass the folder's own data, script and report paths, and
 * read the report back if there is one. Exit code 0 means the script passed, 1 that a step, the
 * start-up or the shutdown failed, and 2 that the program refused to start. A test that needs
 * other paths or a prepared data folder sets them up before the process runs.
 */
using System.Text.Json;

namespace BubbleGarage.Game.Tests.App;

/// <summary>The program run as a user would from the README: headless, with a script and a report.</summary>
public class HeadlessRunTests : IDisposable
{
    /// <summary>
    /// The random name keeps test instances that run at the same time out of each other's folders.
    /// </summary>
    readonly string dir = Path.Combine(Path.GetTempPath(), "bg-cli-" + Guid.NewGuid().ToString("N"));

    public HeadlessRunTests() => Directory.CreateDirectory(dir);

    public void Dispose() => Directory.Delete(dir, true);

    (int code, string stderr, JsonElement? report) Run(string script, params string[] extra)
    {
        var (code, stderr, text) = RunIn(dir, script, extra);
        // Clone gives an element that does not depend on the parsed document staying around.
        return (code, stderr, text == null ? null : JsonDocument.Parse(text).RootElement.Clone());
    }

    /// <summary>Runs the script headless with its own data folder under <paramref name="folder"/>; the report as written.</summary>
    static (int code, string stderr, string? report) RunIn(string folder, string script, params string[] extra)
    {
        Directory.CreateDirectory(folder);
        var scriptPath = Path.Combine(folder, "s.jsonl");
        var reportPath = Path.Combine(folder, "report.json");
        File.WriteAllText(scriptPath, script);
        // The extra options come last, so a test can repeat --data-dir, --script or --report and
        // have its own value used.
        var run = ProgramRun.Run(new[] { "--headless", "--data-dir", Path.Combine(folder, "data"), "--script", scriptPath, "--report", reportPath }.Concat(extra));
        // A missing report becomes null, which is how tests see that the program stopped before
        // running the script.
        return (run.Code, run.Stderr, File.Exists(reportPath) ? File.ReadAllText(reportPath) : null);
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
        // The two-second drag must be played out frame by frame; a run that jumped to its end
        // would report far fewer.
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
        // Two failures from three steps: a failed expectation lets the script go on, while a tap
        // on an unknown object ends it, so the setting in the third step is never written.
        Assert.Equal(2, failures.Count);
        Assert.Contains("expected scene 'MainMenu' but it is 'PlatformDemo'", failures[0]);
        Assert.Contains("no active object named 'NoSuchButton'", failures[1]);
        Assert.Contains("FAILED", stderr);
        Assert.False(report.Value.GetProperty("settings").TryGetProperty("Never", out _));
    }

    [Fact]
    public void The_readme_wash_run_opens_the_level_directly_with_its_analytics_running()
    {
        // Two levels up from the art directory is the repository root.
        var repo = Path.GetDirectoryName(Path.GetDirectoryName(BubbleGarage.Game.Tests.Art.ArtFiles.ArtDirectory))!;
        var script = File.ReadAllText(Path.Combine(repo, "tests", "scripts", "wash_level.jsonl"));
        var (code, stderr, report) = Run(script, "--scene", "Level_1_Wash");
        Assert.True(code == 0, stderr);
        var events = report!.Value.GetProperty("events").EnumerateArray().Select(e => e.GetProperty("Name").GetString()).ToList();
        // An exact list, so a level that logged its start or end twice, or in the wrong order,
        // would fail.
        Assert.Equal(new[] { "N_Car_Level4_Start", "N_Car_Level4_End" }, events.Where(e => e!.StartsWith("N_Car_Level4")));
    }

    [Fact]
    public void Five_runs_tapping_a_rewarded_lock_with_ads_on_give_one_report_and_open_the_job()
    {
        // The stand-in ads load, play and reward on the game's clock, so a headless run that leans on them
        // replays exactly; the five run at once, so a busy machine cannot steer any of them.
        const string script = """
            {"advance": 2}
            {"tap": "rewarded(2)"}
            {"wait_until": {"scene": "Level_2_Repair"}, "timeout": 20}
            {"expect": {"setting": {"2": 1}, "event": "N_Car_Level6_Start"}}
            """;
        // The runs have separate folders, so they share neither settings nor the lock on a data
        // folder. The order in which they finish does not matter, as the reports are compared only
        // with each other.
        var runs = Enumerable.Range(0, 5).AsParallel().WithDegreeOfParallelism(5)
            .Select(i => RunIn(Path.Combine(dir, "run" + i), script, "--scene", "Selection", "--ads", "on"))
            .ToList();

        // Exit codes come first, so a failed run shows its own stderr instead of a puzzling
        // difference between reports.
        foreach (var (code, stderr, _) in runs) Assert.True(code == 0, stderr);
        var reports = runs.Select(r => r.report!).ToList();
        // Compared as raw text: one differing frame count, event or timing anywhere would leave
        // more than one distinct report.
        Assert.Single(reports.Distinct());
        var report = JsonDocument.Parse(reports[0]).RootElement;
        Assert.Equal("Level_2_Repair", report.GetProperty("scene").GetString());
        Assert.Equal(1, report.GetProperty("settings").GetProperty("2").GetInt32());
    }

    [Theory]
    [InlineData("PlatformDemo")]   // nothing of the game running yet
    [InlineData("Level_1_Wash")]   // the managers already running: none is built twice
    public void A_scripts_load_scene_opens_a_level_with_its_analytics_running(string from)
    {
        var (code, stderr, report) = Run("""
            {"advance": 0.5}
            {"load_scene": "Level_2_Repair"}
            {"advance": 1}
            {"expect": {"scene": "Level_2_Repair", "event": "N_Car_Level6_Start"}}
            """, "--scene", from);
        Assert.True(code == 0, stderr);
        var events = report!.Value.GetProperty("events").EnumerateArray().Select(e => e.GetProperty("Name").GetString()).ToList();
        // A second set of managers could log the start again, so exactly one event is required,
        // not at least one.
        Assert.Single(events, e => e == "N_Car_Level6_Start");
        Assert.Empty(report.Value.GetProperty("errors").EnumerateArray());
    }

    /// <summary>
    /// In these cases {dir} stands for the test folder and | for an empty argument. The paths
    /// through s.jsonl work because Run writes that script first, so a file sits where a folder is
    /// needed.
    /// </summary>
    [Theory]
    [InlineData("--ads sometimes", "on, off, fail or noreward")]
    [InlineData("--scene Atlantis", "unknown scene 'Atlantis'")]
    [InlineData("--scene \u001b]0;owned\u0007\u202eAtlantis\n", "unknown scene '\\u001b]0;owned\\u0007\\u202eAtlantis\\n'")]
    [InlineData("--scene |", "--scene needs a value")]
    [InlineData("--data-dir |", "--data-dir needs a value")]
    [InlineData("--report {dir}", "is a folder")]
    [InlineData("--report {dir}/s.jsonl/r.json", "cannot be written")]
    [InlineData("--script {dir}/missing.jsonl", "cannot read the script")]
    [InlineData("--data-dir {dir}/s.jsonl", "is a file; name a folder")]
    [InlineData("--data-dir {dir}/s.jsonl/data", "cannot be used")]
    public void Bad_options_exit_two_with_one_clear_line_before_anything_runs(string options, string message)
    {
        var args = options.Replace("{dir}", dir).Split(' ').Select(a => a == "|" ? "" : a).ToArray();
        var (code, stderr, report) = Run("""{"set_setting": {"Ran": 1}}""", args);
        Assert.Equal(2, code);
        Assert.Contains(message, stderr);
        // Control characters in a bad value must be printed as escapes; the newline ending the
        // message is the one exception.
        Assert.DoesNotContain(stderr, c => char.IsControl(c) && c != '\n');
        Assert.Null(report);
    }

    /// <summary>
    /// These are faults inside the script, not the options, so the exit code is 1 and a report is
    /// still written. Steps and points are counted from 1: in the drag, [1] is point 2 because it
    /// has no y.
    /// </summary>
    [Theory]
    [InlineData("""{"advance": 1e30}""", "line 1 (advance): \"advance\" wants seconds from 0 to 86400, not 1e30")]
    [InlineData("""{"drag": "Sponge", "path": [[0, 0], [1]], "seconds": 1}""", "line 1 (drag): point 2 of \"path\" wants [x, y]")]
    [InlineData("""{"wait_until": {"scene": "Never"}, "timeout": 1e30}""", "line 1 (wait_until): \"timeout\" wants seconds")]
    public void Script_inputs_that_once_hung_or_crashed_exit_one_at_once(string script, string message)
    {
        var (code, stderr, report) = Run(script, "--scene", "PlatformDemo");
        Assert.Equal(1, code);
        Assert.Contains("FAILED " + message, stderr);
        Assert.Contains(message, report!.Value.GetProperty("failures")[0].GetString());
    }

    [Theory]
    [InlineData(true, "already running on the data folder")]
    [InlineData(false, "it was asked to come forward")]   // a window start: checked before any window opens
    public void A_second_start_on_a_data_folder_in_use_says_so_in_one_line_and_exits_two(bool headless, string message)
    {
        var data = Path.Combine(dir, "data");
        // The test itself holds the lock and so plays the running game. Taking it also creates the
        // data folder, which the next line needs.
        using var running = BubbleGarage.Platform.Storage.DataFolderLock.TryTake(data)!;
        File.WriteAllText(Path.Combine(data, "settings.json"), "{\"version\":1,\"entries\":{\"1\":{\"int\":1}}}");
        var settingsBefore = File.ReadAllText(Path.Combine(data, "settings.json"));

        var run = ProgramRun.Run(new[] { "--data-dir", data, "--scene", "PlatformDemo" }.Concat(headless ? new[] { "--headless" } : Array.Empty<string>()));

        Assert.Equal(2, run.Code);
        Assert.Contains(message, run.Stderr);
        // The whole of stderr is one line, so no stack trace or second message may come along.
        Assert.Single(run.Stderr.Split('\n', StringSplitOptions.RemoveEmptyEntries));
        Assert.Equal(settingsBefore, File.ReadAllText(Path.Combine(data, "settings.json")));
        Assert.False(Directory.Exists(Path.Combine(data, "logs")));   // the running game's log is left alone
        // A window start asks the running game to come forward; a headless one must leave it
        // undisturbed.
        Assert.Equal(!headless, running.ComeForwardAsked());
    }

    [Fact]
    public void Damage_found_at_start_up_keeps_the_good_entries_but_fails_the_run()
    {
        var data = Path.Combine(dir, "data");
        Directory.CreateDirectory(data);
        // Two oddities in one file: a leading byte order mark, which must not make it unreadable,
        // and a number too large for an int (the limit is 2147483647), which costs just its own
        // entry.
        File.WriteAllText(Path.Combine(data, "settings.json"), "\uFEFF{\"version\":1,\"entries\":{\"1\":{\"int\":1},\"Sound\":{\"int\":99999999999}}}");
        var (code, stderr, report) = Run("""{"expect": {"setting": {"1": 1}}}""", "--scene", "PlatformDemo");
        // The script's expectation holds, so the exit code comes from the start-up damage alone,
        // and the report must list that one failure.
        Assert.Equal(1, code);
        var failure = Assert.Single(report!.Value.GetProperty("failures").EnumerateArray()).GetString()!;
        Assert.StartsWith("at start-up: settings file settings.json: dropped 'Sound'", failure);
        Assert.Equal(1, report.Value.GetProperty("settings").GetProperty("1").GetInt32());
        Assert.DoesNotContain(data + "/", stderr);   // paths in the data folder are shown relative to it
    }

    [Fact]
    public void Settings_that_could_not_be_saved_by_the_end_fail_the_run()
    {
        var data = Path.Combine(dir, "data");
        // A folder with the file's name blocks the save without relying on file permissions.
        Directory.CreateDirectory(Path.Combine(data, "settings.json"));   // nothing can be written in its place
        var (code, stderr, report) = Run("""{"set_setting": {"1": 1}}""", "--scene", "PlatformDemo");
        // The step itself succeeds in memory; the loss is noticed when the program closes, and it
        // must still turn the run into a failure.
        Assert.Equal(1, code);
        Assert.Contains(report!.Value.GetProperty("failures").EnumerateArray(),
            f => f.GetString()!.StartsWith("at shutdown: settings could not be saved before closing", StringComparison.Ordinal));
        Assert.Contains("FAILED at shutdown", stderr);
    }

    [Fact]
    public void A_run_without_a_data_folder_removes_its_temporary_one_at_exit()
    {
        var scriptPath = Path.Combine(dir, "s.jsonl");
        File.WriteAllText(scriptPath, """{"set_setting": {"1": 1}}""");
        var temp = Path.Combine(dir, "tmp");
        Directory.CreateDirectory(temp);
        // Calls ProgramRun directly because Run would pass a --data-dir. TMPDIR moves the
        // temporary folder on Unix-like systems into one the test can inspect.
        var run = ProgramRun.Run(new[] { "--headless", "--scene", "PlatformDemo", "--script", scriptPath },
            environment: new Dictionary<string, string?> { ["TMPDIR"] = temp });
        Assert.True(run.Code == 0, run.Stderr);
        // Listing a missing folder throws, so this also proves the program did create its parent
        // folder there and removed just what was inside.
        Assert.Empty(Directory.GetFileSystemEntries(Path.Combine(temp, "bubble-garage-headless")));
    }
}
