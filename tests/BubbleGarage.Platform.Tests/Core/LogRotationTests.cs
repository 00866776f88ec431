/*
 * Writes real log files in a temporary folder to check rotation, and writes to a memory stream to
 * check the size limit. Rotation happens on opening, so one run is an OpenFile, Info and CloseFile
 * in that order.
 */
using BubbleGarage.Platform.Core;

namespace BubbleGarage.Platform.Tests.Core;

/// <summary>The log keeps the last runs' logs beside it, and a run that logs in a loop stops at a size.</summary>
public class LogRotationTests
{
    [Theory]
    [InlineData(1, new[] { "run 1" })]
    [InlineData(2, new[] { "run 2", "run 1" })]
    [InlineData(4, new[] { "run 4", "run 3", "run 2", "run 1" })]
    [InlineData(6, new[] { "run 6", "run 5", "run 4", "run 3" })]
    public void Each_start_keeps_the_three_runs_before_it(int runs, string[] expected)
    {
        var dir = Directory.CreateTempSubdirectory("bg-logs").FullName;
        var path = Path.Combine(dir, "logs", "game.log");
        try
        {
            for (var run = 1; run <= runs; run++)
            {
                // The "logs" folder does not exist before the first run, so opening has to create
                // it.
                Log.OpenFile(path);
                Log.Info($"run {run}");
                Log.CloseFile();
            }
            // Lists game.log, then game.1.log and onwards, which is newest first. After six runs
            // game.log holds run 6 and game.3.log holds run 3.
            var files = new[] { path }.Concat(Enumerable.Range(1, Log.KeptRuns).Select(n => Path.ChangeExtension(path, $".{n}.log")))
                .Where(File.Exists).ToArray();
            // Drops everything up to the first space, so the prefix of the log line does not
            // matter.
            Assert.Equal(expected, files.Select(f => File.ReadAllText(f).Trim().Split(' ', 2)[1].Trim()));
            Assert.False(File.Exists(Path.ChangeExtension(path, $".{Log.KeptRuns + 1}.log")));
        }
        finally
        {
            // Closes again in case the loop threw with the file open, since an open file can block
            // the delete.
            Log.CloseFile();
            Directory.Delete(dir, true);
        }
    }

    [Fact]
    public void A_log_stops_at_its_size_with_one_line_saying_so_and_counts_what_it_dropped()
    {
        using var stream = new MemoryStream();
        var file = new LogFile(stream, "logs/game.log", maxBytes: 100);
        for (var i = 0; i < 10; i++) file.WriteLine($"line {i:00} of the run");
        var text = System.Text.Encoding.UTF8.GetString(stream.ToArray());
        // The closing notice is written past the limit, hence the extra 80 bytes. Five lines take
        // 95 bytes and a sixth would make 114.
        Assert.True(stream.Length <= 100 + 80);
        Assert.Contains("line 00", text);
        Assert.Contains("later lines go to stderr only", text);
        Assert.DoesNotContain("line 09", text);
        Assert.Equal(5, file.DroppedLines);   // five lines of 19 bytes fit; the other five are counted
    }
}
