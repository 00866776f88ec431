using System.Diagnostics;
using BubbleGarage.Platform.Automation;
using BubbleGarage.Plays;

namespace BubbleGarage.Bench.Classic;

/// <summary>
/// Game seconds played per wall second for each classic level's play-through, headless, excluding process
/// start. The first run of a level includes JIT and art loading; later runs are warm.
/// Run: dotnet run -c Release --project bench -- playthrough [RUNS]
/// </summary>
public static class PlayThroughSpeed
{
    static readonly (string Name, Action<PlayRig> Play)[] Levels =
    [
        ("Level_1_Wash", WashPlay.Play),
        ("Level_2_Repair", r => new RepairPlay(r).Play()),
        ("Level_3_Tyre", TyrePlay.Play),
        ("Level_4_Engine", EnginePlay.Play),
    ];

    public static int Run(int runs)
    {
        var failed = false;
        Console.WriteLine($"{"level",-16} {"run",3} {"game s",7} {"wall s",7} {"x real",7} {"RT left",7}");
        foreach (var (name, play) in Levels)
        {
            for (var run = 1; run <= runs; run++)
            {
                before = BubbleGarage.Platform.Rendering.Offscreen.RenderTexture.LiveCount;
                var wall = Stopwatch.StartNew();
                using var rig = new PlayRig();
                try { play(rig); }
                catch (DriverException e)
                {
                    Console.WriteLine($"{name,-16} {run,3} failed: {e.Message}");
                    failed = true;
                    break;
                }
                wall.Stop();
                Console.WriteLine($"{name,-16} {run,3} {rig.GameSeconds,7:0.0} {wall.Elapsed.TotalSeconds,7:0.000} {rig.GameSeconds / wall.Elapsed.TotalSeconds,7:0} {LeftBehind(rig),7}");
            }
        }
        Console.WriteLine("RT left: render textures still not released once the level has gone on to the loading scene");
        return failed ? 1 : 0;
    }

    static int LeftBehind(PlayRig rig)
    {
        rig.Host.Frames(2);   // destruction of the level's objects ends with the frame
        return BubbleGarage.Platform.Rendering.Offscreen.RenderTexture.LiveCount - before;
    }

    static int before;
}
