/*
 * Guards the list of textures each scene needs, which lets art be requested before a scene opens.
 * One test collects the art again from the running scenes and compares the text with the
 * checked-in file; the other checks that the loading scene requests exactly the listed art.
 */
using BubbleGarage.Platform.Art;
using BubbleGarage.Platform.Rendering;
using BubbleGarage.Shell;
using Xunit;

namespace BubbleGarage.Game.Tests.Shell;

public sealed class SceneArtTests
{
    [Fact]
    public void The_scene_art_list_matches_what_every_scene_shows()
    {
        using var f = new ShellFixture();
        var collected = SceneArt.Format(SceneArt.Collect(f.Engine, f.Host.Frame));
        var file = File.ReadAllText(Path.Combine(ArtLibrary.ArtDirectory, SceneArt.FileName));
        Assert.True(collected == file,
            "art/scene_art.json is out of date with the scenes; write it again with: dotnet run --project bench -- scene-art");
    }

    [Fact]
    public void The_loading_bar_asks_for_the_art_of_the_scene_it_opens()
    {
        using var f = new ShellFixture();
        var asked = new List<string>();
        void Record(IReadOnlyList<Texture> textures) => asked.AddRange(textures.Select(t => t.name));
        SceneTextures.PrefetchRequested += Record;
        // The event is static, so the handler is removed even when a frame throws; otherwise it
        // would keep recording during later tests.
        try
        {
            Loading.LoadingScene(SceneNames.Level_2_Repair);
            f.Host.Frame();
            f.Host.Frame();
        }
        finally { SceneTextures.PrefetchRequested -= Record; }

        // This compares sequences, so order and repeats count as well as names.
        Assert.Equal(SceneArt.For(SceneNames.Level_2_Repair), asked);
        Assert.Contains("vehicles/classic_car/window_front_broken", asked);
    }
}
