/*
 * Covers loading SVG art as sprites: size, pivot, sharing, rasterising, loading ahead in the
 * background, and the placeholder for art that is missing or unreadable. A test starts a headless
 * engine on a temporary assets folder, writes SVG files below its art folder and loads them by
 * relative name. ArtLibrary and Log are static, so the constructor clears both before a test;
 * otherwise sprites and logged problems from an earlier one would be counted here.
 */
using BubbleGarage.Platform.Art;
using BubbleGarage.Platform.Core;
using BubbleGarage.Platform.Hosting;
using BubbleGarage.Platform.Mathematics;
using BubbleGarage.Platform.Rendering;

namespace BubbleGarage.Platform.Tests.Art;

public sealed class ArtLibraryTests : IDisposable
{
    readonly string assets = Path.Combine(Path.GetTempPath(), "bubble-garage-art-tests", Guid.NewGuid().ToString("N"));

    public ArtLibraryTests()
    {
        // Write creates no folders, so art/test has to exist before the first SVG is saved.
        Directory.CreateDirectory(Path.Combine(assets, "art", "test"));
        Log.Reset();
        ArtLibrary.Clear();
    }

    public void Dispose()
    {
        ArtLibrary.Clear();
        try { Directory.Delete(assets, true); } catch (IOException) { }
    }

    HeadlessHost Host() => new(new EngineOptions { AssetsDirectory = assets, DataDirectory = HeadlessHost.TempDataDirectory() });

    void Write(string relative, string svg) => File.WriteAllText(Path.Combine(assets, "art", relative), svg);

    /// <summary>
    /// The view box is 400x300 but width and height say 200x150, so a sprite of half the expected
    /// size would mean that the wrong pair had been read.
    /// </summary>
    const string HalfRedBox =
        "<svg xmlns='http://www.w3.org/2000/svg' viewBox='0 0 400 300' width='200' height='150'>" +
        "<rect x='0' y='0' width='400' height='300' fill='#FF0000' fill-opacity='0.5'/>" +
        "<rect x='0' y='0' width='200' height='150' fill='#0000FF'/></svg>";

    [Fact]
    public void The_view_box_sets_the_sprite_size_at_100_pixels_per_unit()
    {
        using var host = Host();
        Write("test/box.svg", HalfRedBox);
        var s = ArtLibrary.Load("test/box")!;
        Assert.Equal(400, s.texture.Width);
        Assert.Equal(300, s.texture.Height);
        // 400 pixels / 100 = 4 units wide and 300 / 100 = 3 units high.
        Assert.Equal(new Vector3(4, 3, 0), s.bounds.size);
        Assert.Equal(Vector3.zero, s.bounds.center);
        Assert.Same(s, ArtLibrary.Load("test/box.svg"));

        // A pivot in the corner moves the centre to half the size, (2, 1.5). It gives another
        // sprite but shares the texture, so the art is not held twice.
        var corner = ArtLibrary.Load("test/box", new Vector2(0, 0))!;
        Assert.Same(s.texture, corner.texture);
        Assert.Equal(new Vector3(2, 1.5f, 0), corner.bounds.center);
    }

    [Fact]
    public async Task Art_opened_ahead_on_a_worker_is_opened_even_when_the_engine_that_asked_has_closed()
    {
        Write("test/box.svg", HalfRedBox);
        Task opening;
        // The using ends as soon as the call returns, so the engine closes while the worker may
        // still be busy. The name is given twice to show that a duplicate does no harm.
        using (Host()) opening = ArtLibrary.PrefetchInBackground(["test/box", "test/box"]);
        Assert.Null(Engine.CurrentOrNull);
        // A worker that hangs fails the test with a TimeoutException after ten seconds instead of
        // blocking the run.
        await opening.WaitAsync(TimeSpan.FromSeconds(10));

        Assert.Empty(Log.Problems);
        using var next = Host();
        Assert.Equal(400, ArtLibrary.Load("test/box")!.texture.Width);
    }

    [Fact]
    public void Rasterising_gives_straight_alpha_rows_from_the_top_at_the_asked_density_once()
    {
        using var host = Host();
        Write("test/box.svg", HalfRedBox);
        var tex = (Texture2D)ArtLibrary.Load("test/box")!.texture;
        var img = tex.GetImage(1);
        Assert.Equal((400, 300), (img.Width, img.Height));
        Assert.Same(img, tex.GetImage(1));
        // Top-left quarter is opaque blue (the first rows of the buffer); bottom-right is half-transparent red.
        Assert.Equal(new byte[] { 0, 0, 255, 255 }, img.Pixels[..4]);
        // Row 299, column 399 is the last pixel: (299 * 400 + 399) * 4 = 479996, the start of the
        // buffer's last four bytes.
        var i = (299 * 400 + 399) * 4;
        // With premultiplied alpha the red here would be near 128 rather than 255.
        Assert.InRange(img.Pixels[i], 250, 255);        // un-premultiplied: full red at half alpha
        Assert.InRange(img.Pixels[i + 3], 120, 135);
        var dense = tex.GetImage(2);
        Assert.Equal((800, 600), (dense.Width, dense.Height));
    }

    [Fact]
    public void Missing_art_logs_one_error_and_can_stand_in_as_a_placeholder()
    {
        using var host = Host();
        Assert.Null(ArtLibrary.Load("test/nothing"));
        var a = ArtLibrary.LoadOrPlaceholder("test/nothing");
        var b = ArtLibrary.LoadOrPlaceholder("test/nothing");
        Assert.Same(ArtLibrary.Placeholder, a);
        Assert.Same(a, b);
        Assert.Equal(new Vector3(1, 1, 0), a.bounds.size);
        // Three asks for the same missing name have been made by now, yet only one problem is
        // logged.
        var line = Assert.Single(Log.Problems);
        Assert.Contains("test/nothing", line.Message);
        var img = a.texture.GetImage(1);
        // The placeholder is one unit, so 100 pixels, on a side. This index is the alpha byte at
        // column 50, row 50, its middle; Pixels[3] is the alpha of the top-left corner.
        Assert.True(img.Pixels[(50 * img.Width + 50) * 4 + 3] > 200);   // a visible grey square
        Assert.Equal(0, img.Pixels[3]);                                   // with rounded corners
    }

    [Theory]
    [InlineData("not svg at all")]
    [InlineData("<svg xmlns='http://www.w3.org/2000/svg'><rect width='5' height='5'/></svg>")]   // no size
    [InlineData("<html><body/></html>")]
    public void Unreadable_art_logs_once_and_gives_the_placeholder(string content)
    {
        using var host = Host();
        Write("test/bad.svg", content);
        Assert.Same(ArtLibrary.Placeholder, ArtLibrary.LoadOrPlaceholder("test/bad"));
        Assert.Same(ArtLibrary.Placeholder, ArtLibrary.LoadOrPlaceholder("test/bad"));
        Assert.Single(Log.Problems);
    }

    [Theory]
    [InlineData("../secret")]
    [InlineData("test/../../secret")]
    [InlineData("/etc/passwd")]
    [InlineData("C:\\Windows\\win")]
    [InlineData("..\\secret")]
    [InlineData("")]
    public void Paths_that_leave_the_art_folder_are_refused(string path)
    {
        using var host = Host();
        // A valid SVG lies just above the art folder, where "../secret" and "test/../../secret"
        // would lead. A null for those shows that the path was refused and not merely that nothing
        // was found.
        File.WriteAllText(Path.Combine(assets, "secret.svg"), HalfRedBox);
        Assert.Null(ArtLibrary.Load(path));
        Assert.Same(ArtLibrary.Placeholder, ArtLibrary.LoadOrPlaceholder(path));
        Assert.Contains(Log.Problems, l => l.Level == LogLevel.Error && l.Message.Contains("art path"));
    }

    [Fact]
    public void Art_that_parses_but_cannot_draw_rasterises_to_the_placeholder()
    {
        using var host = Host();
        // The closing svg tag is missing. Load succeeds on the header alone, and the fault appears
        // when the pixels are asked for; the picture keeps its 50x40 size.
        Write("test/broken.svg", "<svg xmlns='http://www.w3.org/2000/svg' viewBox='0 0 50 40'><rect width='50' height='40' fill='#00FF00'/>");
        var s = ArtLibrary.Load("test/broken")!;   // the header is readable; the body is cut off
        var img = s.texture.GetImage(1);
        Assert.Equal((50, 40), (img.Width, img.Height));
        Assert.Single(Log.Problems);
    }
}
