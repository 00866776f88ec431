using SkiaSharp;

namespace BubbleGarage.Game.Tests.Art;

/// <summary>
/// A drawing whose paint reaches the edge of its canvas is cut off there (a blob sliced flat, a stalk clipped),
/// unless it is meant to fill it: backgrounds, bars, panels and pieces that meet another piece at that edge.
/// </summary>
public class EdgeContactTests
{
    [Flags]
    public enum Edge { None = 0, Top = 1, Bottom = 2, Left = 4, Right = 8, All = 15 }

    /// <summary>Drawings meant to reach these edges of their canvas.</summary>
    static readonly Dictionary<string, Edge> MayTouch = new(StringComparer.Ordinal)
    {
        // full-screen backgrounds, cards and panels
        ["classic/wash_bay"] = Edge.All, ["classic/repair/repair_bay"] = Edge.All, ["jeep/bay_backdrop"] = Edge.All,
        ["shell/menu_bg_clean"] = Edge.All, ["shell/menu_bg_dirty"] = Edge.All, ["shell/splash_bg"] = Edge.All, ["shell/loading_bg"] = Edge.All,
        ["shell/card_engine"] = Edge.All, ["shell/card_jeep"] = Edge.All, ["shell/card_police"] = Edge.All, ["shell/card_repair"] = Edge.All,
        ["shell/card_service"] = Edge.All, ["shell/card_tyres"] = Edge.All, ["shell/card_wash"] = Edge.All, ["shell/job_not_here"] = Edge.All,
        ["classic/choice_panel"] = Edge.All, ["classic/choice_slot"] = Edge.All,
        // bars, tracks and fills drawn edge to edge
        ["common/progress_fill"] = Edge.All, ["common/progress_frame"] = Edge.All, ["common/slider_fill"] = Edge.All,
        ["common/slider_track"] = Edge.Top | Edge.Bottom,
        ["shell/loading_bar_fill"] = Edge.All, ["shell/loading_bar_frame"] = Edge.All,
        ["shell/splash_bar_fill"] = Edge.All, ["shell/splash_bar_frame"] = Edge.All, ["shell/splash_bar_rust"] = Edge.All,
        ["classic/lift_platform"] = Edge.All, ["classic/lift_pillar"] = Edge.Top | Edge.Bottom,
        // pieces that run on into something else at that edge
        ["classic/shower_bar"] = Edge.Top,                 // its pipes come down from the ceiling
        ["classic/engine/battery_clamp"] = Edge.Bottom,    // the cable leaves the picture
        ["classic/tyre/pump_handle"] = Edge.Bottom,        // the rod goes on into the pump
        ["common/water_spray"] = Edge.Right,               // the spray flies on out of the nozzle's reach
        ["vehicles/jeep/trunk"] = Edge.All,                // the open boot fills its opening
    };

    const int Size = 256;
    const byte Painted = 40;

    public static Edge TouchedEdges(Stream svgFile)
    {
        using var svg = new Svg.Skia.SKSvg();
        var picture = svg.Load(svgFile) ?? throw new InvalidOperationException("the drawing draws nothing");
        var cull = picture.CullRect;
        var s = Size / Math.Max(cull.Width, cull.Height);
        int w = Math.Max(8, (int)Math.Round(cull.Width * s)), h = Math.Max(8, (int)Math.Round(cull.Height * s));
        using var surface = SKSurface.Create(new SKImageInfo(w, h, SKColorType.Rgba8888, SKAlphaType.Unpremul));
        var c = surface.Canvas;
        c.Clear(SKColors.Transparent);
        c.Scale(w / cull.Width, h / cull.Height);
        c.Translate(-cull.Left, -cull.Top);
        c.DrawPicture(picture);
        using var image = surface.Snapshot();
        using var pixels = image.PeekPixels();
        byte Alpha(int x, int y) => pixels.GetPixelColor(x, y).Alpha;
        var edges = Edge.None;
        for (var x = 0; x < w; x++)
        {
            if (Alpha(x, 0) > Painted) edges |= Edge.Top;
            if (Alpha(x, h - 1) > Painted) edges |= Edge.Bottom;
        }
        for (var y = 0; y < h; y++)
        {
            if (Alpha(0, y) > Painted) edges |= Edge.Left;
            if (Alpha(w - 1, y) > Painted) edges |= Edge.Right;
        }
        return edges;
    }

    static Edge TouchedEdges(string relative)
    {
        using var file = File.OpenRead(ArtFiles.FullPath(relative));
        return TouchedEdges(file);
    }

    [Theory]
    [InlineData("<circle cx='50' cy='50' r='40' fill='#7A4B28'/>", Edge.None)]
    [InlineData("<circle cx='50' cy='30' r='40' fill='#7A4B28'/>", Edge.Top)]
    [InlineData("<path d='M 2 50 L 60 98 L 2 99 Z' fill='#7A4B28' stroke='#543214' stroke-width='6'/>", Edge.Bottom | Edge.Left)]
    [InlineData("<circle cx='50' cy='50' r='60' fill='#FFFFFF' opacity='0.1'/>", Edge.None)]   // a faint glow may fade out there
    public void A_shape_cut_at_the_canvas_edge_is_found(string shape, Edge expected)
    {
        var svg = $"<svg xmlns='http://www.w3.org/2000/svg' viewBox='0 0 100 100' width='100' height='100'>{shape}</svg>";
        using var file = new MemoryStream(System.Text.Encoding.UTF8.GetBytes(svg));
        Assert.Equal(expected, TouchedEdges(file));
    }

    [Fact]
    public void No_drawing_is_cut_off_at_its_canvas_edge()
    {
        var problems = new List<string>();
        foreach (var path in ArtFiles.AllOnDisk().OrderBy(p => p, StringComparer.Ordinal))
        {
            var touched = TouchedEdges(path);
            var allowed = MayTouch.TryGetValue(path, out var e) ? e : Edge.None;
            var wrong = touched & ~allowed;
            if (wrong != Edge.None) problems.Add($"{path}: {wrong}");
        }
        Assert.True(problems.Count == 0, "painted to the canvas edge:\n" + string.Join("\n", problems));
    }
}
