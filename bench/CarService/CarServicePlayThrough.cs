using System.Diagnostics;
using BubbleGarage.Platform.Automation;
using BubbleGarage.Plays;

namespace BubbleGarage.Bench.CarService;

/// <summary>
/// The car-service job played headless from its shower to Next, as the play table plays it: game seconds per
/// wall second (whole run, scene building included) and the per-frame cost of the game's update.
/// Run: dotnet run -c Release --project bench -- car-service [RUNS]
/// </summary>
public static class CarServicePlayThrough
{
    public static int Run(int runs)
    {
        Console.WriteLine($"{"run",3} {"game s",7} {"wall s",7} {"x real",7} {"p50 ms",7} {"p99 ms",7} {"max ms",7}");
        for (var run = 1; run <= runs; run++)
        {
            var wall = Stopwatch.StartNew();
            using var rig = new PlayRig { Recording = true };
            try { CarServicePlay.PlayAll(rig); }
            catch (DriverException e)
            {
                Console.WriteLine($"{run,3} failed: {e.Message}");
                return 1;
            }
            wall.Stop();
            var worst = rig.FrameMs.Select((v, i) => (v, i)).OrderByDescending(x => x.v).Take(4).Select(x => $"{x.v:0}ms@{x.i}");
            var ms = rig.FrameMs.OrderBy(x => x).ToList();
            double At(double q) => ms.Count == 0 ? 0 : ms[Math.Min(ms.Count - 1, (int)(q * ms.Count))];
            Console.WriteLine($"{run,3} {rig.GameSeconds,7:0.0} {wall.Elapsed.TotalSeconds,7:0.000} {rig.GameSeconds / wall.Elapsed.TotalSeconds,7:0} {At(0.5),7:0.000} {At(0.99),7:0.000} {ms.LastOrDefault(),7:0.000}  worst {string.Join(" ", worst)}");
        }
        Console.WriteLine("frame ms: engine step plus draw-list build of every frame the play stepped (no GPU draw)");
        return 0;
    }
}
