using BubbleGarage.Platform.Automation;

namespace BubbleGarage.Bench.Classic;

/// <summary>
/// The cost of a game frame while a tool scrubs in each classic level's busiest stations, warmed:
/// each station is played to the end of its scrubbing twice in fresh games before a third run is measured.
/// Run: dotnet run -c Release --project bench -- scrub [STATION] [RUNS]
/// </summary>
public static class ScrubStations
{
    /// <summary>Plays a fresh game up to the station and returns the scrubbing to be measured.</summary>
    public sealed record Station(string Name, Func<ClassicRig, Action> Reach);

    public static readonly Station[] All =
    [
        new("wash/water-gun", r => { var w = ClassicPlays.WashOpen(r); ClassicPlays.WashMudReady(r); return () => ClassicPlays.WashMud(r, w); }),
        new("wash/sponge", r =>
        {
            var w = ClassicPlays.WashOpen(r);
            ClassicPlays.WashMudReady(r);
            ClassicPlays.WashMud(r, w);
            ClassicPlays.WashSoap(r, w);
            ClassicPlays.WashSpongeReady(r);
            return () => ClassicPlays.WashSponge(r, w);
        }),
        new("repair/putty+paint", r => { var c = ClassicPlays.RepairOpen(r); ClassicPlays.RepairToScraper(r); return () => ClassicPlays.RepairScratchAndPaint(r, c); }),
        new("repair/rinse", r =>
        {
            var c = ClassicPlays.RepairOpen(r);
            ClassicPlays.RepairToScraper(r);
            ClassicPlays.RepairScratchAndPaint(r, c);
            ClassicPlays.RepairWindow(r, c);
            ClassicPlays.RepairSoap(r, c);
            ClassicPlays.RepairSponge(r, c);
            ClassicPlays.RepairRinseReady(r);
            return () => ClassicPlays.RepairRinse(r, c);
        }),
        new("tyre/grinder", r => { var t = ClassicPlays.TyreOpen(r); ClassicPlays.TyreToGrinder(r); return () => ClassicPlays.TyreGrind(r, t); }),
        new("engine/blower", r => { var e = ClassicPlays.EngineOpen(r); ClassicPlays.EngineBlowerReady(r); return () => ClassicPlays.EngineBlow(r, e); }),
        new("engine/wipes", r =>
        {
            var e = ClassicPlays.EngineOpen(r);
            ClassicPlays.EngineBlowerReady(r);
            ClassicPlays.EngineBlow(r, e);
            ClassicPlays.EngineToWipes(r, e);
            return () => ClassicPlays.EngineWipe(r, e);
        }),
    ];

    public static int Run(string? only, int runs)
    {
        var failed = false;
        using var allocations = Environment.GetEnvironmentVariable("SCRUB_ALLOC") == "1" ? new AllocationTypes() : null;
        Console.WriteLine($"{"station",-20} {"frames",6} {"mean",7} {"p50",7} {"p90",7} {"p99",7} {"max",7}  {"B/frame",8} {"frames>0B",9}");
        foreach (var s in All)
        {
            if (only != null && !s.Name.Contains(only, StringComparison.OrdinalIgnoreCase)) continue;
            try
            {
                for (var i = 1; i < runs; i++) Measure(s);   // warm-up runs: JIT tiers, caches, pooled buffers
                var (ms, bytes) = Measure(s);
                Print(s.Name, ms, bytes);
                allocations?.Print();
            }
            catch (DriverException e)
            {
                Console.WriteLine($"{s.Name,-20} failed: {e.Message}");
                failed = true;
            }
        }
        Console.WriteLine("times in ms per frame (engine step + draw-list build); B/frame = managed bytes allocated per frame, mean");
        return failed ? 1 : 0;
    }

    static (List<double> Ms, List<long> Bytes) Measure(Station s)
    {
        using var rig = new ClassicRig();
        var scrub = s.Reach(rig);
        rig.Recording = AllocationTypes.On = true;
        scrub();
        rig.Recording = AllocationTypes.On = false;
        return (rig.FrameMs, rig.FrameBytes);
    }

    static void Print(string name, List<double> ms, List<long> bytes)
    {
        var sorted = ms.OrderBy(x => x).ToArray();
        double P(double q) => sorted[Math.Clamp((int)Math.Ceiling(q * sorted.Length) - 1, 0, sorted.Length - 1)];
        if (Environment.GetEnvironmentVariable("SCRUB_SLOW") == "1")
            foreach (var i in Enumerable.Range(0, ms.Count).OrderByDescending(i => ms[i]).Take(8))
                Console.WriteLine($"  slow frame {i}: {ms[i]:0.000} ms, {bytes[i]} B");
        Console.WriteLine($"{name,-20} {sorted.Length,6} {ms.Average(),7:0.000} {P(0.5),7:0.000} {P(0.9),7:0.000} {P(0.99),7:0.000} {sorted[^1],7:0.000}  {bytes.Average(),8:0} {bytes.Count(b => b > 0),9}");
    }
}
