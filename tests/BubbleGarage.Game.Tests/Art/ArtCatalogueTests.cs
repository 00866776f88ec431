/*
 * Checks the sprite catalogue against the SVG files on disk and against what the engine can load.
 * Paths are relative to the art folder, use forward slashes and have no extension, which is the
 * form ArtFiles produces. Most tests collect the offending paths and assert that the list is
 * empty, so one run names them together. Only the drawing test needs a host; the others read files
 * or lists.
 */
using BubbleGarage.Platform.Core;
using BubbleGarage.Platform.Mathematics;
using BubbleGarage.Platform.Rendering;
using System.Text.RegularExpressions;
using System.Xml.Linq;
using BubbleGarage.Art;
using BubbleGarage.Platform.Art;
using BubbleGarage.Platform.Hosting;

namespace BubbleGarage.Game.Tests.Art;

public class ArtCatalogueTests
{
    /// <summary>
    /// The engine is given the parent of the art folder as its assets directory, and a temporary
    /// data folder so that no real settings are touched.
    /// </summary>
    static HeadlessHost NewHost() => new(new EngineOptions
    {
        AssetsDirectory = Path.GetDirectoryName(ArtFiles.ArtDirectory)!,
        DataDirectory = HeadlessHost.TempDataDirectory(),
    });

    [Fact]
    public void Catalogue_and_art_folder_list_the_same_sprites()
    {
        // The shared art comes from one generator; modules keep their own art in folders of their own.
        string[] shared = ["common/", "shell/", "vehicles/"];
        var onDisk = ArtFiles.AllOnDisk().Where(p => shared.Any(p.StartsWith)).ToHashSet();
        var missing = ArtCatalogue.All.Where(p => !onDisk.Contains(p)).ToList();
        var unlisted = onDisk.Where(p => !ArtCatalogue.All.Contains(p)).ToList();
        Assert.Empty(missing);
        Assert.Empty(unlisted);
        // The two checks above only test membership, so a path listed twice would pass them;
        // comparing the counts catches it.
        Assert.Equal(ArtCatalogue.All.Count, ArtCatalogue.All.Distinct().Count());
    }

    [Fact]
    public void Every_rig_sprite_is_in_the_catalogue()
    {
        var known = ArtCatalogue.All.ToHashSet();
        foreach (var rig in VehicleRigs.All)
        {
            var unknown = rig.AllSpritePaths().Where(p => !known.Contains(p)).ToList();
            Assert.Empty(unknown);
        }
    }

    [Fact]
    public void Every_sprite_loads_and_draws_something()
    {
        using var host = NewHost();
        var blank = new List<string>();
        foreach (var path in ArtCatalogue.All)
        {
            var sprite = ArtLibrary.Load(path);
            Assert.True(sprite != null, path + " does not load");
            var size = sprite!.rect;
            Assert.InRange(size.width, 16, 4096);
            Assert.InRange(size.height, 16, 4096);
            // a quarter density keeps the big backgrounds quick; the shapes are still there
            var image = ((Texture2D)sprite.texture).GetImage(0.25f);
            var covered = 0;
            // Starting at 3 and stepping by 4 visits the alpha byte of each four-byte pixel.
            // Values of 32 or less out of 255 count as empty.
            for (var i = 3; i < image.Pixels.Length; i += 4)
                if (image.Pixels[i] > 32) covered++;
            // At least a fiftieth of the pixels must be covered: a 100x100 image needs 200.
            if (covered < image.Width * image.Height / 50) blank.Add($"{path} ({covered} px)");
        }
        Assert.Empty(blank);
    }

    [Fact]
    public void Every_sprite_is_plain_svg()
    {
        var forbidden = new[] { "text", "script", "image", "foreignObject", "iframe", "style" };
        var problems = new List<string>();
        foreach (var path in ArtCatalogue.All)
        {
            var doc = XDocument.Load(ArtFiles.FullPath(path));
            foreach (var e in doc.Descendants())
            {
                if (forbidden.Contains(e.Name.LocalName)) problems.Add($"{path}: <{e.Name.LocalName}>");
                foreach (var a in e.Attributes())
                {
                    // Local names ignore the namespace prefix, so xlink:href is caught too. Only
                    // references within the same document, such as #a, are accepted.
                    if (a.Name.LocalName == "href" && !a.Value.StartsWith('#')) problems.Add($"{path}: href {a.Value}");
                    // Attributes starting with "on" are event handlers in SVG, such as onclick.
                    if (a.Name.LocalName.StartsWith("on", StringComparison.Ordinal)) problems.Add($"{path}: {a.Name.LocalName}");
                    // Matches url( unless # follows at once: url(#a) passes, while url(a.png) and
                    // the quoted url('#a') are reported.
                    if (Regex.IsMatch(a.Value, @"url\((?!#)")) problems.Add($"{path}: {a.Name.LocalName}={a.Value}");
                }
            }
            // Ids need to be unique only within one file, since references are resolved there.
            var ids = doc.Descendants().Select(e => (string?)e.Attribute("id")).Where(i => i != null).ToList();
            if (ids.Count != ids.Distinct().Count()) problems.Add($"{path}: repeated ids");
        }
        Assert.Empty(problems);
    }

    [Fact]
    public void Buttons_are_big_enough_to_tap()
    {
        // These two known entries keep the test from passing on an empty list, which the loop
        // alone would accept.
        Assert.Contains(ArtCatalogue.CommonBtnHome, ArtCatalogue.Buttons);
        Assert.Contains(ArtCatalogue.CommonIconSpeakerOff, ArtCatalogue.Buttons);
        foreach (var path in ArtCatalogue.Buttons)
        {
            using var f = File.OpenRead(ArtFiles.FullPath(path));
            Assert.True(SvgDocumentInfo.TryRead(f, out var info, out _), path);
            // The shorter side decides, so a 200x90 button fails.
            Assert.True(Math.Min(info.Width, info.Height) >= 96, $"{path} is {info.Width}x{info.Height}");
        }
    }
}
