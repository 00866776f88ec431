using System.Text.Json;
using BubbleGarage.Platform.Core;
using BubbleGarage.Platform.Hosting;
using BubbleGarage.Platform.Mathematics;

namespace BubbleGarage.Platform.Automation;

/// <summary>
/// Runs a JSON-lines script against a host (headless or a window) and reports. A failed expect is recorded
/// and the run goes on; an unknown object, a timed-out wait, a closed window or a number or point out of
/// range ends the run. The runner never waits on anything but game frames, and no step asks for more than a
/// day of them, so it cannot hang.
/// </summary>
public sealed class ScriptRunner
{
    readonly IFrameStepper host;
    readonly GameDriver driver;
    readonly RunReport report = new();
    readonly Action<Engine, string>? openScene;
    long logMark;
    bool toldSkippedScreenshots;

    /// <param name="openScene">
    /// How <c>load_scene</c> opens a scene: the program passes the way its <c>--scene</c> opens one (the game
    /// starts what a scene needs that the first scene would have left running). Without it the scene is
    /// simply loaded.
    /// </param>
    public ScriptRunner(IFrameStepper host, Action<Engine, string>? openScene = null)
    {
        this.host = host;
        this.openScene = openScene;
        driver = new GameDriver(host);
    }

    public RunReport Run(string scriptText)
    {
        // The log is the process's; a report speaks only of what was logged during its own run.
        logMark = Log.ProblemCount;
        var parseErrors = new List<string>();
        var steps = ScriptStep.Parse(scriptText, parseErrors);
        report.failures.AddRange(parseErrors.Select(e => "script " + e));
        if (parseErrors.Count == 0)
        {
            foreach (var step in steps)
            {
                try { RunStep(step); }
                catch (DriverException e) { report.failures.Add($"{step}: {e.Message}"); break; }
                catch (HostClosedException e) { report.failures.Add($"{step}: {e.Message}; the run ended there"); break; }
                catch (Exception e) when (e is InvalidOperationException or FormatException or KeyNotFoundException)
                {
                    report.failures.Add($"{step}: malformed step ({e.Message})");
                    break;
                }
            }
        }
        return Finish();
    }

    void RunStep(ScriptStep step)
    {
        var b = step.Body;
        switch (step.Verb)
        {
            case "advance":
                driver.Advance(ScriptArguments.Seconds(b.GetProperty("advance"), "advance"));
                break;
            case "tap":
                driver.Tap(b.GetProperty("tap").GetString()!);
                break;
            case "drag":
                RunDrag(b);
                break;
            case "wait_until":
            {
                var timeout = ScriptArguments.Seconds(b, "timeout", 20f);
                var cond = Condition(b, "wait_until");
                driver.WaitUntilOrThrow(() => Mismatches(cond).Count == 0, timeout, Describe(cond));
                break;
            }
            case "expect":
                foreach (var miss in Mismatches(Condition(b, "expect")))
                    report.failures.Add($"{step}: expected {miss}");
                break;
            case "set_setting":
            {
                var values = b.GetProperty("set_setting");
                if (values.ValueKind != JsonValueKind.Object || !values.EnumerateObject().Any())
                    throw new DriverException("\"set_setting\" wants an object of keys and values, such as {\"Sound\": 1}");
                foreach (var p in values.EnumerateObject()) SettingsAccess.Check(p.Name, p.Value);
                foreach (var p in values.EnumerateObject()) SetSetting(p.Name, p.Value);
                break;
            }
            case "load_scene":
            {
                var name = b.GetProperty("load_scene").GetString()!;
                if (!host.Engine.Scenes.Contains(name)) throw new DriverException($"scene '{name}' is not registered");
                if (openScene != null) openScene(host.Engine, name);
                else driver.LoadScene(name);
                host.Frame();
                break;
            }
            case "monkey":
            {
                var m = b.GetProperty("monkey");
                var seconds = ScriptArguments.Seconds(m, "seconds", 10f);
                var seed = m.TryGetProperty("seed", out var sd) ? sd.GetInt32() : 1;
                new Monkey(host, seed).Run(seconds);
                break;
            }
            case "screenshot":
                Screenshot(step, b.GetProperty("screenshot").GetString()!);
                break;
        }
    }

    /// <summary>Saves what the window shows; a headless run has nothing to show and goes on, so one script serves both.</summary>
    void Screenshot(ScriptStep step, string path)
    {
        if (!string.Equals(Path.GetExtension(path), ".png", StringComparison.OrdinalIgnoreCase))
        {
            report.failures.Add($"{step}: a screenshot path must end in .png, not '{path}'");
            return;
        }
        if (host is IScreenCapture capture)
        {
            if (!capture.SaveScreenshot(path)) report.failures.Add($"{step}: the screenshot {path} was not saved");
            return;
        }
        if (toldSkippedScreenshots) return;
        toldSkippedScreenshots = true;
        Log.Info($"screenshot steps are skipped without a window ({step}: {path})");
    }

    void RunDrag(JsonElement b)
    {
        var tool = b.GetProperty("drag").GetString()!;
        var seconds = ScriptArguments.Seconds(b, "seconds", 1f);
        if (b.TryGetProperty("over", out var over))
        {
            if (over.ValueKind == JsonValueKind.Array) driver.DragThrough(tool, ScriptArguments.Names(over, "over"), seconds);
            else driver.Drag(tool, over.GetString()!, seconds);
            return;
        }
        if (!b.TryGetProperty("path", out var path)) throw new DriverException("a drag needs \"over\" or \"path\"");
        driver.DragPath(tool, ScriptArguments.Points(path), seconds);
    }

    /// <summary>The condition of a wait or an expect; one that asks for nothing would pass at once, so it is a slip.</summary>
    static JsonElement Condition(JsonElement body, string verb)
    {
        var cond = body.GetProperty(verb);
        var asks = cond.ValueKind == JsonValueKind.Object && cond.EnumerateObject().Any(p =>
            p.Name != "setting" || (p.Value.ValueKind == JsonValueKind.Object && p.Value.EnumerateObject().Any()));
        if (!asks) throw new DriverException($"\"{verb}\" wants a condition: scene, active, inactive, event or setting, not {Shorten(cond.GetRawText())}");
        return cond;
    }

    static string Shorten(string text) => text.Length <= 40 ? text : text[..37] + "...";

    /// <summary>What of a condition does not hold now, each as readable text; empty when all hold.</summary>
    List<string> Mismatches(JsonElement cond)
    {
        var misses = new List<string>();
        foreach (var p in cond.EnumerateObject())
        {
            switch (p.Name)
            {
                case "scene":
                    if (driver.Scene != p.Value.GetString()) misses.Add($"scene '{p.Value.GetString()}' but it is '{driver.Scene}'");
                    break;
                case "active":
                    if (!driver.IsActive(p.Value.GetString()!)) misses.Add($"'{p.Value.GetString()}' to be active");
                    break;
                case "inactive":
                    if (driver.IsActive(p.Value.GetString()!)) misses.Add($"'{p.Value.GetString()}' to be inactive");
                    break;
                case "event":
                    if (!ReportSources.WasRecorded(host.Engine, p.Value.GetString()!)) misses.Add($"analytics event '{p.Value.GetString()}'");
                    break;
                case "setting":
                    foreach (var kv in p.Value.EnumerateObject())
                    {
                        var actual = SettingsAccess.Read(host.Engine.Settings, kv.Name);
                        if (!SettingsAccess.Matches(actual, kv.Value))
                            misses.Add($"setting '{kv.Name}' = {kv.Value.GetRawText()} but it is {SettingsAccess.Show(actual)}");
                    }
                    break;
                default:
                    misses.Add($"a known condition, not '{p.Name}'");
                    break;
            }
        }
        return misses;
    }

    static string Describe(JsonElement cond) => cond.GetRawText();

    void SetSetting(string key, JsonElement value) => SettingsAccess.Write(host.Engine.Settings, key, value);

    RunReport Finish()
    {
        var e = host.Engine;
        report.scene = e.ActiveScene.name;
        report.time = Math.Round(e.Clock.timeAsDouble, 4);
        report.frames = e.Clock.frameCount;
        foreach (var (k, v) in SettingsAccess.Snapshot(e.Settings)) report.settings[k] = v;
        report.events.AddRange(ReportSources.AnalyticsEvents(e));
        foreach (var (name, count) in ReportSources.AnalyticsCounts(e)) report.eventCounts[name] = count;
        report.eventsRecorded = ReportSources.AnalyticsRecorded(e);
        foreach (var line in Log.ProblemsSince(logMark).Where(l => l.Level == LogLevel.Error))
        {
            if (line.Message.StartsWith("unhandled", StringComparison.Ordinal)) report.exceptions.Add(line.Message);
            else report.errors.Add(line.Message);
        }
        return report;
    }

    /// <summary>
    /// Adds what was logged before the run began (a settings file kept aside) and after it ended (a failed
    /// save at shutdown): each error line is listed and fails the run, for a run that lost data must not pass.
    /// </summary>
    public static void AddErrorsOutsideTheRun(RunReport report, IEnumerable<string> atStartUp, IEnumerable<string> atShutdown)
    {
        foreach (var (when, lines) in new[] { ("at start-up", atStartUp), ("at shutdown", atShutdown) })
        {
            foreach (var message in lines)
            {
                report.errors.Add(message);
                report.failures.Add($"{when}: {message}");
            }
        }
    }

    /// <summary>Why a report could not be written to <paramref name="path"/>, or null when it can; checked before a run.</summary>
    public static string? CheckReportPath(string path)
    {
        try
        {
            if (Directory.Exists(path)) return $"the report path {path} is a folder; name a file";
            var existed = File.Exists(path);
            var dir = Path.GetDirectoryName(Path.GetFullPath(path));
            if (dir != null) Directory.CreateDirectory(dir);
            using (new FileStream(path, FileMode.OpenOrCreate, FileAccess.Write)) { }
            if (!existed) File.Delete(path);
            return null;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or ArgumentException or NotSupportedException)
        {
            return $"the report {path} cannot be written: {e.Message}";
        }
    }

    /// <summary>Writes the report as JSON; throws <see cref="IOException"/> or <see cref="UnauthorizedAccessException"/> when it cannot.</summary>
    public static void WriteReport(RunReport report, string path)
    {
        var json = JsonSerializer.Serialize(report, new JsonSerializerOptions { WriteIndented = true });
        var dir = Path.GetDirectoryName(Path.GetFullPath(path));
        if (dir != null) Directory.CreateDirectory(dir);
        File.WriteAllText(path, json);
    }
}
