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
    const string NoClipOfItsOwn = "-";

    /// <summary>
    /// Climbs from the test's output folder until a directory holds the solution file, so it works
    /// at any build depth inside the repository.
    /// </summary>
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
        // Skips the heading itself and stops at the next second-level heading; a "### " line does
        // not end the section.
        foreach (var line in text[at..].Split('\n').Skip(1).TakeWhile(l => !l.StartsWith("## ", StringComparison.Ordinal)))
        {
            var cells = line.Trim().Trim('|').Split('|').Select(c => c.Trim().Trim('`')).ToArray();
            // Drops the header, the separator and any prose, none of which gives three data cells.
            // A row with a pipe inside a cell has too many cells and is dropped as well.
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
        foreach (var (key, path) in JobSources()) rows[key] = path;
        return rows;
    }

    /// <summary>Opens each classic level and reads the clip on every draggable tool's own source.</summary>
    static IEnumerable<(string key, string path)> ClassicToolClips()
    {
        using var host = GameHost();
        var found = new List<(string, string)>();
        foreach (var scene in new[] { SceneNames.Level_1_Wash, SceneNames.Level_2_Repair, SceneNames.Level_3_Tyre, SceneNames.Level_4_Engine })
        {
            host.Engine.LoadSceneNow(scene);
            host.Frame();
            foreach (var tool in EngineObject.FindObjectsOfType<DragDrop>(includeInactive: true))
            {
                if (tool.GetComponent<AudioSource>() is not { clip: { } clip }) continue;
                found.Add(($"{scene} tool | {tool.name}", PathOf(clip)));
            }
        }
        return found.Distinct();
    }

    /// <summary>
    /// Opens the car service and the police car and reads every source that holds a clip of its own: the tools'
    /// loops, the sound manager's looping children (button row, drill, scrape) and the police finale's siren and
    /// engine. Their indexed one-shots are the clip list's (QuendaClipRoles), not rows here.
    /// </summary>
    static IEnumerable<(string key, string path)> JobSources()
    {
        using var host = GameHost();
        var found = new List<(string, string)>();
        foreach (var (scene, job) in new[] { (SceneNames.MainScene, "car service"), (SceneNames.MainScene2, "police") })
        {
            host.Engine.LoadSceneNow(scene);
            host.Frame();
            foreach (var source in EngineObject.FindObjectsOfType<AudioSource>(includeInactive: true))
            {
                if (source.clip is not { } clip || source.GetComponent<BGSound>() != null || source.bus == AudioBus.Music) continue;
                if (source.transform.root.GetComponent<SoundManager>() != null) continue;   // the menus' manager, kept across scenes
                var path = PathOf(clip);
                var managed = source.transform.parent is { } parent && parent.GetComponent<SoundManager_Quenda>() != null;
                var what = managed ? "sound manager source" : source.GetComponents<Behaviour>().Any(b => b is BubbleGarage.Platform.UI.IDragHandler) ? "tool" : "sound";
                found.Add(($"{job} {what} | {Who(source.transform)}", path));
            }
            foreach (var tool in EngineObject.FindObjectsOfType<Behaviour>(includeInactive: true).Where(b => b is BubbleGarage.Platform.UI.IDragHandler))
                if (tool.GetComponent<AudioSource>() is not { clip: not null })
                    found.Add(($"{job} tool | {Who(tool.transform)}", NoClipOfItsOwn));
        }
        return found.Distinct();
    }

    static HeadlessHost GameHost()
    {
        Log.ToConsole = false;
        Log.Reset();
        var host = new HeadlessHost();
        GameScenes.Register(host.Engine);
        return host;
    }

    /// <summary>The sound bank path a loaded clip came from.</summary>
    static string PathOf(AudioClip clip) =>
        BubbleGarage.Audio.Clips.SoundBankCatalogue.AllPaths.FirstOrDefault(p => ReferenceEquals(AudioLibrary.Load(p), clip))
        ?? "(not a sound bank clip) " + clip.name;

    /// <summary>"Parent/Name": several stations have a tool of the same name.</summary>
    static string Who(Transform t) => t.parent is { } p ? $"{p.name}/{t.name}" : t.name;

    [Fact]
    public void The_readme_names_the_clip_of_every_scene_and_tool()
    {
        var wiring = Wiring();
        var readme = ReadmeRows();
        // Collects rows that are missing or name another clip, then README rows the game no longer
        // has. The message prints the whole correct table, ready to paste.
        var wrong = wiring.Where(w => !readme.TryGetValue(w.Key, out var p) || p != w.Value).Select(w => w.Key)
            .Concat(readme.Keys.Where(k => !wiring.ContainsKey(k))).ToList();
        Assert.True(wrong.Count == 0,
            $"README.md '{Heading}' is out of date at: {string.Join(", ", wrong)}. The table as the game plays it:\n" +
            "| What | Who | Clip |\n|---|---|---|\n" +
            string.Join("\n", wiring.Select(w => $"| {w.Key.Split(" | ")[0]} | `{w.Key.Split(" | ")[1]}` | `{w.Value}` |")));
    }
}
