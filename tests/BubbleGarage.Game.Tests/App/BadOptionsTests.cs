/*
 * Checks how a rejected command line is recorded when there is no console to print it on. AddToLog
 * appends one error line to logs/game.log under the data folder and writes to the given writer if
 * that fails. Both tests work in a temporary folder of their own and delete it afterwards, even
 * when an assertion fails.
 */
using BubbleGarage.App;

namespace BubbleGarage.Game.Tests.App;

/// <summary>The windowed Windows program has no console: a bad option's line is added to the data folder's log.</summary>
public class BadOptionsTests
{
    [Fact]
    public void The_line_joins_the_last_game_s_log_without_pushing_it_aside()
    {
        var dir = Directory.CreateTempSubdirectory("bg-bad-options").FullName;
        try
        {
            var log = Path.Combine(dir, "logs", "game.log");
            Directory.CreateDirectory(Path.GetDirectoryName(log)!);
            File.WriteAllText(log, "[info] the last game\n");
            var problems = new StringWriter();
            BadOptions.AddToLog("unknown option '--bogus'", dir, problems);
            Assert.Equal(new[] { "[info] the last game", "[error] bad options: unknown option '--bogus'" }, File.ReadAllLines(log));
            // A start that rotated the logs would have moved the last game's lines here.
            Assert.False(File.Exists(Path.Combine(dir, "logs", "game.1.log")));
            Assert.Equal("", problems.ToString());
        }
        finally { Directory.Delete(dir, recursive: true); }
    }

    [Fact]
    public void A_log_that_cannot_be_written_is_said_on_stderr_instead()
    {
        var dir = Directory.CreateTempSubdirectory("bg-bad-options").FullName;
        try
        {
            // A file named logs makes it impossible to create the folder, which fails whatever
            // rights the user running the tests has.
            File.WriteAllText(Path.Combine(dir, "logs"), "a file where the logs folder goes");
            var problems = new StringWriter();
            BadOptions.AddToLog("unknown option '--bogus'", dir, problems);
            Assert.Contains("could not take that line", problems.ToString());
        }
        finally { Directory.Delete(dir, recursive: true); }
    }
}
