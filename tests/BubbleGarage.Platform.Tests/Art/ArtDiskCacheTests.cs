/*
 * Checks the on-disk picture cache and the seed entries written for it, working on real folders
 * under the system's temporary path. Tests ask through a local GetOrDraw, which waits for the
 * background write, so the files can be read, damaged or counted right after. Whether a picture
 * came from disk or was drawn shows in the draws counter, which the drawing callbacks raise. The
 * dir folder plays the cache and seed the ready-made entries; a request finds its entry by the
 * SVG's bytes and the pixel size.
 */
using System.Text;
using BubbleGarage.Platform.Art;
using BubbleGarage.Platform.Rendering;

namespace BubbleGarage.Platform.Tests.Art;

// Alone: a cache that cannot be written logs a warning, which other tests' checks of the log must not see.
[CollectionDefinition(nameof(ArtDiskCacheTests), DisableParallelization = true)]
public sealed class ArtDiskCacheTestsRunAlone;

[Collection(nameof(ArtDiskCacheTests))]
public sealed class ArtDiskCacheTests : IDisposable
{
    /// <summary>
    /// Only the path is made here. A test that puts its own files in must create the folder first,
    /// while the others leave that to the cache.
    /// </summary>
    readonly string dir = Path.Combine(Path.GetTempPath(), "bubble-garage-art-cache-tests", Guid.NewGuid().ToString("N"));
    readonly string seed = Path.Combine(Path.GetTempPath(), "bubble-garage-art-cache-tests", Guid.NewGuid().ToString("N") + "-seed");
    /// <summary>
    /// The Guid gives these bytes a different content hash in every test instance, so the entry
    /// name differs as well.
    /// </summary>
    readonly byte[] svg = Encoding.UTF8.GetBytes($"<svg><!-- {Guid.NewGuid()} --></svg>");
    /// <summary>
    /// Raised by Draw and by the callbacks that tests write themselves. A count that stays the same
    /// after an ask means the pixels came from a file.
    /// </summary>
    int draws;

    public void Dispose()
    {
        // A folder that was never created throws DirectoryNotFoundException, which is an
        // IOException, so it is passed over here. The try sits inside the loop so that trouble
        // with one folder does not keep the other.
        foreach (var d in new[] { dir, seed })
            try { Directory.Delete(d, true); } catch (IOException) { }
    }

    /// <summary>What the rasteriser would give: a picture whose every pixel differs, drawn afresh each call.</summary>
    RgbaImage Draw()
    {
        draws++;
        var image = new RgbaImage(64, 48);
        // A row is 64 * 4 = 256 bytes, and i * 7 alone would repeat with every row. Adding i / 256
        // shifts each row by one: byte 0 is 0, while byte 256 is 1792 + 1, which wraps to 1. Rows
        // read back in the wrong order would therefore show.
        for (var i = 0; i < image.Pixels.Length; i++) image.Pixels[i] = (byte)(i * 7 + i / 256);
        return image;
    }

    RgbaImage Get() => GetOrDraw(dir, svg, 64, 48, Draw);

    /// <summary>Asks the cache and waits for what it writes in the background.</summary>
    static RgbaImage GetOrDraw(string? folder, byte[] file, int width, int height, Func<RgbaImage> draw, string? seedFolder = null)
    {
        var image = ArtDiskCache.GetOrDraw(folder, seedFolder, file, width, height, draw);
        // Without this wait the entry might not be on disk yet, and a second ask or a look into
        // the folder would depend on timing.
        ArtDiskCache.Flush();
        return image;
    }

    /// <summary>
    /// Holds only for the 64x48 picture of svg; another size or other bytes give another path.
    /// </summary>
    string Entry => ArtDiskCache.EntryPath(dir, svg, 64, 48);

    [Fact]
    public void A_second_ask_reads_the_pixels_back_instead_of_drawing()
    {
        var first = Get();
        var second = Get();
        Assert.Equal(1, draws);
        Assert.Equal(first.Pixels, second.Pixels);
        // Equal pixels in a different object show that the second picture was read from the file
        // and is not the first one handed out again.
        Assert.NotSame(first, second);
        // A temporary file left here would mean that a write had not been finished or cleaned up.
        Assert.Empty(Directory.GetFiles(dir, "*.tmp"));
    }

    [Fact]
    public void Another_size_or_another_svg_is_another_entry()
    {
        Get();
        // Draw is fixed at 64x48, so this size needs its own callback, which has to raise the
        // counter itself.
        GetOrDraw(dir, svg, 32, 24, () => { draws++; return new RgbaImage(32, 24); });
        GetOrDraw(dir, Encoding.UTF8.GetBytes("<svg>changed</svg>"), 64, 48, Draw);
        Assert.Equal(3, draws);
        Assert.Equal(3, Directory.GetFiles(dir, "*.art").Length);
    }

    /// <summary>
    /// These names are matched by the switch below. A name without a case there would leave the
    /// entry intact, so the second ask would be a hit and draws would stay at 1 instead of 2.
    /// </summary>
    public static TheoryData<string> Damage => new() { "truncated", "empty", "pixel flipped", "older renderer", "other svg", "foreign bytes" };

    [Theory]
    [MemberData(nameof(Damage))]
    public void A_damaged_stale_or_foreign_entry_is_drawn_again_replaced_and_never_shown(string damage)
    {
        var good = Get();
        var bytes = File.ReadAllBytes(Entry);
        switch (damage)
        {
            case "truncated": bytes = bytes[..(bytes.Length / 2)]; break;
            case "empty": bytes = []; break;
            // One bit changes and the length stays the same, so a check of the file size alone
            // would not notice it.
            case "pixel flipped": bytes[^10] ^= 0x40; break;
            case "older renderer": bytes[8] ^= 0x01; break;          // the renderer tag
            case "other svg": bytes[30] ^= 0x01; break;              // the SVG content hash
            // As long as the good entry, so it has to be turned down for what it holds and not for
            // its size.
            case "foreign bytes": bytes = Encoding.UTF8.GetBytes(new string('x', bytes.Length)); break;
        }
        File.WriteAllBytes(Entry, bytes);

        var again = Get();
        // One draw filled the cache and one replaced the damaged entry.
        Assert.Equal(2, draws);
        Assert.Equal(good.Pixels, again.Pixels);

        Get();   // the entry was rewritten whole
        Assert.Equal(2, draws);
    }

    [Fact]
    public void Without_a_folder_that_can_be_written_the_art_is_still_drawn()
    {
        // WriteAllText creates no folders, and this test may be the first to use the shared parent
        // folder.
        Directory.CreateDirectory(Path.GetDirectoryName(dir)!);
        File.WriteAllText(dir + ".file", "");   // a file where the folder should be
        try
        {
            var image = GetOrDraw(dir + ".file", svg, 64, 48, Draw);
            Assert.Equal(64, image.Width);
            Assert.Equal(1, draws);
        }
        finally { File.Delete(dir + ".file"); }
    }

    [Fact]
    public void A_full_cache_loses_its_oldest_entries_first_and_a_young_temporary_file_is_left_alone()
    {
        Directory.CreateDirectory(dir);
        var start = DateTime.UtcNow.AddDays(-10);
        // Writes a file of the given size in KiB, dated the given number of days after start, so
        // that a higher day means a younger file.
        string File_(string name, int kib, int day)
        {
            var path = Path.Combine(dir, name);
            File.WriteAllBytes(path, new byte[kib * 1024]);
            File.SetLastWriteTimeUtc(path, start.AddDays(day));
            return path;
        }
        var oldest = File_("a.art", 40, 0);
        var abandoned = File_("b.art.x.tmp", 40, 1);
        var middle = File_("c.art", 40, 2);
        var newest = File_("d.art", 40, 3);
        // Gets no back-dated time, so its age is all that sets it apart from the abandoned
        // temporary file, which is nine days old.
        var writing = Path.Combine(dir, "e.art.y.tmp");
        File.WriteAllBytes(writing, new byte[40 * 1024]);

        Assert.Equal(0, ArtDiskCache.Trim(dir, maxBytes: 200 * 1024, downTo: 100 * 1024));   // 200 KiB is not over
        // The two deletions fit a total that leaves the young temporary file out: the other four
        // make 160 KiB, over 150, and dropping the two oldest leaves 80, under 100. Were it
        // counted, two deletions would leave 120, still above the goal.
        Assert.Equal(2, ArtDiskCache.Trim(dir, maxBytes: 150 * 1024, downTo: 100 * 1024));
        Assert.False(File.Exists(oldest));
        Assert.False(File.Exists(abandoned));
        Assert.True(File.Exists(middle));
        Assert.True(File.Exists(newest));
        Assert.True(File.Exists(writing));
    }

    /// <summary>A seed entry of this test's SVG, as a publish writes one; its bytes, for damaging.</summary>
    byte[] Seed(RgbaImage image)
    {
        ArtDiskCache.WriteEntry(seed, svg, image);
        return File.ReadAllBytes(ArtDiskCache.EntryPath(seed, svg, image.Width, image.Height));
    }

    [Fact]
    public void A_seed_entry_is_read_instead_of_drawing_and_nothing_is_added_to_the_cache()
    {
        var drawn = Draw();
        Seed(drawn);
        // The counter is static and other tests raise it too, so only the difference from here
        // means anything.
        var seedHits = ArtDiskCache.SeedHits;

        var image = GetOrDraw(dir, svg, 64, 48, Draw, seed);

        Assert.Equal(1, draws);   // only the one the seed was made from
        Assert.Equal(drawn.Pixels, image.Pixels);
        Assert.Equal(seedHits + 1, ArtDiskCache.SeedHits);
        // The cache folder may not exist at all, and GetFiles would throw on a missing one, so
        // Exists is asked first.
        Assert.False(Directory.Exists(dir) && Directory.GetFiles(dir).Length > 0);
    }

    [Fact]
    public void A_seed_serves_without_a_cache_folder_or_with_one_that_cannot_be_written()
    {
        Seed(Draw());
        Directory.CreateDirectory(Path.GetDirectoryName(dir)!);
        File.WriteAllText(dir + ".file", "");
        try
        {
            // A null folder means there is no cache, so the seed is the only place the pixels can
            // come from.
            GetOrDraw(null, svg, 64, 48, Draw, seed);
            GetOrDraw(dir + ".file", svg, 64, 48, Draw, seed);
            Assert.Equal(1, draws);
        }
        finally { File.Delete(dir + ".file"); }
    }

    /// <summary>
    /// The first three names leave the entry's bytes whole and change the folder or the question;
    /// the last three damage the entry itself.
    /// </summary>
    public static TheoryData<string> SeedMisses => new() { "no seed folder", "art changed since", "other size", "pixel flipped", "older renderer", "truncated" };

    [Theory]
    [MemberData(nameof(SeedMisses))]
    public void A_missing_stale_or_damaged_seed_entry_is_never_shown_the_art_is_drawn_and_cached(string miss)
    {
        // The seed holds pixels no real drawing gives, so showing them would be seen.
        var wrong = new RgbaImage(64, 48);
        Array.Fill(wrong.Pixels, (byte)0xAB);
        var bytes = Seed(wrong);
        var entry = ArtDiskCache.EntryPath(seed, svg, 64, 48);
        var asked = svg;
        var (w, h) = (64, 48);
        switch (miss)
        {
            case "no seed folder": Directory.Delete(seed, true); break;
            case "art changed since": asked = Encoding.UTF8.GetBytes("<svg>redrawn</svg>"); break;
            case "other size": (w, h) = (128, 96); break;
            case "pixel flipped": bytes[^10] ^= 0x40; break;
            case "older renderer": bytes[8] ^= 0x01; break;
            case "truncated": bytes = bytes[..(bytes.Length / 2)]; break;
        }
        // With the seed folder deleted there is nothing to overwrite, and writing would throw.
        // Where only the question changed, the same bytes go back unchanged.
        if (File.Exists(entry)) File.WriteAllBytes(entry, bytes);

        // Draws at the size asked for, which one case changes to 128x96, in a value that cannot be
        // mistaken for the seed's 0xAB.
        RgbaImage DrawAsked()
        {
            draws++;
            var image = new RgbaImage(w, h);
            Array.Fill(image.Pixels, (byte)0x11);
            return image;
        }
        var shown = GetOrDraw(dir, asked, w, h, DrawAsked, seed);
        Assert.Equal(1, draws);
        Assert.All(shown.Pixels, b => Assert.Equal(0x11, b));

        // Drawn into the cache, which is asked before the seed from then on.
        GetOrDraw(dir, asked, w, h, DrawAsked, seed);
        Assert.Equal(1, draws);
    }

    /// <summary>
    /// Odd sides make the scaled size fall between whole pixels: 161 * 0.67 = 107.87 and 101 * 0.67
    /// = 67.67. The entry is found only if the size it was written at is exactly the size asked for
    /// later.
    /// </summary>
    const string OddBox =
        "<svg xmlns='http://www.w3.org/2000/svg' viewBox='0 0 161 101'><rect width='161' height='101' fill='#3366CC'/></svg>";

    [Fact]
    public void A_written_seed_serves_the_size_the_window_asks_for_and_a_rewrite_leaves_no_old_entries()
    {
        Directory.CreateDirectory(dir);
        var path = Path.Combine(dir, "box.svg");
        File.WriteAllText(path, OddBox);
        Directory.CreateDirectory(seed);
        // This leftover must be gone after the write, because the folder is then expected to hold
        // one entry and no more.
        File.WriteAllBytes(Path.Combine(seed, "left-by-an-older-publish.art"), [1, 2, 3]);

        // A 1280x720 window draws at 720/1080 of the art's size, rasterised at 0.67: 161x101 becomes 108x68.
        var written = ArtSeed.Write(seed, [(path, Texture2D.RenderedDensity(720 / 1080f))]);

        Assert.Equal(1, written);
        Assert.Equal([ArtDiskCache.EntryPath(seed, File.ReadAllBytes(path), 108, 68)], Directory.GetFiles(seed));
        // With no cache folder and a draw count of zero, the picture can only have come from the
        // seed.
        var image = GetOrDraw(null, File.ReadAllBytes(path), 108, 68, Draw, seed);
        Assert.Equal(0, draws);
        Assert.Equal(108, image.Width);
        Assert.Equal((0x33, 0x66, 0xCC, 0xFF), (image.Pixels[0], image.Pixels[1], image.Pixels[2], image.Pixels[3]));
    }

    [Fact]
    public void Seeding_art_that_cannot_be_drawn_fails_instead_of_shipping_without_it()
    {
        Directory.CreateDirectory(dir);
        var path = Path.Combine(dir, "not-svg.svg");
        File.WriteAllText(path, "<html/>");
        // The two failures differ in type: a file that exists but is no SVG gives
        // InvalidDataException, and a missing one gives FileNotFoundException.
        Assert.Throws<InvalidDataException>(() => ArtSeed.Write(seed, [(path, 1f)]));
        Assert.Throws<FileNotFoundException>(() => ArtSeed.Write(seed, [(Path.Combine(dir, "missing.svg"), 1f)]));
    }
}
