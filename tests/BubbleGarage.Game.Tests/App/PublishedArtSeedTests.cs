/*
 * Builds a small throwaway folder laid out like a published game and runs PublishedArtSeed.Write
 * over it. Publish takes the real scene list, keeps the scenes a test asks for, and copies their
 * SVGs and the icon beside the shortened list. One test compares the returned count and the .art
 * files on disk with the pictures listed; the other leaves the menu out and expects an exception
 * naming it. xUnit makes a new instance for each test, so each gets its own GUID-named folder,
 * which Dispose removes.
 */
using System.Text.Json;
using BubbleGarage.App;
using BubbleGarage.Platform.Art;
using BubbleGarage.Platform.Core;
using BubbleGarage.Shell;

namespace BubbleGarage.Game.Tests.App;

/// <summary>The seed a publish draws: the splash's and the menu's art and the icon, from a published folder's own files.</summary>
public sealed class PublishedArtSeedTests : IDisposable
{
    readonly string published = Path.Combine(Path.GetTempPath(), "bg-seed-" + Guid.NewGuid().ToString("N"));
    readonly string assets = EngineOptions.FindAssets();

    public void Dispose()
    {
        try { Directory.Delete(published, true); } catch (IOException) { }
    }

    /// <summary>A published folder with only what the seed is drawn from; the art of the scenes listed.</summary>
    Dictionary<string, string[]> Publish(params string[] scenes)
    {
        // Maps each scene name to its picture names, relative to the art folder and without
        // extension. A requested scene missing from the real list throws at the lookup below.
        var all = JsonSerializer.Deserialize<Dictionary<string, string[]>>(File.ReadAllText(Path.Combine(assets, "art", SceneArt.FileName)))!;
        var listed = scenes.ToDictionary(s => s, s => all[s]);
        var artDir = Path.Combine(published, "assets", "art");
        Directory.CreateDirectory(artDir);
        File.WriteAllText(Path.Combine(artDir, SceneArt.FileName), JsonSerializer.Serialize(listed));
        // Two scenes may list the same picture, so the copy overwrites instead of failing the
        // second time.
        foreach (var picture in listed.Values.SelectMany(p => p))
        {
            var to = Path.Combine(artDir, picture + ".svg");
            Directory.CreateDirectory(Path.GetDirectoryName(to)!);
            File.Copy(Path.Combine(assets, "art", picture + ".svg"), to, overwrite: true);
        }
        File.Copy(Path.Combine(assets, "..", "packaging", "icon.svg"), Path.Combine(published, "icon.svg"));
        return listed;
    }

    [Fact]
    public void The_seed_holds_each_picture_of_the_splash_and_the_menu_once_and_the_icon()
    {
        var listed = Publish(GameScenes.First, SceneNames.MainMenu);
        // A picture shared by both scenes counts once, and the extra one is the icon, which no
        // scene lists.
        var pictures = listed.Values.SelectMany(p => p).Distinct().Count() + 1;

        Assert.Equal(pictures, PublishedArtSeed.Write(published));
        Assert.Equal(pictures, Directory.GetFiles(Path.Combine(published, "assets", ArtDiskCache.SeedFolderName), "*.art").Length);
    }

    [Fact]
    public void A_scene_list_without_the_menu_fails_the_publish()
    {
        Publish(GameScenes.First);
        var e = Assert.Throws<InvalidDataException>(() => PublishedArtSeed.Write(published));
        Assert.Contains(SceneNames.MainMenu, e.Message);
    }
}
