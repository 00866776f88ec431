/*
 * Checks the analytics service that writes events as JSON lines and keeps recent ones in memory.
 * Tests write through LogEvent, dispose the service so the file is closed, then read the lines
 * back and parse them. They cover the collection switch, unwritable and torn files, the limit on
 * events in memory and the rotation of full files. Most build JsonLinesAnalytics directly on a
 * path; the first goes through a host to get real frame numbers and times.
 */
using System.Text.Json;
using BubbleGarage.Platform.Core;
using BubbleGarage.Platform.Hosting;
using BubbleGarage.Platform.Services;

namespace BubbleGarage.Platform.Tests.Services;

public sealed class AnalyticsTests : IDisposable
{
    /// <summary>
    /// xUnit creates a new instance of the class for each test, so each one gets an unused folder
    /// and cannot see another's file.
    /// </summary>
    readonly string folder = Path.Combine(Path.GetTempPath(), "bg-analytics-tests", Guid.NewGuid().ToString("N"));
    string FilePath => Path.Combine(folder, JsonLinesAnalytics.FileName);

    public AnalyticsTests()
    {
        Log.ToConsole = false;
        // Log is static and keeps problems from earlier tests; the test that expects exactly one
        // error needs it empty.
        Log.Reset();
    }

    public void Dispose()
    {
        // Some tests never write a file, so the folder may not exist.
        if (Directory.Exists(folder)) Directory.Delete(folder, recursive: true);
    }

    [Fact]
    public void Events_are_appended_as_json_lines_in_order_and_parse_back()
    {
        var host = new HeadlessHost(new EngineOptions { DataDirectory = folder });
        var analytics = (JsonLinesAnalytics)host.Engine.Services.Analytics;
        analytics.CollectionEnabled = true;
        // The line break is the critical part: unless it is escaped, this event would spread over
        // two lines and the count of 3 below would fail.
        const string tricky = "say \"hi\"\\ \n\t<b>é🚗";

        host.Frames(3);
        analytics.LogEvent("N_Jeep_Level3_Start");
        host.Frames(2);
        analytics.LogEvent("level one \"done\"", "station", tricky);
        analytics.LogEvent("N_Jeep_Level3_End");
        host.Dispose();   // flushes and closes the file

        var lines = File.ReadAllLines(FilePath);
        Assert.Equal(3, lines.Length);
        var docs = lines.Select(l => JsonDocument.Parse(l).RootElement).ToArray();
        Assert.Equal(new[] { "N_Jeep_Level3_Start", "level one \"done\"", "N_Jeep_Level3_End" },
            docs.Select(d => d.GetProperty("event").GetString()));
        Assert.Equal(3, docs[0].GetProperty("frame").GetInt32());
        Assert.Equal(5, docs[1].GetProperty("frame").GetInt32());
        // The headless host steps 1/60 s per frame, so five frames give about 0.083 s.
        Assert.Equal(5 / 60f, docs[1].GetProperty("time").GetSingle(), 4);
        var param = docs[1].GetProperty("param");
        Assert.Equal(tricky, param.GetProperty("station").GetString());
        Assert.Single(param.EnumerateObject());
        // An event logged without a parameter leaves the field out altogether instead of writing
        // null.
        Assert.False(docs[0].TryGetProperty("param", out _));
        // Nothing but these four fields ever leaves the game.
        Assert.All(docs, d => Assert.Subset(new HashSet<string> { "frame", "time", "event", "param" },
            d.EnumerateObject().Select(p => p.Name).ToHashSet()));

        Assert.Equal(new[] { "N_Jeep_Level3_Start", "level one \"done\"", "N_Jeep_Level3_End" }, analytics.Events.Select(e => e.Name));
        Assert.Equal(("station", tricky), (analytics.Events[1].ParameterName, analytics.Events[1].ParameterValue));
    }

    [Fact]
    public void Nothing_is_recorded_while_collection_is_off()
    {
        var analytics = new JsonLinesAnalytics(FilePath, null);
        Assert.False(analytics.CollectionEnabled);
        // Events logged while collection is off are dropped, not queued: "early" does not turn up
        // once collection is switched on, and no file is created for it.
        analytics.LogEvent("early");
        analytics.LogEvent("early", "p", "v");
        Assert.Empty(analytics.Events);
        Assert.False(File.Exists(FilePath));

        analytics.CollectionEnabled = true;
        analytics.LogEvent("on");
        analytics.CollectionEnabled = false;
        analytics.LogEvent("off again");
        analytics.Dispose();
        Assert.Equal(new[] { "on" }, analytics.Events.Select(e => e.Name));
        Assert.Single(File.ReadAllLines(FilePath));
    }

    [Fact]
    public void An_unwritable_file_is_reported_once_and_events_stay_in_memory()
    {
        Directory.CreateDirectory(folder);
        var blocker = Path.Combine(folder, "not-a-folder");
        // A plain file where the path needs a folder makes opening the log fail, whatever the
        // user's permissions.
        File.WriteAllText(blocker, "");
        var analytics = new JsonLinesAnalytics(Path.Combine(blocker, JsonLinesAnalytics.FileName), null) { CollectionEnabled = true };

        analytics.LogEvent("a");
        analytics.LogEvent("b");
        analytics.Dispose();

        Assert.Equal(new[] { "a", "b" }, analytics.Events.Select(e => e.Name));
        Assert.Single(Log.Problems, l => l.Level == LogLevel.Error);
    }

    [Fact]
    public void Appends_to_an_existing_file_across_runs()
    {
        for (var run = 0; run < 2; run++)
        {
            // Disposed at the end of each pass, so the second run opens a file that the first has
            // closed.
            using var a = new JsonLinesAnalytics(FilePath, null) { CollectionEnabled = true };
            a.LogEvent($"run{run}");
        }
        Assert.Equal(new[] { "run0", "run1" },
            File.ReadAllLines(FilePath).Select(l => JsonDocument.Parse(l).RootElement.GetProperty("event").GetString()));
    }

    /// <summary>
    /// A file that ends mid-line gets a line break before the first new event, so the fragment
    /// keeps a line of its own: 2 lines before and 4 after. A file that ends in a line break, or is
    /// empty, gets no blank line.
    /// </summary>
    [Theory]
    [InlineData("{\"frame\":1,\"time\":0,\"event\":\"whole\"}\n{\"frame\":2,\"ti", 2)]   // a power cut mid-line
    [InlineData("{\"frame\":1,\"time\":0,\"event\":\"whole\"}\n", 1)]
    [InlineData("", 0)]
    public void A_torn_last_line_is_closed_off_so_the_next_runs_events_stay_whole(string before, int linesBefore)
    {
        Directory.CreateDirectory(folder);
        File.WriteAllText(FilePath, before);

        using (var a = new JsonLinesAnalytics(FilePath, null) { CollectionEnabled = true })
        {
            a.LogEvent("N_Car_Level4_Start");
            a.LogEvent("N_Car_Level4_End");
        }

        var lines = File.ReadAllLines(FilePath);
        Assert.Equal(linesBefore + 2, lines.Length);
        // The slice drops the empty piece that Split yields after a final line break, and for an
        // empty file.
        Assert.Equal(before.Split('\n')[..linesBefore], lines[..linesBefore]);
        Assert.Equal(new[] { "N_Car_Level4_Start", "N_Car_Level4_End" },
            lines[linesBefore..].Select(l => JsonDocument.Parse(l).RootElement.GetProperty("event").GetString()));
    }

    [Fact]
    public void A_long_run_keeps_counts_and_the_last_events_not_every_event()
    {
        using var a = new JsonLinesAnalytics(FilePath, null) { CollectionEnabled = true };
        // More than three times the limit, so old events must have been dropped. The expected
        // counts need an odd total, which holds only while KeptEvents is even: a limit of 4 would
        // give 19 events, 10 "even" and 9 "odd".
        var total = JsonLinesAnalytics.KeptEvents * 3 + 7;
        for (var i = 0; i < total; i++) a.LogEvent(i % 2 == 0 ? "even" : "odd", "i", i.ToString());

        Assert.Equal(JsonLinesAnalytics.KeptEvents, a.Events.Count);
        Assert.Equal((total - 1).ToString(), a.Events[^1].ParameterValue);
        // Parameter values run from 0 to total - 1, so the oldest event kept carries total -
        // KeptEvents.
        Assert.Equal((total - JsonLinesAnalytics.KeptEvents).ToString(), a.Events[0].ParameterValue);
        Assert.Equal(total, a.Recorded);
        Assert.Equal(new Dictionary<string, int> { ["even"] = total / 2 + 1, ["odd"] = total / 2 }, a.Counts);
    }

    [Fact]
    public void A_full_file_is_moved_aside_like_the_log_and_three_are_kept()
    {
        Directory.CreateDirectory(folder);
        const long cap = 2000;
        using (var a = new JsonLinesAnalytics(FilePath, null, maxBytes: cap) { CollectionEnabled = true })
        {
            for (var i = 0; i < 400; i++) a.LogEvent("N_Jeep_Level3_Start", "i", i.ToString());
        }

        // The live file comes first, then the numbered ones, with 1 the most recently moved aside.
        var files = new[] { FilePath }.Concat(Enumerable.Range(1, JsonLinesAnalytics.KeptFiles)
            .Select(n => Path.Combine(folder, $"analytics.{n}.jsonl"))).ToArray();
        // Length throws for a missing file, so this also proves that each expected file exists.
        // The extra 100 bytes tolerate a small overrun of the cap.
        Assert.All(files, f => Assert.True(new FileInfo(f).Length <= cap + 100, f));
        Assert.False(File.Exists(Path.Combine(folder, $"analytics.{JsonLinesAnalytics.KeptFiles + 1}.jsonl")));
        // Newest first, each file whole lines and in order, the very last event in the live file.
        var numbers = files.Reverse().SelectMany(File.ReadAllLines)
            .Select(l => int.Parse(JsonDocument.Parse(l).RootElement.GetProperty("param").GetProperty("i").GetString()!)).ToArray();
        Assert.Equal(399, numbers[^1]);
        Assert.Equal(Enumerable.Range(numbers[0], numbers.Length), numbers);
    }

    [Fact]
    public void Dependency_check_reports_available()
    {
        var analytics = new JsonLinesAnalytics(FilePath, null);
        // Starts as null so that the assertion also fails if the callback has not run by the time
        // CheckDependencies returns.
        bool? result = null;
        analytics.CheckDependencies(ok => result = ok);
        Assert.True(result);
        Assert.True(analytics.IsAvailable);
    }
}
