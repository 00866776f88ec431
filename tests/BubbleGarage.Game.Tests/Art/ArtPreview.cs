/*
 * Composes vehicle rigs and sprite sheets on Skia surfaces, so that art that cannot be read or
 * drawn fails a test and a person can look at the result. The rig and folder tests always run and
 * check through AssertDrawn that enough of the background was covered; they save PNGs only when an
 * output folder is set. The two tests that draw chosen sprites are skipped unless both the folder
 * and their own list of names are given. Info supplies the canvas size that the layouts scale
 * from, and Compose places a rig's parts the way the game does.
 */
using BubbleGarage.Art;
using BubbleGarage.Platform.Art;
using SkiaSharp;

namespace BubbleGarage.Game.Tests.Art;

/// <summary>
/// Contact sheets for looking at the art: set BG_ART_PREVIEW to a folder and run this test. Without it the
/// test only composes the sheets in memory (it still fails on art that cannot be drawn).
/// </summary>
public class ArtPreview
{
    /// <summary>
    /// Read once when the class is first used, so the variable has to be set before the test
    /// process starts.
    /// </summary>
    static readonly string? OutDir = Environment.GetEnvironmentVariable("BG_ART_PREVIEW");

    [Fact]
    public void Vehicles_compose_from_their_rigs()
    {
        foreach (var rig in VehicleRigs.All)
        {
            using var surface = SKSurface.Create(new SKImageInfo(2400, 700));
            var c = surface.Canvas;
            c.Clear(new SKColor(0xEA, 0xF6, 0xFB));
            // The top row shows three looks side by side, 800 pixels apart: as the car arrives,
            // then two finished sets of choices, the last with two extra slots shown.
            Compose(c, rig, VehicleChoices.Arrival, 0, 0.55f, []);
            Compose(c, rig, VehicleChoices.Finished(1, 1, 1, 1), 800, 0.55f, []);
            Compose(c, rig, VehicleChoices.Finished(2, 2, 2, 2, 2, 1), 1600, 0.55f, ["engine_bay", "battery"]);
            // The lower row repeats the arriving car once per dirt slot at a smaller scale. Steps
            // of 340 put the seventh car at 2040, inside the 2400 pixel sheet.
            foreach (var (dirt, i) in new[] { "mud", "grass", "dust", "rust", "soap", "water", "cobweb" }.Select((d, i) => (d, i)))
                Compose(c, rig, VehicleChoices.Arrival, i * 340, 0.3f, [dirt], 380, onlyExtra: false);
            AssertDrawn(surface, new SKColor(0xEA, 0xF6, 0xFB), $"the {rig.Vehicle} rig");
            if (OutDir != null) ArtFiles.SavePng(surface, Path.Combine(OutDir, $"rig_{rig.Vehicle}.png"));
        }
    }

    [Fact]
    public void Sheets_of_every_folder()
    {
        // Groups by everything before the last slash, so "vehicles/jeep/mirror" falls under
        // "vehicles/jeep". A catalogue name without a slash would throw here.
        foreach (var group in ArtCatalogue.All.GroupBy(p => p[..p.LastIndexOf('/')]))
        {
            var items = group.ToList();
            const int cell = 220, cols = 10;
            // Rounds up, so a part-filled last row still gets its height: 23 items give (23 + 9) /
            // 10 = 3 rows.
            var rows = (items.Count + cols - 1) / cols;
            using var surface = SKSurface.Create(new SKImageInfo(cols * cell, rows * cell));
            var c = surface.Canvas;
            c.Clear(new SKColor(0xCF, 0xD8, 0xE3));
            for (var i = 0; i < items.Count; i++)
            {
                var info = Info(items[i]);
                // One scale for both directions keeps the proportions and leaves at least 8 pixels
                // on each side. A 408 by 204 drawing gets min(0.5, 1) = 0.5 and is drawn 204 by
                // 102.
                var s = Math.Min((cell - 16) / info.Width, (cell - 16) / info.Height);
                // Column and row come from the index, and the rest centres the drawing in its
                // cell. Item 23 starts from column 3, row 2, which is the cell at 660, 440.
                float x = i % cols * cell + (cell - info.Width * s) / 2, y = i / cols * cell + (cell - info.Height * s) / 2;
                ArtFiles.Draw(c, items[i], new SKRect(x, y, x + info.Width * s, y + info.Height * s));
            }
            AssertDrawn(surface, new SKColor(0xCF, 0xD8, 0xE3), $"the sheet of {group.Key}");
            if (OutDir != null)
            {
                // Slashes in the group name become underscores, otherwise they would be taken as
                // subfolders. The text file lists the names in cell order, left to right and then
                // down, to identify a picture on the sheet.
                ArtFiles.SavePng(surface, Path.Combine(OutDir, $"sheet_{group.Key.Replace('/', '_')}.png"));
                File.WriteAllLines(Path.Combine(OutDir, $"sheet_{group.Key.Replace('/', '_')}.txt"), items);
            }
        }
    }

    [SkippableFact]
    public void Single_sprites_at_full_size()
    {
        // BG_ART_ONE="shell/logo,common/btn_home" draws just those, at their own size.
        var names = Environment.GetEnvironmentVariable("BG_ART_ONE");
        // Skip.If ends the test by throwing, so the code below can rely on both values being set.
        Skip.If(OutDir == null || string.IsNullOrWhiteSpace(names),
            "a preview on request: set BG_ART_PREVIEW to a folder and BG_ART_ONE to sprite names (\"shell/logo,common/btn_home\")");
        foreach (var name in names.Split(',', StringSplitOptions.RemoveEmptyEntries | StringSplitOptions.TrimEntries))
        {
            var info = Info(name);
            using var surface = SKSurface.Create(new SKImageInfo((int)info.Width, (int)info.Height));
            surface.Canvas.Clear(new SKColor(0xCF, 0xD8, 0xE3));
            ArtFiles.Draw(surface.Canvas, name, new SKRect(0, 0, info.Width, info.Height));
            ArtFiles.SavePng(surface, Path.Combine(OutDir, "one_" + name.Replace('/', '_') + ".png"));
        }
    }

    [SkippableFact]
    public void Chosen_drawings_on_their_outlined_canvas()
    {
        // BG_ART_SHEET="vehicles/jeep/mirror,classic/wheel_dirt" draws those side by side, each canvas outlined,
        // so a shape cut off at its canvas edge shows.
        var names = Environment.GetEnvironmentVariable("BG_ART_SHEET");
        Skip.If(OutDir == null || string.IsNullOrWhiteSpace(names),
            "a preview on request: set BG_ART_PREVIEW to a folder and BG_ART_SHEET to sprite names (\"vehicles/jeep/mirror,classic/wheel_dirt\")");
        var items = names.Split(',', StringSplitOptions.RemoveEmptyEntries | StringSplitOptions.TrimEntries);
        const int cell = 300, cols = 6;
        using var surface = SKSurface.Create(new SKImageInfo(cols * cell, (items.Length + cols - 1) / cols * cell));
        var c = surface.Canvas;
        c.Clear(new SKColor(0xF4, 0xF4, 0xF4));
        using var frame = new SKPaint { Color = new SKColor(0xE0, 0x30, 0xC0), Style = SKPaintStyle.Stroke, StrokeWidth = 1 };
        for (var i = 0; i < items.Length; i++)
        {
            var info = Info(items[i]);
            // Leaves at least 12 pixels on each side, so the outlines of neighbouring canvases
            // stay apart.
            var s = Math.Min((cell - 24) / info.Width, (cell - 24) / info.Height);
            float x = i % cols * cell + (cell - info.Width * s) / 2, y = i / cols * cell + (cell - info.Height * s) / 2;
            var rect = new SKRect(x, y, x + info.Width * s, y + info.Height * s);
            ArtFiles.Draw(c, items[i], rect);
            // The outline goes on after the drawing, so paint that reaches the canvas edge cannot
            // hide it.
            c.DrawRect(rect, frame);
        }
        ArtFiles.SavePng(surface, Path.Combine(OutDir, "canvas_sheet.png"));
    }

    /// <summary>At least a tenth of the composition is drawn over its background.</summary>
    static void AssertDrawn(SKSurface surface, SKColor background, string what)
    {
        using var image = surface.Snapshot();
        using var pixels = SKBitmap.FromImage(image);
        int drawn = 0, seen = 0;
        // Samples every seventh pixel in both directions to keep the check quick. A 2400 by 700
        // sheet gives 343 × 100 = 34300 samples, of which at least 3430 must differ from the
        // background.
        for (var y = 0; y < pixels.Height; y += 7)
            for (var x = 0; x < pixels.Width; x += 7, seen++)
                if (pixels.GetPixel(x, y) != background) drawn++;
        Assert.True(drawn * 10 >= seen, $"{what} is mostly background ({drawn} of {seen} sampled pixels drawn)");
    }

    static SvgDocumentInfo Info(string relative)
    {
        // Fails the calling test with the sprite's name and the reader's reason when the size
        // cannot be read.
        using var f = File.OpenRead(ArtFiles.FullPath(relative));
        Assert.True(SvgDocumentInfo.TryRead(f, out var info, out var reason), relative + ": " + reason);
        return info;
    }

    /// <summary>Draws a rig as the builder places it: each sprite centred on its part position, by drawing order.</summary>
    static void Compose(SKCanvas c, VehicleRig rig, VehicleChoices choices, float left, float scale, string[] extra, float top = 0, bool onlyExtra = false)
    {
        // Slots named in extra are added even when the rig hides them at the start. OrderBy is
        // stable, so parts with equal sorting order keep the rig's own order.
        var parts = rig.Parts.Where(p => (p.ShownAtStart && !onlyExtra) || extra.Contains(p.Slot)).OrderBy(p => p.SortingOrder);
        foreach (var p in parts)
        {
            var path = rig.SpritePath(p, choices);
            var info = Info(path);
            // Part positions are in units of 100 pixels, measured from a rig origin at (550, 330)
            // before scaling. Y is subtracted because the rig's y points up and the canvas y
            // points down. With left 800, top 0 and scale 0.55, a part at (1, 0.5) is centred at
            // 1157.5, 154.
            var cx = left + (550 + p.LocalPosition.x * 100) * scale;
            var cy = top + (330 - p.LocalPosition.y * 100) * scale;
            ArtFiles.Draw(c, path, new SKRect(cx - info.Width / 2 * scale, cy - info.Height / 2 * scale, cx + info.Width / 2 * scale, cy + info.Height / 2 * scale));
        }
    }
}
