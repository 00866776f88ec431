/*
 * Checks that Log keeps a limited number of problems while ProblemCount goes on counting, using
 * marks taken from that count. Log is static, so the test resets it first.
 */
using BubbleGarage.Platform.Core;

namespace BubbleGarage.Platform.Tests.Core;

public class LogKeptProblemsTests
{
    [Fact]
    public void A_long_run_keeps_only_the_latest_problems_and_a_mark_still_finds_what_came_after_it()
    {
        Log.ToConsole = false;
        Log.Reset();
        for (var i = 0; i < 600; i++) Log.Warn($"warning {i}");
        var mark = Log.ProblemCount;
        for (var i = 600; i < Log.KeptProblems + 900; i++) Log.Warn($"warning {i}");
        Log.Info("not a problem");

        Assert.Equal(Log.KeptProblems + 900, Log.ProblemCount);
        Assert.Equal(Log.KeptProblems, Log.Problems.Count);
        // KeptProblems + 900 warnings were logged, numbered from 0, so the first 900 have dropped
        // out.
        Assert.Equal("warning 900", Log.Problems[0].Message);
        var since = Log.ProblemsSince(mark);
        // KeptProblems + 300 came after the mark at 600, more than are kept.
        Assert.Equal(Log.KeptProblems, since.Count);   // the earliest after the mark are gone, the rest are all there
        Assert.Equal($"warning {Log.KeptProblems + 899}", since[^1].Message);
        Assert.Empty(Log.ProblemsSince(Log.ProblemCount));

        Log.Reset();
        Log.Error("after a reset");
        Assert.Equal("after a reset", Assert.Single(Log.ProblemsSince(0)).Message);
    }
}
