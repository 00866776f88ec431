using System.Diagnostics;
using BubbleGarage.Platform.Automation;
using BubbleGarage.Plays;
using BubbleGarage.Plays.Police;

namespace BubbleGarage.Bench.Police;

/// <summary>
/// The police-car job played headless as its play table plays it, from the selection card to the car service's
/// loading: game seconds per wall second (whole run, scene building included; at least 50x real time is the
/// target) and the per-frame cost of the game's update.
/// Run: dotnet run -c Release --project bench -- police [RUNS]
/// </summary>
public static class PolicePlayThroughSpeed
{
    public static int Run(int runs)
    {
        Console.WriteLine($"{"run",3} {"game s",7} {"wall s",7} {"x real",7} {"p50 ms",7} {"p99 ms",7} {"max ms",7}");
        var slowest = double.MaxValue;
        for (var run = 1; run <= runs; run++)
        {
            var wall = Stopwatch.StartNew();
            using var rig = new PlayRig { Recording = true };
            try { PolicePlay.Play(rig); }
            catch (DriverException e)
            {
                Console.WriteLine($"{run,3} failed: {e.Message}");
                return 1;
            }
            wall.Stop();
            var ms = rig.FrameMs.OrderBy(x => x).ToList();
            double At(double q) => ms.Count == 0 ? 0 : ms[Math.Min(ms.Count - 1, (int)(q * ms.Count))];
            var speed = rig.GameSeconds / wall.Elapsed.TotalSeconds;
            slowest = Math.Min(slowest, speed);
            Console.WriteLine($"{run,3} {rig.GameSeconds,7:0.0} {wall.Elapsed.TotalSeconds,7:0.000} {speed,7:0} {At(0.5),7:0.000} {At(0.99),7:0.000} {ms.LastOrDefault(),7:0.000}");
        }
        Console.WriteLine("frame ms: engine step plus draw-list build of every frame the play stepped (no GPU draw)");
        return slowest >= 50 ? 0 : 1;
    }
}
