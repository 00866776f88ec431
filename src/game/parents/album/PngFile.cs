using System.Buffers.Binary;
using System.IO.Compression;

namespace BubbleGarage.Parents.Album;

/// <summary>
/// Writes and reads the album's pictures: 8-bit RGBA PNG files, rows top to bottom. Reading accepts what this
/// writer makes (and any non-interlaced 8-bit RGBA file); anything else, a truncated file or a bad checksum is
/// refused with a reason, never thrown.
/// </summary>
public static class PngFile
{
    static readonly byte[] Signature = [137, 80, 78, 71, 13, 10, 26, 10];
    /// <summary>Bigger pictures are refused on reading: an album picture is a few hundred pixels across.</summary>
    public const int MaxSide = 4096;

    /// <summary>A picture is written under its name with this added, then renamed into place.</summary>
    public const string PartSuffix = ".part";

    public static void Write(RgbaImage image, string path)
    {
        using var body = new MemoryStream();
        using (var z = new ZLibStream(body, CompressionLevel.Fastest, leaveOpen: true))
        {
            var row = image.Width * 4;
            for (var y = 0; y < image.Height; y++)
            {
                z.WriteByte(0);   // no filter
                z.Write(image.Pixels, y * row, row);
            }
        }
        var header = new byte[13];
        BinaryPrimitives.WriteInt32BigEndian(header, image.Width);
        BinaryPrimitives.WriteInt32BigEndian(header.AsSpan(4), image.Height);
        header[8] = 8;   // bits per channel
        header[9] = 6;   // RGBA
        var temp = path + PartSuffix;
        try
        {
            using (var file = File.Create(temp))
            {
                file.Write(Signature);
                Chunk(file, "IHDR", header);
                Chunk(file, "IDAT", body.ToArray());
                Chunk(file, "IEND", []);
            }
            File.Move(temp, path, overwrite: true);   // a crash mid-write leaves no half picture under the real name
        }
        catch
        {
            try { File.Delete(temp); }
            catch (Exception e) when (e is IOException or UnauthorizedAccessException) { _ = e; }   // the album clears it on its next visit
            throw;
        }
    }

    public static RgbaImage? Read(string path, out string? problem)
    {
        problem = null;
        byte[] bytes;
        try { bytes = File.ReadAllBytes(path); }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException) { problem = e.Message; return null; }
        if (bytes.Length < 8 || !bytes.AsSpan(0, 8).SequenceEqual(Signature)) { problem = "not a PNG file"; return null; }
        int width = 0, height = 0;
        using var data = new MemoryStream();
        var at = 8;
        var ended = false;
        while (!ended)
        {
            if (at + 12 > bytes.Length) { problem = "the file ends early"; return null; }
            var length = BinaryPrimitives.ReadInt32BigEndian(bytes.AsSpan(at));
            if (length < 0 || at + 12L + length > bytes.Length) { problem = "the file ends early"; return null; }
            var type = System.Text.Encoding.ASCII.GetString(bytes, at + 4, 4);
            var content = bytes.AsSpan(at + 8, length);
            var crc = BinaryPrimitives.ReadUInt32BigEndian(bytes.AsSpan(at + 8 + length));
            if (crc != Crc(bytes.AsSpan(at + 4, 4 + length))) { problem = $"a damaged {type} chunk"; return null; }
            switch (type)
            {
                case "IHDR":
                    width = BinaryPrimitives.ReadInt32BigEndian(content);
                    height = BinaryPrimitives.ReadInt32BigEndian(content[4..]);
                    if (content[8] != 8 || content[9] != 6 || content[12] != 0) { problem = "not an 8-bit RGBA picture"; return null; }
                    if (width <= 0 || height <= 0 || width > MaxSide || height > MaxSide) { problem = $"a {width}x{height} picture"; return null; }
                    break;
                case "IDAT": data.Write(content); break;
                case "IEND": ended = true; break;
            }
            at += 12 + length;
        }
        if (width == 0) { problem = "no header"; return null; }
        try { return Unfilter(data.ToArray(), width, height, out problem); }
        catch (InvalidDataException e) { problem = e.Message; return null; }
    }

    static RgbaImage? Unfilter(byte[] compressed, int width, int height, out string? problem)
    {
        problem = null;
        var row = width * 4;
        var raw = new byte[(row + 1) * height];
        using (var z = new ZLibStream(new MemoryStream(compressed), CompressionMode.Decompress))
        {
            var read = 0;
            while (read < raw.Length)
            {
                var n = z.Read(raw, read, raw.Length - read);
                if (n == 0) { problem = "the picture data ends early"; return null; }
                read += n;
            }
        }
        var image = new RgbaImage(width, height);
        var px = image.Pixels;
        for (var y = 0; y < height; y++)
        {
            var filter = raw[y * (row + 1)];
            var src = y * (row + 1) + 1;
            var dst = y * row;
            for (var i = 0; i < row; i++)
            {
                int a = i >= 4 ? px[dst + i - 4] : 0, b = y > 0 ? px[dst - row + i] : 0, c = i >= 4 && y > 0 ? px[dst - row + i - 4] : 0;
                var v = raw[src + i];
                px[dst + i] = filter switch
                {
                    0 => v,
                    1 => (byte)(v + a),
                    2 => (byte)(v + b),
                    3 => (byte)(v + (a + b) / 2),
                    4 => (byte)(v + Paeth(a, b, c)),
                    _ => throw new InvalidDataException($"unknown row filter {filter}"),
                };
            }
        }
        return image;
    }

    static int Paeth(int a, int b, int c)
    {
        int p = a + b - c, pa = Math.Abs(p - a), pb = Math.Abs(p - b), pc = Math.Abs(p - c);
        return pa <= pb && pa <= pc ? a : pb <= pc ? b : c;
    }

    static void Chunk(Stream s, string type, byte[] content)
    {
        Span<byte> word = stackalloc byte[4];
        BinaryPrimitives.WriteInt32BigEndian(word, content.Length);
        s.Write(word);
        var typed = new byte[4 + content.Length];
        System.Text.Encoding.ASCII.GetBytes(type, typed);
        content.CopyTo(typed, 4);
        s.Write(typed);
        BinaryPrimitives.WriteUInt32BigEndian(word, Crc(typed));
        s.Write(word);
    }

    static readonly uint[] CrcTable = MakeCrcTable();

    static uint[] MakeCrcTable()
    {
        var t = new uint[256];
        for (uint n = 0; n < 256; n++)
        {
            var c = n;
            for (var k = 0; k < 8; k++) c = (c & 1) != 0 ? 0xEDB88320u ^ (c >> 1) : c >> 1;
            t[n] = c;
        }
        return t;
    }

    static uint Crc(ReadOnlySpan<byte> data)
    {
        var c = 0xFFFFFFFFu;
        foreach (var b in data) c = CrcTable[(c ^ b) & 0xFF] ^ (c >> 8);
        return c ^ 0xFFFFFFFFu;
    }
}
