/*
 * Plays short scripts on an in-process host and checks what RunOutcome.Finish makes of the
 * resulting report. Play registers a tiny scene, runs the script, lets Finish write the report and
 * reads that file back, so the JSON checked is what was really written. One test skips Play and
 * hands Finish an empty report with an impossible path.
 */
using System.Text.Json;
using BubbleGarage.App;
using BubbleGarage.Platform.Automation;
using BubbleGarage.Platform.Core;
using BubbleGarage.Platform.Hosting;

namespace BubbleGarage.Game.Tests.App;

/// <summary>What the program hands back after a script: the exit code, the report file and the lines on stderr.</summary>
public sealed class RunOutcomeTests : IDisposable
{
    readonly string dir = Path.Combine(Path.GetTempPath(), "bg-outcome-" + Guid.NewGuid().ToString("N"));

    public RunOutcomeTests()
    {
        // Log is static and outlives a test, so it is set up again for each case.
        Log.ToConsole = false;
        Log.Reset();
    }

    public void Dispose()
    {
        // The constructor does not create the folder, so it can be missing if a test stops before
        // a report is written.
        if (Directory.Exists(dir)) Directory.Delete(dir, true);
    }

    sealed class ThrowsOnUpdate : Behaviour
    {
        protected override void Update() => throw new InvalidOperationException("the hose came loose");
    }

    (int code, string stderr, JsonElement report) Play(Action? build, string script)
    {
        using var host = new HeadlessHost();
        // The extra objects are built inside the scene's factory, so they belong to the scene and
        // are there from its first frame.
        host.Engine.Scenes.Register("Yard", () => { new GameObject("Marker"); build?.Invoke(); });
        host.Engine.LoadSceneNow("Yard");
        var report = new ScriptRunner(host).Run(script);
        // Nothing in Play creates this folder, so reading the file back depends on Finish creating
        // it.
        var path = Path.Combine(dir, "report.json");
        var stderr = new StringWriter();
        var code = RunOutcome.Finish(report, path, stderr);
        return (code, stderr.ToString(), JsonDocument.Parse(File.ReadAllText(path)).RootElement.Clone());
    }

    [Theory]
    [InlineData(false, """{"advance": 0.5}""", 0, "")]
    [InlineData(false, """{"expect": {"scene": "Elsewhere"}}""", 1, "FAILED ")]
    [InlineData(true, """{"advance": 0.5}""", 1, "EXCEPTION ")]
    public void The_exit_code_and_the_lines_on_stderr_follow_the_report(bool throws, string script, int exitCode, string line)
    {
        var (code, stderr, _) = Play(throws ? () => new GameObject("Hose").AddComponent<ThrowsOnUpdate>() : null, script);
        Assert.Equal(exitCode, code);
        // A clean run must print nothing at all. StartsWith would accept any output for an empty
        // prefix, hence the separate check.
        if (line == "") Assert.Equal("", stderr);
        else Assert.StartsWith(line, stderr);
    }

    [Fact]
    public void A_report_that_cannot_be_written_fails_the_run_and_says_where()
    {
        Directory.CreateDirectory(dir);
        // An ordinary file stands where the report's folder would have to be, so the path cannot
        // be created.
        var blocker = Path.Combine(dir, "not-a-folder");
        File.WriteAllText(blocker, "");
        var path = Path.Combine(blocker, "report.json");
        var stderr = new StringWriter();
        Assert.Equal(1, RunOutcome.Finish(new RunReport(), path, stderr));
        Assert.Contains($"FAILED the report {path} could not be written", stderr.ToString());
    }

    [Fact]
    public void An_update_that_throws_exits_one_and_the_report_names_the_exception()
    {
        var (code, stderr, report) = Play(() => new GameObject("Hose").AddComponent<ThrowsOnUpdate>(), """
            {"advance": 0.5}
            {"expect": {"active": "Marker"}}
            """);
        Assert.Equal(1, code);
        // The exception is listed apart from the failures and is enough by itself for exit code 1.
        // The empty list also shows that the expectation after the throw was still met.
        Assert.Equal(0, report.GetProperty("failures").GetArrayLength());
        var first = report.GetProperty("exceptions")[0].GetString()!;
        Assert.Contains("InvalidOperationException", first);
        Assert.Contains("the hose came loose", first);
        Assert.StartsWith("EXCEPTION ", stderr);
        Assert.Contains("the hose came loose", stderr);
    }
}
