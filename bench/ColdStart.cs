using System.Diagnostics;
using System.Globalization;
using System.Text.RegularExpressions;
using BubbleGarage.Platform.Art;
using BubbleGarage.Platform.Raylib;

namespace BubbleGarage.Bench;

/// <summary>
/// A published build's start against the bare program, interleaved: each round runs the bare program and the game
/// with an empty cache folder (XDG_CACHE_HOME: the game's art cache, and the GL driver's shader cache, which the
/// bare program has too) and a fresh data folder, then both again on what the first runs left: a warm start.
/// The times are the programs' own log lines, from process start to the first frame and, for the game, to the
/// first frame with all its art. Publishes nothing: it takes the published folder.
/// Run: dotnet run -c Release --project bench -- cold-start PUBLISHED_FOLDER [ROUNDS]   (under a display)
/// </summary>
public static partial class ColdStart
{
    const int GameFrames = 300, BareFrames = 30;
    static readonly TimeSpan RunLimit = TimeSpan.FromSeconds(60);

    [GeneratedRegex(@"first frame shown (\d+) ms after the process started")]
    private static partial Regex FirstFrame();

    [GeneratedRegex(@"first frame with all its art shown (\d+) ms after the process started")]
    private static partial Regex WholeFrame();

    sealed record Times(double First, double Whole);

    public static int Run(string? published, int rounds)
    {
        if (published == null)
        {
            Console.Error.WriteLine("usage: cold-start PUBLISHED_FOLDER [ROUNDS]");
            return 2;
        }
        var game = Path.Combine(published, OperatingSystem.IsWindows() ? "BubbleGarage.exe" : "BubbleGarage");
        if (!File.Exists(game))
        {
            Console.Error.WriteLine($"cold-start: no published program at {game}; publish first (dotnet publish src/app -p:PublishProfile=linux-x64 -o DIR)");
            return 1;
        }
        if (!RaylibHost.HasDisplay())
        {
            Console.Error.WriteLine("cold-start needs a display; run it under xvfb-run");
            return 1;
        }
        var seeded = Directory.Exists(Path.Combine(published, "assets", ArtDiskCache.SeedFolderName)) ? "with" : "without";
        Console.WriteLine($"cold-start: {game} ({seeded} an art seed), {rounds} rounds of bare, game cold, bare warm, game warm");
        var bareCold = new List<double>();
        var bareWarm = new List<double>();
        var cold = new List<Times>();
        var warm = new List<Times>();
        for (var round = 0; round < rounds; round++)
        {
            var root = Path.Combine(Path.GetTempPath(), "bubble-garage-cold-start", Guid.NewGuid().ToString("N"));
            try
            {
                var bareCache = Path.Combine(root, "bare-cache");
                var gameCache = Path.Combine(root, "cache");
                var data = Path.Combine(root, "data");
                // Empty but there, as a family's cache folder is: the GL driver keeps no shader cache in a folder it would have to make.
                Directory.CreateDirectory(bareCache);
                Directory.CreateDirectory(gameCache);
                string[] gameArgs = ["--data-dir", data, "--measure-frames", GameFrames.ToString(CultureInfo.InvariantCulture)];
                bareCold.Add(Bare(bareCache));
                cold.Add(Game(game, gameArgs, gameCache));
                bareWarm.Add(Bare(bareCache));
                warm.Add(Game(game, gameArgs, gameCache));
                Console.WriteLine($"round {round + 1}: bare {bareCold[^1]:0} / {bareWarm[^1]:0} ms; cold {Describe(cold[^1])}; warm {Describe(warm[^1])}");
            }
            finally
            {
                try { Directory.Delete(root, recursive: true); }
                catch (IOException e) { Console.Error.WriteLine($"cold-start: {root} could not be removed: {e.Message}"); }
            }
        }
        double bc = Median(bareCold), bw = Median(bareWarm);
        double cf = Median(cold.Select(t => t.First)), cw = Median(cold.Select(t => t.Whole));
        double wf = Median(warm.Select(t => t.First)), ww = Median(warm.Select(t => t.Whole));
        Console.WriteLine($"medians of {rounds}: bare {bc:0} ms (empty cache), {bw:0} ms (warm)");
        Console.WriteLine($"  cold: first frame {cf:0} ms, with all its art {cw:0} ms: {cw / bc:0.00}x the bare program's cold start, {cw / bw:0.00}x its warm one");
        Console.WriteLine($"  warm: first frame {wf:0} ms, with all its art {ww:0} ms: {ww / bw:0.00}x the bare program's warm start");
        return 0;
    }

    static string Describe(Times t) => $"{t.First:0} ms, all art {t.Whole:0} ms";

    /// <summary>The bench's own bare window, started as a program of its own like the game.</summary>
    static double Bare(string cache)
    {
        var self = Environment.ProcessPath ?? "dotnet";
        List<string> args = Path.GetFileNameWithoutExtension(self) == "dotnet" ? [typeof(ColdStart).Assembly.Location] : [];
        args.AddRange(["bare-window", BareFrames.ToString(CultureInfo.InvariantCulture)]);
        return Read(FirstFrame(), RunOnce(self, args, cache), "the bare program");
    }

    static Times Game(string program, string[] args, string cache)
    {
        var output = RunOnce(program, args, cache);
        return new Times(Read(FirstFrame(), output, "the game"), Read(WholeFrame(), output, "the game"));
    }

    static double Read(Regex line, string output, string who)
    {
        var m = line.Match(output);
        if (m.Success) return double.Parse(m.Groups[1].Value, CultureInfo.InvariantCulture);
        Console.Error.WriteLine($"cold-start: {who} printed no line like \"{line}\"; its output:\n{output}");
        return double.NaN;
    }

    static string RunOnce(string program, IEnumerable<string> args, string cache)
    {
        var start = new ProcessStartInfo(program) { RedirectStandardOutput = true, RedirectStandardError = true, UseShellExecute = false };
        foreach (var a in args) start.ArgumentList.Add(a);
        start.Environment["XDG_CACHE_HOME"] = cache;
        using var process = Process.Start(start) ?? throw new InvalidOperationException($"{program} did not start");
        var stdout = process.StandardOutput.ReadToEndAsync();
        var stderr = process.StandardError.ReadToEndAsync();
        if (!process.WaitForExit(RunLimit))
        {
            process.Kill(entireProcessTree: true);
            Console.Error.WriteLine($"cold-start: {program} ran over {RunLimit.TotalSeconds:0} s and was stopped");
        }
        process.WaitForExit();
        return stdout.Result + stderr.Result;
    }

    static double Median(IEnumerable<double> values)
    {
        var sorted = values.Where(double.IsFinite).Order().ToArray();
        if (sorted.Length == 0) return double.NaN;
        var mid = sorted.Length / 2;
        return sorted.Length % 2 == 1 ? sorted[mid] : (sorted[mid - 1] + sorted[mid]) / 2;
    }
}
