using System.Reflection;
using BubbleGarage.Audio;
using BubbleGarage.Jobs.Classic;
using BubbleGarage.Platform.Audio;
using BubbleGarage.Platform.Core;
using BubbleGarage.Platform.Hosting;
using BubbleGarage.Scenes;
using BubbleGarage.Shell;

namespace BubbleGarage.Game.Tests.Audio;

/// <summary>The README's table of which clip each scene and tool plays is the game's own wiring.</summary>
public class ClipTableTests
{
    const string Heading = "## Which clip each scene and tool plays";

    static string Readme()
    {
        for (var dir = new DirectoryInfo(AppContext.BaseDirectory); dir != null; dir = dir.Parent)
            if (File.Exists(Path.Combine(dir.FullName, "BubbleGarage.sln"))) return File.ReadAllText(Path.Combine(dir.FullName, "README.md"));
        throw new InvalidOperationException("cannot find the repository root");
    }

    /// <summary>The rows "| what | who | clip |" under the table's heading, keyed by "what | who".</summary>
    static Dictionary<string, string> ReadmeRows()
    {
        var text = Readme();
        var at = text.IndexOf(Heading, StringComparison.Ordinal);
        Assert.True(at >= 0, $"README.md has no section '{Heading}'");
        var rows = new Dictionary<string, string>(StringComparer.Ordinal);
        foreach (var line in text[at..].Split('\n').Skip(1).TakeWhile(l => !l.StartsWith("## ", StringComparison.Ordinal)))
        {
            var cells = line.Trim().Trim('|').Split('|').Select(c => c.Trim().Trim('`')).ToArray();
            if (cells.Length != 3 || cells[0] is "What" || cells[0].StartsWith("---", StringComparison.Ordinal)) continue;
            rows[cells[0] + " | " + cells[1]] = cells[2];
        }
        return rows;
    }

    /// <summary>The music of every scene the game names, the loop of every jeep tool, and what every classic tool plays.</summary>
    static Dictionary<string, string> Wiring()
    {
        var rows = new Dictionary<string, string>(StringComparer.Ordinal);
        var scenes = typeof(SceneNames).GetFields(BindingFlags.Public | BindingFlags.Static)
            .Where(f => f.IsLiteral && f.FieldType == typeof(string)).Select(f => (string)f.GetRawConstantValue()!);
        foreach (var scene in scenes)
            rows[$"music | {scene}"] = SceneMusic.ClipPath(SceneMusic.For(scene));
        foreach (var (tool, id) in ToolLoops.ByTool)
            rows[$"jeep tool loop | {tool}"] = SoundManagerBuilder.ToolPath(id);
        foreach (var (key, path) in ClassicToolClips()) rows[key] = path;
        return rows;
    }

    /// <summary>Opens each classic level and reads the clip on every draggable tool's own source.</summary>
    static IEnumerable<(string key, string path)> ClassicToolClips()
    {
        Log.ToConsole = false;
        Log.Reset();
        using var host = new HeadlessHost();
        GameScenes.Register(host.Engine);
        var known = BubbleGarage.Audio.Clips.SoundBankCatalogue.AllPaths.ToList();
        var found = new List<(string, string)>();
        foreach (var scene in new[] { SceneNames.Level_1_Wash, SceneNames.Level_2_Repair, SceneNames.Level_3_Tyre, SceneNames.Level_4_Engine })
        {
            host.Engine.LoadSceneNow(scene);
            host.Frame();
            foreach (var tool in EngineObject.FindObjectsOfType<DragDrop>(includeInactive: true))
            {
                if (tool.GetComponent<AudioSource>() is not { clip: { } clip }) continue;
                var path = known.FirstOrDefault(p => ReferenceEquals(AudioLibrary.Load(p), clip)) ?? "(not a sound bank clip) " + clip.name;
                found.Add(($"{scene} tool | {tool.name}", path));
            }
        }
        return found.Distinct();
    }

    [Fact]
    public void The_readme_names_the_clip_of_every_scene_and_tool()
    {
        var wiring = Wiring();
        var readme = ReadmeRows();
        var wrong = wiring.Where(w => !readme.TryGetValue(w.Key, out var p) || p != w.Value).Select(w => w.Key)
            .Concat(readme.Keys.Where(k => !wiring.ContainsKey(k))).ToList();
        Assert.True(wrong.Count == 0,
            $"README.md '{Heading}' is out of date at: {string.Join(", ", wrong)}. The table as the game plays it:\n" +
            "| What | Who | Clip |\n|---|---|---|\n" +
            string.Join("\n", wiring.Select(w => $"| {w.Key.Split(" | ")[0]} | `{w.Key.Split(" | ")[1]}` | `{w.Value}` |")));
    }
}
