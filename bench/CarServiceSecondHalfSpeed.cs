using System.Diagnostics;
using BubbleGarage.Platform.Automation;
using BubbleGarage.Plays;

namespace BubbleGarage.Bench;

/// <summary>
/// Game seconds played per wall second for the car service's last stations (engine bay, rear, mirror, body
/// paint, final look) played through headless, excluding process start. The first run includes JIT and art loading.
/// Run: dotnet run -c Release --project bench -- car-service-2 [RUNS]
/// </summary>
public static class CarServiceSecondHalfSpeed
{
    public static int Run(int runs)
    {
        Console.WriteLine($"{"run",3} {"game s",7} {"wall s",7} {"x real",7} {"p99 ms",7}");
        for (var run = 1; run <= runs; run++)
        {
            var wall = Stopwatch.StartNew();
            using var rig = new PlayRig { Recording = true };
            CarServiceSecondHalfPlay.Register(rig);
            try
            {
                rig.Open(CarServiceSecondHalfPlay.Scene);
                CarServiceSecondHalfPlay.All(rig);
            }
            catch (DriverException e)
            {
                Console.WriteLine($"{run,3} failed: {e.Message}");
                return 1;
            }
            wall.Stop();
            var sorted = rig.FrameMs.OrderBy(x => x).ToList();
            var p99 = sorted.Count > 0 ? sorted[(int)(sorted.Count * 0.99)] : 0;
            Console.WriteLine($"{run,3} {rig.GameSeconds,7:0.0} {wall.Elapsed.TotalSeconds,7:0.000} {rig.GameSeconds / wall.Elapsed.TotalSeconds,7:0} {p99,7:0.00}");
        }
        return 0;
    }
}
