using BubbleGarage.Platform.Art;
using BubbleGarage.Platform.Core;
using BubbleGarage.Platform.Hosting;
using BubbleGarage.Shell;

namespace BubbleGarage.Bench;

/// <summary>
/// Writes art/scene_art.json: every game scene opened headless and the library art it holds, for the loading
/// bars to rasterise ahead. Run after changing a scene's art: dotnet run --project bench -- scene-art
/// </summary>
public static class SceneArtWriter
{
    public static int Run()
    {
        Log.ToConsole = false;
        using var host = new HeadlessHost();
        BubbleGarage.Scenes.GameScenes.Register(host.Engine);
        var all = SceneArt.Collect(host.Engine, host.Frame);
        var path = Path.Combine(ArtLibrary.ArtDirectory, SceneArt.FileName);
        File.WriteAllText(path, SceneArt.Format(all));
        Console.WriteLine($"{path}: {all.Count} scenes, {all.Values.Sum(v => v.Length)} pictures");
        return 0;
    }
}
