using System.Diagnostics;
using System.Globalization;
using BubbleGarage.App;
using BubbleGarage.Platform.Automation;
using BubbleGarage.Platform.Core;
using BubbleGarage.Platform.Hosting;
using BubbleGarage.Platform.Services.Simulated;

namespace BubbleGarage.Bench;

/// <summary>
/// The long headless soak: every scene in turn, a minute of game time of the monkey in each, for a stretch of
/// real time, in one process set up as the program's headless run sets itself up (log file, analytics, ads,
/// consent, settings saved as it goes). Memory is taken after the first five minutes and at the end, each
/// after the art workers have drained and a full collection; it passes when the end is within 10 % of the
/// five-minute mark, managed heap and resident set alike, and nothing threw.
///   dotnet run -c Release --project bench -- soak [MINUTES]
/// </summary>
public static class Soak
{
    const double WarmMinutes = 5, AllowedGrowth = 0.10;
    const float MonkeySecondsPerScene = 60;

    public static int Run(double minutes)
    {
        Log.ToConsole = false;
        var data = HeadlessHost.TempDataDirectory();
        var exceptions = new List<string>();
        var errors = new Dictionary<string, int>(StringComparer.Ordinal);
        var watch = Stopwatch.StartNew();
        (long Managed, long Resident)? warm = null;
        var cycles = 0;
        try
        {
            Log.ShowPathsRelativeTo(data);
            Log.OpenFile(Path.Combine(data, "logs", "game.log"));
            using var host = new HeadlessHost(new EngineOptions { DataDirectory = data });
            var engine = host.Engine;
            SimulatedAds.Install(engine, AdsStandInMode.On);
            SimulatedConsent.Install(engine);
            GameScenes.Register(engine);
            var scenes = engine.Scenes.Names.ToArray();
            Console.WriteLine($"soak: {minutes:0.#} min over {scenes.Length} scenes ({string.Join(", ", scenes)}), {MonkeySecondsPerScene:0} s of monkey each");
            var nextLine = TimeSpan.FromMinutes(1);
            while (watch.Elapsed < TimeSpan.FromMinutes(minutes))
            {
                foreach (var scene in scenes)
                {
                    var script = $"{{\"load_scene\": \"{scene}\"}}\n{{\"monkey\": {{\"seconds\": {MonkeySecondsPerScene}, \"seed\": {cycles * scenes.Length + Array.IndexOf(scenes, scene) + 1}}}}}";
                    var report = new ScriptRunner(host, GameLauncher.OpenScene).Run(script);
                    exceptions.AddRange(report.exceptions.Select(e => $"{scene}: {FirstLine(e)}"));
                    exceptions.AddRange(report.failures.Select(f => $"{scene}: {f}"));
                    foreach (var e in report.errors) errors[FirstLine(e)] = errors.GetValueOrDefault(FirstLine(e)) + 1;
                }
                cycles++;
                if (warm == null && watch.Elapsed >= TimeSpan.FromMinutes(WarmMinutes))
                {
                    warm = Measure();
                    Console.WriteLine(Figures($"after {watch.Elapsed.TotalMinutes:0.0} min (the mark)", warm.Value, engine, cycles));
                }
                if (watch.Elapsed >= nextLine)
                {
                    nextLine += TimeSpan.FromMinutes(5);
                    Console.WriteLine(Figures($"at {watch.Elapsed.TotalMinutes:0.0} min", (GC.GetTotalMemory(false), Process.GetCurrentProcess().WorkingSet64), engine, cycles));
                }
            }
            var end = Measure();
            Console.WriteLine(Figures($"at the end, {watch.Elapsed.TotalMinutes:0.0} min", end, engine, cycles));
            foreach (var (message, count) in errors) Console.WriteLine($"  error logged {count}x: {message}");
            foreach (var e in exceptions.Take(20)) Console.WriteLine($"  exception: {e}");
            if (warm is not { } mark)
            {
                Console.WriteLine($"the run was shorter than the {WarmMinutes:0} minute mark; no growth figure");
                return exceptions.Count == 0 ? 0 : 1;
            }
            var managed = Growth(mark.Managed, end.Managed);
            var resident = Growth(mark.Resident, end.Resident);
            var passed = Math.Abs(managed) <= AllowedGrowth && Math.Abs(resident) <= AllowedGrowth && exceptions.Count == 0;
            Console.WriteLine(string.Create(CultureInfo.InvariantCulture,
                $"soak {(passed ? "passed" : "FAILED")}: managed {managed:+0.0%;-0.0%}, resident {resident:+0.0%;-0.0%} since the mark; {exceptions.Count} exceptions or failures; {cycles} cycles, {engine.Clock.timeAsDouble / 3600:0.0} h of game time in {watch.Elapsed.TotalMinutes:0.0} min"));
            return passed ? 0 : 1;
        }
        finally
        {
            Log.CloseFile();
            try { Directory.Delete(data, recursive: true); }
            catch (IOException e) { Console.Error.WriteLine($"the soak's data folder {data} was not removed: {e.Message}"); }
        }
    }

    static (long Managed, long Resident) Measure()
    {
        // Scene loads queue art rasterising on workers: let it drain before counting what the loads left.
        Thread.Sleep(3000);
        for (var i = 0; i < 3; i++) { GC.Collect(); GC.WaitForPendingFinalizers(); }
        using var self = Process.GetCurrentProcess();
        return (GC.GetTotalMemory(true), self.WorkingSet64);
    }

    static double Growth(long from, long to) => (to - from) / (double)from;

    static string Figures(string when, (long Managed, long Resident) m, Engine engine, int cycles) => string.Create(CultureInfo.InvariantCulture,
        $"{when}: managed {m.Managed / 1048576.0:0.0} MB, resident {m.Resident / 1048576.0:0.0} MB; {cycles} cycles, game time {engine.Clock.timeAsDouble / 3600:0.00} h, analytics events {ReportCount(engine)}, haptic pulses {PulseCount(engine)}");

    static long ReportCount(Engine engine) =>
        engine.Services.Analytics is BubbleGarage.Platform.Services.JsonLinesAnalytics a ? a.Recorded : 0;

    static long PulseCount(Engine engine) =>
        engine.Services.Haptics is BubbleGarage.Platform.Services.RecordingHaptics h ? h.Recorded : 0;

    static string FirstLine(string text) => text.Split('\n')[0];
}
