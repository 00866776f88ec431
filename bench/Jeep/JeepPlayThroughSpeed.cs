using System.Diagnostics;
using BubbleGarage.Platform.Automation;
using BubbleGarage.Plays;
using BubbleGarage.Shell;

namespace BubbleGarage.Bench.Jeep;

/// <summary>
/// Game seconds played per wall second for the jeep garage's play-through, headless (the shared play table,
/// station by station, to the final Next), excluding process start; and the frame times the driver stepped.
/// The first run includes JIT and art loading; later runs are warm.
/// Run: dotnet run -c Release --project bench -- jeep [RUNS]
/// </summary>
public static class JeepPlayThroughSpeed
{
    public static int Run(int runs)
    {
        Console.WriteLine($"{"run",3} {"game s",7} {"wall s",7} {"x real",7} {"frame p50",9} {"p99",7} {"max",7} {"RT left",7}");
        for (var run = 1; run <= runs; run++)
        {
            var before = BubbleGarage.Platform.Rendering.Offscreen.RenderTexture.LiveCount;
            var wall = Stopwatch.StartNew();
            using var rig = new PlayRig { Recording = true };
            try
            {
                rig.Open(SceneNames.GamePlay);
                JeepPlay.PlayFrom(rig);
                JeepPlay.FinalNext(rig);
            }
            catch (DriverException e)
            {
                Console.WriteLine($"{run,3} failed: {e.Message}");
                return 1;
            }
            wall.Stop();
            var ms = rig.FrameMs.OrderBy(x => x).ToList();
            rig.Driver.WaitForScene(SceneNames.MainMenu, 10);
            rig.Host.Frames(2);
            var left = BubbleGarage.Platform.Rendering.Offscreen.RenderTexture.LiveCount - before;
            Console.WriteLine($"{run,3} {rig.GameSeconds,7:0.0} {wall.Elapsed.TotalSeconds,7:0.000} {rig.GameSeconds / wall.Elapsed.TotalSeconds,7:0} " +
                              $"{Pct(ms, 0.5),9:0.000} {Pct(ms, 0.99),7:0.000} {ms[^1],7:0.000} {left,7}");
        }
        Console.WriteLine("frame: engine step plus draw-list build per stepped frame, ms; RT left: render textures not released after the garage has gone");
        return 0;
    }

    static double Pct(List<double> sorted, double p) => sorted.Count == 0 ? 0 : sorted[Math.Min(sorted.Count - 1, (int)(p * sorted.Count))];
}
