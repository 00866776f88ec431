/*
 * Feeds the script runner bad numbers, bad points and unwritable report paths, and checks that
 * each is refused with a precise message. Scripts with bad input run on a worker under a time
 * limit, on a host with the scenes prepared by ScriptRunnerTests. Each bad line is followed by a
 * step that writes a setting, and the absence of that setting proves the run ended at the bad
 * line. The other tests cover what surrounds a run: errors logged before and after it, and the
 * check of the report path.
 */
using BubbleGarage.Platform.Automation;
using BubbleGarage.Platform.Hosting;

namespace BubbleGarage.Platform.Tests.Automation;

/// <summary>Inputs that once hung or crashed a run: each is one clear failure now, and the runner's report says what went wrong around the run.</summary>
public class ScriptInputTests
{
    /// <summary>Runs a script on a worker and fails the test if it has not finished in time, so a hang shows as a failure.</summary>
    static RunReport RunWithin(HeadlessHost host, string script, int seconds = 30)
    {
        var run = Task.Run(() => new ScriptRunner(host).Run(script));
        // Wait returns false when the time is up, which fails the test without cancelling the
        // worker. If the runner itself throws, Wait rethrows that wrapped in an
        // AggregateException.
        Assert.True(run.Wait(TimeSpan.FromSeconds(seconds)), $"the script did not finish within {seconds} s: {script}");
        return run.Result;
    }

    /// <summary>
    /// Seconds may run from 0 to 86400, so 86401 is just outside, and 1e999 is too large for a
    /// double. The message quotes the number as it was written in the script. Points are counted
    /// from 1, so in [[0,0],[2]] the faulty one is point 2.
    /// </summary>
    [Theory]
    [InlineData("""{"advance": 1e30}""", "\"advance\" wants seconds from 0 to 86400, not 1e30")]
    [InlineData("""{"advance": -1}""", "\"advance\" wants seconds from 0 to 86400, not -1")]
    [InlineData("""{"advance": 1e999}""", "not 1e999")]
    [InlineData("""{"advance": 86401}""", "not 86401")]
    [InlineData("""{"drag": "Marker", "over": "Marker", "seconds": 1e30}""", "\"seconds\" wants seconds")]
    [InlineData("""{"drag": "Marker", "path": [[0,0]], "seconds": -0.5}""", "\"seconds\" wants seconds")]
    [InlineData("""{"wait_until": {"scene": "Never"}, "timeout": 1e30}""", "\"timeout\" wants seconds")]
    [InlineData("""{"wait_until": {"scene": "Never"}, "timeout": "long"}""", "\"timeout\" wants seconds from 0 to 86400, not \"long\"")]
    [InlineData("""{"monkey": {"seconds": 1e30}}""", "\"seconds\" wants seconds")]
    [InlineData("""{"drag": "Marker", "path": [[0,0],[2]], "seconds": 1}""", "point 2 of \"path\" wants [x, y]")]
    [InlineData("""{"drag": "Marker", "path": [[0,0,0]], "seconds": 1}""", "point 1 of \"path\" wants [x, y]")]
    [InlineData("""{"drag": "Marker", "path": [["a", 1]], "seconds": 1}""", "point 1 of \"path\" wants [x, y]")]
    [InlineData("""{"drag": "Marker", "path": [[1e30, 0]], "seconds": 1}""", "point 1 of \"path\" wants [x, y]")]
    [InlineData("""{"drag": "Marker", "path": [3, 4], "seconds": 1}""", "point 1 of \"path\" wants [x, y]")]
    [InlineData("""{"drag": "Marker", "path": {"x": 1}}""", "\"path\" wants a list of [x, y] points")]
    public void Numbers_out_of_range_and_malformed_points_are_one_clear_failure_and_never_hang(string line, string message)
    {
        using var host = ScriptRunnerTests.HostWithScenes();
        var report = RunWithin(host, line + "\n{\"set_setting\": {\"After\": 1}}");
        Assert.False(report.Passed);
        var failure = Assert.Single(report.failures);
        Assert.Contains(message, failure);
        Assert.StartsWith("line 1 (", failure);
        // A failure has to fit on one line, even though the script it quotes from has two.
        Assert.DoesNotContain('\n', failure);
        // Bad input is reported as a failure of the step, not as an exception from game code.
        Assert.Empty(report.exceptions);
        Assert.False(report.settings.ContainsKey("After"));
    }

    [Fact]
    public void Errors_logged_before_and_after_the_run_are_listed_and_fail_it()
    {
        using var host = ScriptRunnerTests.HostWithScenes();
        var report = new ScriptRunner(host).Run("""{"advance": 0.1}""");
        Assert.True(report.Passed);
        // Adding the errors turns a report that had passed into a failed one. Each is listed
        // twice: in the failures with a prefix telling when it happened, start-up first, and in
        // the errors.
        ScriptRunner.AddErrorsOutsideTheRun(report, new[] { "settings file settings.json: dropped 'Sound'" }, new[] { "settings could not be saved" });
        Assert.False(report.Passed);
        Assert.Equal(new[] { "at start-up: settings file settings.json: dropped 'Sound'", "at shutdown: settings could not be saved" }, report.failures);
        Assert.Equal(2, report.errors.Count);
    }

    [Theory]
    [InlineData("folder")]
    [InlineData("file-as-folder")]
    public void A_report_path_that_cannot_be_written_is_told_before_the_run(string kind)
    {
        var root = Path.Combine(Path.GetTempPath(), "bg-report-tests", Guid.NewGuid().ToString("N"));
        Directory.CreateDirectory(root);
        try
        {
            File.WriteAllText(Path.Combine(root, "plain"), "");
            // One case names an existing folder as the report file; the other needs a folder where
            // a plain file already stands.
            var path = kind == "folder" ? root : Path.Combine(root, "plain", "report.json");
            // The check returns the reason as text, or null when the path can be written.
            Assert.NotNull(ScriptRunner.CheckReportPath(path));
            // The parent folder does not exist yet, and that alone must not count as a problem.
            var fine = Path.Combine(root, "deeper", "report.json");
            Assert.Null(ScriptRunner.CheckReportPath(fine));
            Assert.False(File.Exists(fine));   // checking leaves nothing behind
        }
        finally { Directory.Delete(root, recursive: true); }
    }
}
