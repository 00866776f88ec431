using System.Diagnostics;
using BubbleGarage.Platform.Raylib;
using BubbleGarage.Plays;
using BubbleGarage.Shell;

namespace BubbleGarage.Bench;

/// <summary>
/// Opens each job scene again and again in a real window, as a child going back and forth would, and reports
/// the process's resident memory and the managed heap after each opening, without forcing collections (the
/// headless scene-loads bench collects fully and so cannot see what a window keeps). Passes when both stay
/// within 5 % of their earlier peak from the 5th opening to the last.
/// Run under a display: dotnet run -c Release --project bench -- window-reloads [TIMES] [SCENE]
/// </summary>
public static class WindowReloads
{
    const int FramesEach = 90;

    public static int Run(int times, string? only)
    {
        if (!RaylibHost.HasDisplay())
        {
            Console.Error.WriteLine("window-reloads needs a display; run it under xvfb-run");
            return 1;
        }
        var scenes = only != null ? [only] : new[] { SceneNames.GamePlay, SceneNames.Level_1_Wash, SceneNames.MainScene, SceneNames.MainScene2 };
        using var rig = new PlayRig();
        using var window = new RaylibHost().Open(rig.Engine);
        if (window == null) { Console.Error.WriteLine("the window could not be opened"); return 1; }
        var flat = true;
        foreach (var scene in scenes)
        {
            var rss = new List<double>();
            var openings = new List<double>();
            var worsts = new List<double>();
            var heap = new List<double>();
            for (var i = 0; i < times; i++)
            {
                // Through the loading scene and back to the menu, as the game goes.
                BubbleGarage.Scenes.GameScenes.OpenNow(rig.Engine, SceneNames.MainMenu);
                window.Frame();
                Loading.LoadingScene(scene);
                var clock = Stopwatch.StartNew();
                var opening = 0.0;
                for (var f = 0; f < 60 * 20 && rig.Engine.ActiveScene.name != scene; f++)
                {
                    var before = clock.Elapsed.TotalMilliseconds;
                    window.Frame();
                    opening = clock.Elapsed.TotalMilliseconds - before;   // the last one is the frame that opened the scene
                }
                var worst = 0.0;
                for (var f = 0; f < FramesEach; f++)
                {
                    var before = clock.Elapsed.TotalMilliseconds;
                    window.Frame();
                    worst = Math.Max(worst, clock.Elapsed.TotalMilliseconds - before);
                }
                openings.Add(opening);
                worsts.Add(worst);
                using var self = Process.GetCurrentProcess();
                rss.Add(self.WorkingSet64 / 1048576.0);
                heap.Add(GC.GetGCMemoryInfo().HeapSizeBytes / 1048576.0);
                Console.WriteLine($"{scene} opening {i + 1}: resident {rss[^1]:0} MB, managed heap {heap[^1]:0} MB; the frame that opened it {opening:0} ms, the worst of the next {FramesEach} {worst:0} ms");
            }
            var from = Math.Min(4, times - 1);
            var rssGrowth = Growth(rss, from);
            var heapGrowth = Growth(heap, from);
            var ok = rssGrowth <= 0.05 && heapGrowth <= 0.05;   // falling back after a collection is no leak
            flat &= ok;
            Console.WriteLine($"{scene}: from opening {from + 1} to {times}: resident {rssGrowth:+0.0%;-0.0%}, managed heap {heapGrowth:+0.0%;-0.0%} ({(ok ? "flat" : "growing")}); " +
                              $"opening frame median {Median(openings):0} ms, worst frame after it median {Median(worsts):0} ms");
        }
        return flat ? 0 : 1;
    }

    static double Median(List<double> v) => v.Order().ElementAt(v.Count / 2);

    /// <summary>The last value against the highest from <paramref name="from"/> on before it: a leak grows past every earlier peak.</summary>
    static double Growth(List<double> values, int from)
    {
        var earlier = values.Skip(from).Take(Math.Max(1, values.Count - from - 1)).Max();
        return (values[^1] - earlier) / earlier;
    }
}
