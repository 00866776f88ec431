using System.Buffers.Binary;
using System.IO.Compression;
using System.Runtime.InteropServices;
using System.Security.Cryptography;
using System.Text;
using BubbleGarage.Platform.Core;
using BubbleGarage.Platform.Rendering;

namespace BubbleGarage.Platform.Art;

/// <summary>
/// Rasterised art kept on disk between runs (<c>art</c> in the system's cache folder for the game, see
/// <see cref="Storage.UserFolders"/>), so a warm start reads pixels instead of drawing every SVG again. An entry is
/// keyed by the SVG's content, the pixel size asked for and the renderer's version, and carries all three and a
/// checksum of its pixels: a torn, stale or foreign file is never shown, only drawn again and replaced.
/// Writes go through a temporary file and a rename, so a reader sees a whole entry or none.
/// A published build also carries a read-only seed of entries for the art it shows first (<see cref="SeedDirectory"/>,
/// made by <see cref="ArtSeed"/> when it is published), checked exactly like the cache's own, so a family's very
/// first start reads pixels too.
/// </summary>
public static class ArtDiskCache
{
    /// <summary>Raise when the rasteriser's output changes, so old entries stop matching.</summary>
    public const int RendererVersion = 1;

    /// <summary>
    /// The most the cache may hold on a family's disk. Every change of the art leaves its old entries behind, so
    /// once a run the oldest are deleted until the folder is back under <see cref="TrimmedBytes"/>.
    /// </summary>
    public const long MaxBytes = 256L << 20, TrimmedBytes = 192L << 20;

    static readonly byte[] Magic = "BGART\0\0\x01"u8.ToArray();
    const int HeaderBytes = 8 + 8 + 4 + 4 + 32 + 8 + 4;

    /// <summary>The seed's folder under a published build's assets.</summary>
    public const string SeedFolderName = "art-seed";

    static readonly ulong RendererTag = Tag();
    static string? directory, seedDirectory;
    static bool directorySet, seedDirectorySet;
    static int hits, seedHits, misses, rebuilt;
    static bool writeFailedLogged;
    static int pendingWrites;
    static int trimStarted;

    /// <summary>Waits, at most <paramref name="timeout"/>, for the entries still being written (a window closing, tests).</summary>
    public static void Flush(TimeSpan? timeout = null)
    {
        var waited = System.Diagnostics.Stopwatch.StartNew();
        var limit = timeout ?? TimeSpan.FromSeconds(5);
        while (Volatile.Read(ref pendingWrites) > 0 && waited.Elapsed < limit) Thread.Sleep(1);
    }

    /// <summary>Where entries live; tests point it at a folder of their own. Null turns the cache off.</summary>
    public static string? Directory
    {
        get
        {
            if (!directorySet) { directory = DefaultDirectory(); directorySet = true; }
            return directory;
        }
        set { directory = value; directorySet = true; }
    }

    /// <summary>
    /// The read-only entries a published build carries beside the program (assets/art-seed); tests point it at a
    /// folder of their own. Null, or a folder that is not there, means none: the art is drawn as without a seed.
    /// </summary>
    public static string? SeedDirectory
    {
        get
        {
            if (!seedDirectorySet) { seedDirectory = Path.Combine(AppContext.BaseDirectory, "assets", SeedFolderName); seedDirectorySet = true; }
            return seedDirectory;
        }
        set { seedDirectory = value; seedDirectorySet = true; }
    }

    public static int Hits => Volatile.Read(ref hits);

    /// <summary>Pictures read from the seed (the cache had no usable entry).</summary>
    public static int SeedHits => Volatile.Read(ref seedHits);
    public static int Misses => Volatile.Read(ref misses);

    /// <summary>Entries found but unusable (torn, stale, foreign) and drawn again.</summary>
    public static int Rebuilt => Volatile.Read(ref rebuilt);

    public static string DefaultDirectory() => Path.Combine(Storage.UserFolders.ForThisMachine().Cache, "art");

    /// <summary>The entry file of an SVG at a size (for tests that damage one).</summary>
    internal static string EntryPath(string dir, ReadOnlySpan<byte> svg, int width, int height) =>
        EntryPath(dir, SHA256.HashData(svg), width, height);

    static string EntryPath(string dir, byte[] svgHash, int width, int height) =>
        Path.Combine(dir, $"{Convert.ToHexString(svgHash, 0, 16).ToLowerInvariant()}-{width}x{height}.art");

    /// <summary>The cached pixels of this SVG at this size, drawn by <paramref name="draw"/> and stored when there are none that can be trusted.</summary>
    public static RgbaImage GetOrDraw(ReadOnlySpan<byte> svg, int width, int height, Func<RgbaImage> draw) =>
        GetOrDraw(Directory, SeedDirectory, svg, width, height, draw);

    /// <summary>
    /// As <see cref="GetOrDraw(ReadOnlySpan{byte}, int, int, Func{RgbaImage})"/>, with folders of the caller's. The
    /// cache is asked first: when a seed entry is damaged, the picture drawn in its place is found there from then on.
    /// </summary>
    internal static RgbaImage GetOrDraw(string? dir, string? seed, ReadOnlySpan<byte> svg, int width, int height, Func<RgbaImage> draw)
    {
        if (dir == null && seed == null) return draw();
        var svgHash = SHA256.HashData(svg);
        string? path = null;
        if (dir != null)
        {
            if (Interlocked.Exchange(ref trimStarted, 1) == 0) _ = Task.Run(() => Trim(dir, MaxBytes, TrimmedBytes));
            path = EntryPath(dir, svgHash, width, height);
            if (TryRead(path, svgHash, width, height, out var cached))
            {
                Interlocked.Increment(ref hits);
                return cached;
            }
        }
        if (seed != null && TryRead(EntryPath(seed, svgHash, width, height), svgHash, width, height, out var seeded))
        {
            Interlocked.Increment(ref seedHits);
            return seeded;
        }
        Interlocked.Increment(ref misses);
        var image = draw();
        if (dir == null || path == null) return image;
        // Written behind the caller's back: the picture is wanted now, the entry only at the next start.
        Interlocked.Increment(ref pendingWrites);
        _ = Task.Run(() =>
        {
            try { Write(dir, path, svgHash, image); }
            finally { Interlocked.Decrement(ref pendingWrites); }
        });
        return image;
    }

    static bool TryRead(string path, byte[] svgHash, int width, int height, out RgbaImage image)
    {
        image = null!;
        byte[] file;
        try
        {
            if (!File.Exists(path)) return false;
            file = File.ReadAllBytes(path);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException) { return false; }
        if (Parse(file, svgHash, width, height, out image)) return true;
        Interlocked.Increment(ref rebuilt);
        Log.Info($"art cache entry {path} is torn, stale or not ours; drawing it again");
        return false;
    }

    /// <summary>Checks every field against what was asked for, then the pixels against their checksum.</summary>
    static bool Parse(byte[] file, byte[] svgHash, int width, int height, out RgbaImage image)
    {
        image = null!;
        if (file.Length < HeaderBytes || !file.AsSpan(0, 8).SequenceEqual(Magic)) return false;
        var h = file.AsSpan(8);
        if (BinaryPrimitives.ReadUInt64LittleEndian(h) != RendererTag) return false;
        if (BinaryPrimitives.ReadInt32LittleEndian(h[8..]) != width || BinaryPrimitives.ReadInt32LittleEndian(h[12..]) != height) return false;
        if (!h.Slice(16, 32).SequenceEqual(svgHash)) return false;
        var checksum = BinaryPrimitives.ReadUInt64LittleEndian(h[48..]);
        var payload = BinaryPrimitives.ReadInt32LittleEndian(h[56..]);
        if (payload != file.Length - HeaderBytes) return false;
        var pixels = new RgbaImage(width, height);
        try
        {
            using var input = new ZLibStream(new MemoryStream(file, HeaderBytes, payload), CompressionMode.Decompress);
            input.ReadExactly(pixels.Pixels);
            if (input.ReadByte() != -1) return false;
        }
        catch (Exception e) when (e is InvalidDataException or EndOfStreamException) { return false; }
        if (Checksum(pixels.Pixels) != checksum) return false;
        image = pixels;
        return true;
    }

    static void Write(string dir, string path, byte[] svgHash, RgbaImage image)
    {
        try { WriteEntry(dir, path, svgHash, image); }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            if (!writeFailedLogged)
            {
                writeFailedLogged = true;
                Log.Warn($"the art cache in {dir} cannot be written ({e.Message}); art is drawn afresh each start");
            }
        }
    }

    /// <summary>Writes the entry of an SVG's pixels into a folder now; throws when it cannot (a publish must fail, not lack its seed).</summary>
    internal static void WriteEntry(string dir, ReadOnlySpan<byte> svg, RgbaImage image)
    {
        var svgHash = SHA256.HashData(svg);
        WriteEntry(dir, EntryPath(dir, svgHash, image.Width, image.Height), svgHash, image);
    }

    static void WriteEntry(string dir, string path, byte[] svgHash, RgbaImage image)
    {
        var temp = path + "." + Guid.NewGuid().ToString("N") + ".tmp";
        try
        {
            System.IO.Directory.CreateDirectory(dir);
            using (var file = new FileStream(temp, FileMode.CreateNew, FileAccess.Write))
            {
                var header = new byte[HeaderBytes];
                Magic.CopyTo(header, 0);
                var h = header.AsSpan(8);
                BinaryPrimitives.WriteUInt64LittleEndian(h, RendererTag);
                BinaryPrimitives.WriteInt32LittleEndian(h[8..], image.Width);
                BinaryPrimitives.WriteInt32LittleEndian(h[12..], image.Height);
                svgHash.CopyTo(h[16..]);
                BinaryPrimitives.WriteUInt64LittleEndian(h[48..], Checksum(image.Pixels));
                file.Write(header);
                using (var z = new ZLibStream(file, CompressionLevel.Fastest, leaveOpen: true)) z.Write(image.Pixels);
                var payload = (int)(file.Length - HeaderBytes);
                file.Position = 56 + 8;
                Span<byte> length = stackalloc byte[4];
                BinaryPrimitives.WriteInt32LittleEndian(length, payload);
                file.Write(length);
                // No fsync: an entry torn by a crash fails its checks and is drawn again.
                file.Flush();
            }
            File.Move(temp, path, overwrite: true);
        }
        catch
        {
            TryDelete(temp);
            throw;
        }
    }

    /// <summary>
    /// When the folder holds more than <paramref name="maxBytes"/>, deletes the least recently written entries
    /// (and temporary files left by a crash) until it holds at most <paramref name="downTo"/>. A deleted entry
    /// that is still wanted is simply drawn again. Returns the number of files deleted.
    /// </summary>
    internal static int Trim(string dir, long maxBytes, long downTo)
    {
        try
        {
            if (!System.IO.Directory.Exists(dir)) return 0;
            var folder = new DirectoryInfo(dir);
            var abandoned = DateTime.UtcNow - TimeSpan.FromHours(1);   // a younger temporary file may be being written
            var files = folder.GetFiles("*.art").Concat(folder.GetFiles("*.tmp").Where(f => f.LastWriteTimeUtc < abandoned))
                .OrderBy(f => f.LastWriteTimeUtc).ToList();
            var total = files.Sum(f => f.Length);
            if (total <= maxBytes) return 0;
            var deleted = 0;
            foreach (var f in files)
            {
                if (total <= downTo) break;
                TryDelete(f.FullName);
                total -= f.Length;
                deleted++;
            }
            Log.Info($"art cache in {dir}: {deleted} old entries deleted to stay under {maxBytes >> 20} MiB");
            return deleted;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Log.Warn($"the art cache in {dir} cannot be trimmed ({e.Message})");
            return 0;
        }
    }

    static void TryDelete(string path)
    {
        try { File.Delete(path); }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException) { }
    }

    /// <summary>A fast 64-bit mix of the pixels; it only has to tell a damaged entry from a whole one.</summary>
    internal static ulong Checksum(ReadOnlySpan<byte> bytes)
    {
        var words = MemoryMarshal.Cast<byte, ulong>(bytes);
        ulong a = 0x9E3779B97F4A7C15, b = (ulong)bytes.Length;
        foreach (var w in words)
        {
            a = (a ^ w) * 0xFF51AFD7ED558CCD;
            b += a >> 29;
        }
        for (var i = words.Length * 8; i < bytes.Length; i++) a = (a ^ bytes[i]) * 0xC4CEB9FE1A85EC53;
        return a ^ (b * 0x94D049BB133111EB);
    }

    /// <summary>The renderer's identity: our version and the drawing libraries' versions.</summary>
    static ulong Tag()
    {
        var text = $"{RendererVersion}|{typeof(SkiaSharp.SKCanvas).Assembly.GetName().Version}|{typeof(Svg.Skia.SKSvg).Assembly.GetName().Version}";
        return BinaryPrimitives.ReadUInt64LittleEndian(SHA256.HashData(Encoding.UTF8.GetBytes(text)));
    }
}
