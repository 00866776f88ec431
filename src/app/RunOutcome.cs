using BubbleGarage.Platform.Automation;

namespace BubbleGarage.App;

/// <summary>What a scripted run hands back to whoever started it: a line per problem, the report file, the exit code.</summary>
public static class RunOutcome
{
    public static int Finish(RunReport report, string? reportPath, TextWriter problems)
    {
        foreach (var f in report.failures) problems.WriteLine("FAILED " + ConsoleText.Escape(f));
        foreach (var x in report.exceptions) problems.WriteLine("EXCEPTION " + x);
        if (reportPath != null)
        {
            try { ScriptRunner.WriteReport(report, reportPath); }
            catch (Exception e) when (e is IOException or UnauthorizedAccessException)
            {
                problems.WriteLine($"FAILED the report {reportPath} could not be written: {e.Message}");
                return ExitCodes.Failed;
            }
        }
        return report.Passed ? ExitCodes.Passed : ExitCodes.Failed;
    }
}
