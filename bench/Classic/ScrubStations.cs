/*
 * Measures what a game frame costs while a tool scrubs, station by station. Run walks All and
 * calls Measure for each selected station: warm-up results are thrown away, each measured run is
 * reduced to a Stats, and Print condenses those into one row. Measure builds a new PlayRig every
 * time, lets the station's Reach play up to the scrubbing, and records only the action Reach hands
 * back. Recording needs two switches on together, the rig's own and the static AllocationTypes.On.
 * The environment variables SCRUB_ALLOC and SCRUB_SLOW, set to 1, add detail to the output.
 */
using BubbleGarage.Jobs.Classic;
using BubbleGarage.Platform.Automation;
using BubbleGarage.Plays;

namespace BubbleGarage.Bench.Classic;

/// <summary>
/// The cost of a game frame while a tool scrubs in each classic level's busiest stations, warmed:
/// each station is played to the end of its scrubbing in fresh games a few times before the measured runs.
/// Run: dotnet run -c Release --project bench -- scrub [STATION|all] [WARM-UPS] [MEASURED]
/// </summary>
public static class ScrubStations
{
    /// <summary>Plays a fresh game up to the station and returns the scrubbing to be measured.</summary>
    public sealed record Station(string Name, Func<PlayRig, Action> Reach);

    /// <summary>
    /// What a lambda does before its return is preparation and goes unrecorded; only the returned
    /// action is measured. A new station must keep that split, or its setup frames will dilute the
    /// figures.
    /// </summary>
    public static readonly Station[] All =
    [
        new("wash/water-gun", r => { WashPlay.Open(r); WashPlay.Ready(r, WashPlay.Stages[0]); return () => WashPlay.Work(r, WashPlay.Stages[0]); }),
        new("wash/sponge", r =>
        {
            WashPlay.Open(r);
            WashPlay.PlayUntil(r, WashPlay.Stages[2].Panel);
            WashPlay.Ready(r, WashPlay.Stages[2]);
            return () => WashPlay.Work(r, WashPlay.Stages[2]);
        }),
        new("repair/putty+paint", r => { var p = new RepairPlay(r); p.Open(); p.ToScraper(); return p.ScratchAndPaint; }),
        new("repair/rinse", r =>
        {
            // The returned p.Rinse is bound to this same RepairPlay, so the measured part carries
            // on from the state these steps leave.
            var p = new RepairPlay(r);
            p.Open();
            p.Repair();
            r.Driver.Drag(ClassicNames.Window, ClassicNames.CarBefore, 1);
            p.Soap();
            p.Sponge();
            p.RinseReady();
            return p.Rinse;
        }),
        new("tyre/grinder", r => { var t = TyrePlay.ToGrinder(r); return () => TyrePlay.Rust(r, t); }),
        new("engine/blower", r => { var e = EnginePlay.Open(r); EnginePlay.OpenBay(r); EnginePlay.BlowerReady(r); return () => EnginePlay.Blow(r, e); }),
        new("engine/wipes", r =>
        {
            var e = EnginePlay.Open(r);
            EnginePlay.OpenBay(r);
            EnginePlay.BlowLeaves(r, e);
            EnginePlay.ConnectBattery(r);
            EnginePlay.PourOil(r);
            EnginePlay.SpraySpots(r, e);
            EnginePlay.WipesReady(r);
            return () => EnginePlay.Wipe(r, e);
        }),
    ];

    /// <summary>
    /// Slept in real time once per Measure, warm-ups included: 3 warm-ups and 5 measured runs cost
    /// a station 8 x 300 = 2400 ms, none of it inside the recorded frames.
    /// </summary>
    const int SettleMilliseconds = 300;

    /// <summary>
    /// The filter matches any part of a name, ignoring case, so "wash" selects both wash stations
    /// and null selects all. A DriverException costs only its own station: the rest still run, and
    /// the exit code becomes 1.
    /// </summary>
    public static int Run(string? only, int warmUps, int measured)
    {
        var failed = false;
        using var allocations = Environment.GetEnvironmentVariable("SCRUB_ALLOC") == "1" ? new AllocationTypes() : null;
        Console.WriteLine($"{warmUps} warm-up and {measured} measured runs per station; each figure is the median over the measured runs");
        Console.WriteLine($"{"station",-20} {"frames",6} {"mean",7} {"p50",7} {"p90",7} {"p99",7} {"max",7}  {"B/frame",8} {"B p50",6} {"p99 range",15}");
        foreach (var s in All)
        {
            if (only != null && !s.Name.Contains(only, StringComparison.OrdinalIgnoreCase)) continue;
            try
            {
                for (var i = 0; i < warmUps; i++) Measure(s);   // JIT tiers, caches, pooled buffers
                var runs = new List<Stats>();
                for (var i = 0; i < measured; i++)
                {
                    var (ms, bytes) = Measure(s);
                    runs.Add(Stats.Of(ms, bytes));
                    if (i == measured - 1) PrintSlowest(ms, bytes);
                }
                Print(s.Name, runs);
                allocations?.Print();
            }
            catch (DriverException e)
            {
                Console.WriteLine($"{s.Name,-20} failed: {e.Message}");
                failed = true;
            }
        }
        Console.WriteLine("times in ms per frame (engine step + draw-list build); B/frame = managed bytes allocated per frame, mean; B p50 = the median frame's");
        return failed ? 1 : 0;
    }

    readonly record struct Stats(int Frames, double Mean, double P50, double P90, double P99, double Max, double Bytes, double BytesP50)
    {
        public static Stats Of(List<double> ms, List<long> bytes)
        {
            var sorted = ms.OrderBy(x => x).ToArray();
            // Nearest rank, so the result is a frame that really occurred: for 250 frames P(0.99)
            // is ceil(247.5) - 1 = index 247, the third slowest.
            double P(double q) => sorted[Math.Clamp((int)Math.Ceiling(q * sorted.Length) - 1, 0, sorted.Length - 1)];
            return new Stats(sorted.Length, ms.Average(), P(0.5), P(0.9), P(0.99), sorted[^1], bytes.Average(), bytes.OrderBy(b => b).ElementAt(bytes.Count / 2));
        }
    }

    /// <summary>
    /// Averages the middle two for an even count, so 2, 4, 6, 10 gives 5; it needs at least one
    /// value.
    /// </summary>
    static double Median(IEnumerable<double> values)
    {
        var v = values.OrderBy(x => x).ToArray();
        return v.Length % 2 == 1 ? v[v.Length / 2] : (v[v.Length / 2 - 1] + v[v.Length / 2]) / 2;
    }

    /// <summary>
    /// Each column takes its own median, so one row can mix figures from different runs. The frame
    /// count comes from the first run alone, and the p99 range shows how far the runs disagree.
    /// </summary>
    static void Print(string name, List<Stats> runs)
    {
        var p99s = runs.Select(r => r.P99).ToArray();
        Console.WriteLine($"{name,-20} {runs[0].Frames,6} {Median(runs.Select(r => r.Mean)),7:0.000} {Median(runs.Select(r => r.P50)),7:0.000} " +
            $"{Median(runs.Select(r => r.P90)),7:0.000} {Median(p99s),7:0.000} {Median(runs.Select(r => r.Max)),7:0.000}  " +
            $"{Median(runs.Select(r => r.Bytes)),8:0} {Median(runs.Select(r => r.BytesP50)),6:0} {p99s.Min(),7:0.000}-{p99s.Max(),-7:0.000}");
    }

    /// <summary>
    /// Pairs the two lists by index, so both must hold one entry per recorded frame; the printed
    /// number is the frame's zero-based position in the recording.
    /// </summary>
    static void PrintSlowest(List<double> ms, List<long> bytes)
    {
        if (Environment.GetEnvironmentVariable("SCRUB_SLOW") != "1") return;
        foreach (var i in Enumerable.Range(0, ms.Count).OrderByDescending(i => ms[i]).Take(8))
            Console.WriteLine($"  slow frame {i}: {ms[i]:0.000} ms, {bytes[i]} B");
    }

    static (List<double> Ms, List<long> Bytes) Measure(Station s)
    {
        using var rig = new PlayRig();
        var scrub = s.Reach(rig);
        // A child reaches a station many seconds into a level; headless that is a few milliseconds, so let
        // art rasterised in the background at the level's start finish first, as it would in a window.
        Thread.Sleep(SettleMilliseconds);
        // These counters run for the whole process, so the starting values are kept and subtracted
        // afterwards.
        int g0 = GC.CollectionCount(0), g1 = GC.CollectionCount(1), g2 = GC.CollectionCount(2);
        rig.Recording = AllocationTypes.On = true;
        scrub();
        rig.Recording = AllocationTypes.On = false;
        if (Environment.GetEnvironmentVariable("SCRUB_SLOW") == "1")
            Console.WriteLine($"  collections while scrubbing: gen0 {GC.CollectionCount(0) - g0}, gen1 {GC.CollectionCount(1) - g1}, gen2 {GC.CollectionCount(2) - g2}");
        return (rig.FrameMs, rig.FrameBytes);
    }
}
