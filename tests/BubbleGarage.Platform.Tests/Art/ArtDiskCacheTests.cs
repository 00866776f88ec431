/*
 * Checks ArtDiskCache on a real folder under the temp directory: repeat asks, separate entries,
 * damaged files, an unusable folder and trimming. A drawing function that counts its calls stands
 * in for the rasteriser, so the count tells whether a picture came from disk. The cache writes in
 * the background, and the local wrapper flushes after each ask so that the next step finds the
 * file finished. xUnit makes a new instance for each test case, so folder, SVG and count start
 * fresh.
 */
using System.Text;
using BubbleGarage.Platform.Art;
using BubbleGarage.Platform.Rendering;

namespace BubbleGarage.Platform.Tests.Art;

// Alone: a cache that cannot be written logs a warning, which other tests' checks of the log must not see.
[CollectionDefinition(nameof(ArtDiskCacheTests), DisableParallelization = true)]
public sealed class ArtDiskCacheTestsRunAlone;

/// <summary>
/// Joins the collection defined above, which is what turns parallel running off for these tests.
/// </summary>
[Collection(nameof(ArtDiskCacheTests))]
public sealed class ArtDiskCacheTests : IDisposable
{
    readonly string dir = Path.Combine(Path.GetTempPath(), "bubble-garage-art-cache-tests", Guid.NewGuid().ToString("N"));
    /// <summary>
    /// The random comment makes the content differ between instances, so one test's entry cannot
    /// match another's.
    /// </summary>
    readonly byte[] svg = Encoding.UTF8.GetBytes($"<svg><!-- {Guid.NewGuid()} --></svg>");
    int draws;

    public void Dispose()
    {
        // Some tests never create the folder. DirectoryNotFoundException is an IOException, so
        // that case passes quietly as well.
        try { Directory.Delete(dir, true); } catch (IOException) { }
    }

    /// <summary>What the rasteriser would give: a picture whose every pixel differs, drawn afresh each call.</summary>
    RgbaImage Draw()
    {
        draws++;
        var image = new RgbaImage(64, 48);
        for (var i = 0; i < image.Pixels.Length; i++) image.Pixels[i] = (byte)(i * 7 + i / 256);
        return image;
    }

    /// <summary>
    /// Uses the same folder, content and size each time, so a repeat should come from disk unless
    /// the entry was changed in between.
    /// </summary>
    RgbaImage Get() => GetOrDraw(dir, svg, 64, 48, Draw);

    /// <summary>Asks the cache and waits for what it writes in the background.</summary>
    static RgbaImage GetOrDraw(string folder, byte[] file, int width, int height, Func<RgbaImage> draw)
    {
        var image = ArtDiskCache.GetOrDraw(folder, file, width, height, draw);
        ArtDiskCache.Flush();
        return image;
    }

    /// <summary>
    /// The path follows from the folder, content and size that Get uses, which lets a test find
    /// that entry and damage it.
    /// </summary>
    string Entry => ArtDiskCache.EntryPath(dir, svg, 64, 48);

    [Fact]
    public void A_second_ask_reads_the_pixels_back_instead_of_drawing()
    {
        var first = Get();
        var second = Get();
        Assert.Equal(1, draws);
        Assert.Equal(first.Pixels, second.Pixels);
        // Equal pixels in a different object: the second picture was built again from the stored
        // bytes, not handed back from the first call.
        Assert.NotSame(first, second);
        Assert.Empty(Directory.GetFiles(dir, "*.tmp"));
    }

    [Fact]
    public void Another_size_or_another_svg_is_another_entry()
    {
        Get();
        // Changes only the size, and the next line only the content, so each part of the key is
        // shown to count by itself.
        GetOrDraw(dir, svg, 32, 24, () => { draws++; return new RgbaImage(32, 24); });
        GetOrDraw(dir, Encoding.UTF8.GetBytes("<svg>changed</svg>"), 64, 48, Draw);
        Assert.Equal(3, draws);
        Assert.Equal(3, Directory.GetFiles(dir, "*.art").Length);
    }

    /// <summary>
    /// Each name must have a case in the switch below. Without one the entry would stay whole, be
    /// read back, and leave the draw count at 1 instead of 2.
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
            // One flipped bit keeps the length the same, so a check of the size alone would not
            // notice it.
            case "pixel flipped": bytes[^10] ^= 0x40; break;
            case "older renderer": bytes[8] ^= 0x01; break;          // the renderer tag
            case "other svg": bytes[30] ^= 0x01; break;              // the SVG content hash
            // Also as long as the real entry, so only the content gives it away.
            case "foreign bytes": bytes = Encoding.UTF8.GetBytes(new string('x', bytes.Length)); break;
        }
        File.WriteAllBytes(Entry, bytes);

        var again = Get();
        // One draw made the entry and the second replaced it after it was rejected.
        Assert.Equal(2, draws);
        Assert.Equal(good.Pixels, again.Pixels);

        Get();   // the entry was rewritten whole
        Assert.Equal(2, draws);
    }

    [Fact]
    public void Without_a_folder_that_can_be_written_the_art_is_still_drawn()
    {
        // Only the parent is made, so that the text file can take the folder's place. Dispose
        // deletes dir alone, which is why the test removes this file itself.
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
        // The dated files lie ten to seven days back, a day apart, so their order by age does not
        // hang on how fast they were written.
        var start = DateTime.UtcNow.AddDays(-10);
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
        // Keeps its present write time, which marks it as young, while the other temporary file is
        // nine days old.
        var writing = Path.Combine(dir, "e.art.y.tmp");
        File.WriteAllBytes(writing, new byte[40 * 1024]);

        Assert.Equal(0, ArtDiskCache.Trim(dir, maxBytes: 200 * 1024, downTo: 100 * 1024));   // 200 KiB is not over
        // The result fits a count of the four dated files alone: 160 KiB is over 150, removing the
        // oldest leaves 120, and removing the next leaves 80, which is under 100.
        Assert.Equal(2, ArtDiskCache.Trim(dir, maxBytes: 150 * 1024, downTo: 100 * 1024));
        Assert.False(File.Exists(oldest));
        Assert.False(File.Exists(abandoned));
        Assert.True(File.Exists(middle));
        Assert.True(File.Exists(newest));
        Assert.True(File.Exists(writing));
    }
}
