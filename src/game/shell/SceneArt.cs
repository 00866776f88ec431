using System.Text.Json;

namespace BubbleGarage.Shell;

/// <summary>
/// Which pictures each scene shows, from art/scene_art.json, so a loading bar can have the next scene's art
/// rasterised before the scene opens and its first frame only uploads. The file is written by
/// <c>dotnet run --project bench -- scene-art</c>, and a test fails when it no longer matches the scenes.
/// </summary>
public static class SceneArt
{
    public const string FileName = "scene_art.json";

    static readonly object Gate = new();
    static Dictionary<string, string[]>? manifest;

    /// <summary>Asks for the art of a scene about to open; a scene the file does not know asks for nothing.</summary>
    public static void Prefetch(string scene)
    {
        var paths = For(scene);
        if (paths.Length > 0) _ = ArtLibrary.PrefetchInBackground(paths);
    }

    public static string[] For(string scene)
    {
        lock (Gate)
        {
            manifest ??= Read(Path.Combine(ArtLibrary.ArtDirectory, FileName));
            return manifest.TryGetValue(scene, out var paths) ? paths : [];
        }
    }

    static Dictionary<string, string[]> Read(string path)
    {
        try
        {
            return JsonSerializer.Deserialize<Dictionary<string, string[]>>(File.ReadAllText(path)) ?? new();
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or JsonException)
        {
            Log.Warn($"the scene art list {path} cannot be read ({e.Message}); scenes rasterise their art as they open");
            return new();
        }
    }

    /// <summary>
    /// Opens every scene the engine has, one after another, and lists the library art each one holds
    /// (hidden objects included), sorted. <paramref name="frame"/> runs one frame, so a scene's start-up runs.
    /// </summary>
    public static SortedDictionary<string, string[]> Collect(Engine engine, Action frame)
    {
        var all = new SortedDictionary<string, string[]>(StringComparer.Ordinal);
        foreach (var scene in engine.Scenes.Names)
        {
            engine.LoadSceneNow(scene);
            frame();
            frame();
            all[scene] = SceneTextures.Collect(engine).Select(ArtLibrary.PathOf).OfType<string>()
                .Distinct().Order(StringComparer.Ordinal).ToArray();
        }
        return all;
    }

    /// <summary>The file's text for a collected list: one scene a line, so a change reads well in a diff.</summary>
    public static string Format(SortedDictionary<string, string[]> all) =>
        "{\n" + string.Join(",\n", all.Select(kv => $"  {JsonSerializer.Serialize(kv.Key)}: {JsonSerializer.Serialize(kv.Value)}")) + "\n}\n";
}
