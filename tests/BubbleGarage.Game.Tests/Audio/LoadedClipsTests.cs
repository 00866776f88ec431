/*
 * Cross-checks two sets that can drift apart: the clip paths the sound manager builders request,
 * and the names that appear in the C# source under src/game, which is read as plain text. Callers
 * supplies that text minus chosen files, and Loads runs a builder with a recording loader to learn
 * what it asks for. The tests match the two with regular expressions, so they see names written
 * out in code but not names computed at run time.
 */
using System.Text.RegularExpressions;
using BubbleGarage.Audio;
using BubbleGarage.Audio.Clips;
using BubbleGarage.Platform.Audio;

namespace BubbleGarage.Game.Tests.Audio;

/// <summary>
/// What the sound managers load is what the game plays, and what it plays is rendered. The car service's and
/// the police car's indexed clips are held against what their play-throughs ask for (QuendaSoundsHeard).
/// </summary>
public class LoadedClipsTests
{
    static readonly string GameSource = Path.Combine(RepoRoot(), "src", "game");

    static string RepoRoot()
    {
        // Climbs from the test binary's folder; Parent is null above the root, which ends the loop
        // and leads to the throw.
        for (var dir = new DirectoryInfo(AppContext.BaseDirectory); dir != null; dir = dir.Parent)
            if (File.Exists(Path.Combine(dir.FullName, "BubbleGarage.sln"))) return dir.FullName;
        throw new InvalidOperationException("cannot find the repository root");
    }

    /// <summary>The game's code, file by file, without the clip lists and the builders that load them.</summary>
    static IEnumerable<(string file, string text)> Callers(params string[] except) =>
        Directory.EnumerateFiles(GameSource, "*.cs", SearchOption.AllDirectories)
            .Where(f => !except.Contains(Path.GetFileName(f)) && Path.GetFileName(f) != "SoundBankCatalogue.cs")
            .Select(f => (Path.GetRelativePath(GameSource, f), File.ReadAllText(f)));

    static List<string> Loads(Action<Func<string, AudioClip?>> build)
    {
        using var f = new AudioFixture();
        var asked = new List<string>();
        // The path is recorded before loading, so a clip that fails to load still counts as
        // requested.
        build(p => { asked.Add(p); return f.Load(p); });
        return asked;
    }

    [Fact]
    public void Every_clip_path_the_code_names_is_rendered()
    {
        var rendered = SoundBankCatalogue.AllPaths.ToHashSet(StringComparer.Ordinal);
        // Only complete literals match: a path with an interpolated part contains braces, which
        // the character class rejects.
        var named = Callers().SelectMany(c => Regex.Matches(c.text, "\"([A-Za-z0-9_/]+\\.wav)\"").Select(m => (c.file, path: m.Groups[1].Value))).ToList();
        // A wrong folder or pattern would find nothing and let the next check pass on an empty
        // list.
        Assert.NotEmpty(named);
        Assert.Empty(named.Where(n => !rendered.Contains(n.path)).Select(n => $"{n.file}: {n.path}"));
    }

    [Fact]
    public void Every_tool_sound_the_manager_loads_is_played_by_name_somewhere()
    {
        var loaded = Loads(l => SoundManagerBuilder.Create(l));
        // A mention in these two files is not a play call and would hide an unplayed sound.
        var code = string.Join("\n", Callers("ToolsSound.cs", "SoundManagerBuilder.cs").Select(c => c.text));
        var unplayed = Enum.GetValues<ToolsSound>()
            .Where(id => loaded.Contains(SoundManagerBuilder.ToolPath(id)) && !Regex.IsMatch(code, $@"\bToolsSound\.{id}\b"))
            .ToList();
        Assert.Empty(unplayed);
        Assert.DoesNotContain(SoundManagerBuilder.ToolPath(ToolsSound.selectionPopUp), loaded);
    }

    [Fact]
    public void Every_named_classic_clip_the_manager_loads_has_a_play_call()
    {
        var loaded = Loads(l => SoundManagerCarwashBuilder.Create(l));
        var code = string.Join("\n", Callers("SoundManagerCarwashBuilder.cs").Select(c => c.text));
        // Accepts calls shaped like .PlayEffect(m.pop) or Effect(m => m.pop), with a single
        // identifier before the dot.
        var unplayed = SoundBankCatalogue.CarwashClipNames
            .Where(n => loaded.Contains(SoundManagerCarwashBuilder.ClipPath(n)) && !Regex.IsMatch(code, $@"(\.Play(Effect|Loop|VoiceOver)\(|\bEffect\(\w+ => )\w+\.{n}\b"))
            .ToList();
        Assert.Empty(unplayed);
        Assert.Empty(SoundBankCatalogue.LoseSounds.Intersect(loaded));   // nothing in the game can be lost
        // Intersect keeps the order of loaded, so the win sounds must be requested in full and in
        // catalogue order.
        Assert.Equal(SoundBankCatalogue.WinSounds, loaded.Intersect(SoundBankCatalogue.WinSounds));
    }
}
