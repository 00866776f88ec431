using BubbleGarage.App;
using BubbleGarage.Platform.Hosting;

namespace BubbleGarage.Bench;

/// <summary>
/// Loads a scene 200 times headless and reports managed memory and live objects before and after, so a
/// leak across scene loads shows as growth. Run: dotnet run -c Release --project bench -- scene-loads [SCENE]
/// </summary>
public static class SceneLoadCheck
{
    public static int Run(string scene)
    {
        using var host = new HeadlessHost();
        GameScenes.Register(host.Engine, scene);
        if (!host.Engine.Scenes.Contains(scene)) { Console.Error.WriteLine($"unknown scene {scene}"); return 2; }

        void LoadAndPlay(int times)
        {
            for (var i = 0; i < times; i++)
            {
                host.Engine.LoadSceneNow(scene);
                host.Frames(10);
            }
        }

        LoadAndPlay(20);
        var before = Measure();
        var objectsBefore = host.Engine.ObjectCount;
        var targetsBefore = BubbleGarage.Platform.Rendering.Offscreen.RenderTexture.LiveCount;
        LoadAndPlay(200);
        var after = Measure();
        var targetsAfter = BubbleGarage.Platform.Rendering.Offscreen.RenderTexture.LiveCount;
        var growth = (after - before) / (double)before;
        Console.WriteLine($"scene {scene}: managed memory {before / 1024} KiB after 20 loads, {after / 1024} KiB after 220 ({growth:+0.0%;-0.0%}); objects {objectsBefore} -> {host.Engine.ObjectCount}; render textures not released {targetsBefore} -> {targetsAfter}");
        return Math.Abs(growth) <= 0.05 && targetsAfter <= targetsBefore ? 0 : 1;
    }

    static long Measure()
    {
        // Each load queues picture and brush rasterising on workers; headless loads come far faster than a
        // child's, so let that work drain before counting what the loads left behind.
        Thread.Sleep(3000);
        for (var i = 0; i < 3; i++) { GC.Collect(); GC.WaitForPendingFinalizers(); }
        return GC.GetTotalMemory(true);
    }
}
