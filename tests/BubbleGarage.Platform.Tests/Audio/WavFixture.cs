/*
 * Builds WAV files byte by byte for the audio tests: the sample helpers turn numbers into
 * little-endian bytes, and Build wraps those bytes in the RIFF, format and data chunks.
 */
using System.Buffers.Binary;

namespace BubbleGarage.Platform.Tests.Audio;

/// <summary>Writes small WAV files in memory.</summary>
static class WavFixture
{
    /// <summary>
    /// The header values are written as given, without checks, so tests can also ask for files that
    /// a decoder must refuse. Leaving the declared data size null writes the real length.
    /// </summary>
    public static byte[] Build(ushort format, ushort channels, int rate, ushort bits, byte[] data, uint? declaredDataSize = null, bool extraChunk = false)
    {
        using var ms = new MemoryStream();
        using var w = new BinaryWriter(ms);
        w.Write("RIFF"u8);
        // Holds the place of the RIFF size, which is known only once the whole file has been
        // written.
        w.Write(0u);
        w.Write("WAVE"u8);
        if (extraChunk)
        {
            w.Write("LIST"u8);
            w.Write(3u);               // odd size: a pad byte follows
            w.Write(new byte[] { 1, 2, 3, 0 });
        }
        w.Write("fmt "u8);
        w.Write(16u);
        w.Write(format);
        w.Write(channels);
        w.Write(rate);
        w.Write(rate * channels * bits / 8);
        w.Write((ushort)(channels * bits / 8));
        w.Write(bits);
        w.Write("data"u8);
        w.Write(declaredDataSize ?? (uint)data.Length);
        w.Write(data);
        w.Flush();
        var bytes = ms.ToArray();
        // The RIFF size leaves out its own first 8 bytes: a 52-byte file stores 44.
        BinaryPrimitives.WriteUInt32LittleEndian(bytes.AsSpan(4), (uint)(bytes.Length - 8));
        return bytes;
    }

    public static byte[] Pcm16(params short[] samples)
    {
        var b = new byte[samples.Length * 2];
        for (var i = 0; i < samples.Length; i++) BinaryPrimitives.WriteInt16LittleEndian(b.AsSpan(i * 2), samples[i]);
        return b;
    }

    public static byte[] Pcm24(params int[] samples)
    {
        var b = new byte[samples.Length * 3];
        for (var i = 0; i < samples.Length; i++)
        {
            // Keeps the low three bytes, lowest first: 4194304, or 0x400000, becomes 00 00 40.
            b[i * 3] = (byte)samples[i];
            b[i * 3 + 1] = (byte)(samples[i] >> 8);
            b[i * 3 + 2] = (byte)(samples[i] >> 16);
        }
        return b;
    }

    public static byte[] Float32(params float[] samples)
    {
        var b = new byte[samples.Length * 4];
        for (var i = 0; i < samples.Length; i++) BinaryPrimitives.WriteSingleLittleEndian(b.AsSpan(i * 4), samples[i]);
        return b;
    }
}
