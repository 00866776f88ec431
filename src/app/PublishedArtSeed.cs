using System.Text.Json;
using BubbleGarage.Platform.Art;
using BubbleGarage.Platform.Raylib;
using BubbleGarage.Platform.Rendering;
using BubbleGarage.Shell;

namespace BubbleGarage.App;

/// <summary>
/// What a published build shows first, drawn into its seed (assets/art-seed) as it is published: the art of the
/// splash and of the menu it opens, at the density of the window as it opens, and the window's icon. A family's
/// first start then reads those pixels as a warm start does, and draws nothing while the splash runs. Run by
/// tools/ArtSeed from the publish; the pixels do not depend on the desktop.
/// </summary>
public static class PublishedArtSeed
{
    /// <summary>Writes the seed into a published folder; returns how many pictures it holds.</summary>
    public static int Write(string publishDir)
    {
        var assets = Path.Combine(publishDir, "assets");
        var artDir = Path.Combine(assets, "art");
        var list = Path.Combine(artDir, SceneArt.FileName);
        var scenes = JsonSerializer.Deserialize<Dictionary<string, string[]>>(File.ReadAllText(list)) ?? [];
        var window = new RaylibHostOptions();
        var density = Texture2D.RenderedDensity(Letterbox.Fit(window.Width, window.Height).Density);
        var art = new List<(string, float)>();
        foreach (var scene in new[] { GameScenes.First, SceneNames.MainMenu })
        {
            if (!scenes.TryGetValue(scene, out var pictures)) throw new InvalidDataException($"{list} does not list the art of {scene}");
            art.AddRange(pictures.Select(p => (Path.Combine(artDir, p + ".svg"), density)));
        }
        var iconPath = Path.Combine(publishDir, AppIcon.FileName);
        var icon = AppIcon.Open(iconPath) ?? throw new InvalidDataException($"the icon {iconPath} cannot be seeded");
        art.Add((iconPath, AppIcon.Density(icon)));
        return ArtSeed.Write(Path.Combine(assets, ArtDiskCache.SeedFolderName), art.Distinct());
    }
}
