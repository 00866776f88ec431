/*
 * Turns the bytes of a WAV file into an AudioClip of float samples. Decode walks the chunks after
 * the 12-byte header, keeps the fields of the format chunk, steps over chunks it does not know and
 * returns at the first data chunk. The format chunk must therefore come before the data. Validate
 * checks the kept fields just before ToFloats relies on them, and each refusal is an exception
 * built by Bad, which names the clip.
 */
using System.Buffers.Binary;
using BubbleGarage.Platform.Core;

namespace BubbleGarage.Platform.Audio;

/// <summary>
/// Reads RIFF/WAVE files: PCM 8, 16, 24 and 32 bit and 32-bit float, mono or stereo.
/// A malformed header throws <see cref="InvalidDataException"/> with the reason; a data chunk cut short
/// (an unfinished recording) keeps the whole frames that are there, with a warning.
/// </summary>
public static class WavDecoder
{
    const ushort FormatPcm = 1;
    const ushort FormatFloat = 3;
    const ushort FormatExtensible = 0xFFFE;

    public static AudioClip Decode(string name, ReadOnlySpan<byte> file)
    {
        if (file.Length < 12) throw Bad(name, "file is shorter than a RIFF header");
        if (!file[..4].SequenceEqual("RIFF"u8) || !file.Slice(8, 4).SequenceEqual("WAVE"u8))
            throw Bad(name, "not a RIFF/WAVE file");

        ushort format = 0, channels = 0, bits = 0, blockAlign = 0;
        var rate = 0;
        var haveFormat = false;
        var pos = 12;
        while (pos + 8 <= file.Length)
        {
            var id = file.Slice(pos, 4);
            // The size is unsigned and comes from the file, so it can exceed both the file and an
            // int; each use below has to allow for that.
            var size = BinaryPrimitives.ReadUInt32LittleEndian(file.Slice(pos + 4, 4));
            var body = pos + 8;
            if (id.SequenceEqual("fmt "u8))
            {
                // Both the declared size and the bytes present must cover the 16 bytes sliced
                // next.
                if (size < 16 || body + 16 > file.Length) throw Bad(name, "format chunk is truncated");
                var f = file.Slice(body, 16);
                format = BinaryPrimitives.ReadUInt16LittleEndian(f);
                channels = BinaryPrimitives.ReadUInt16LittleEndian(f[2..]);
                rate = BinaryPrimitives.ReadInt32LittleEndian(f[4..]);
                blockAlign = BinaryPrimitives.ReadUInt16LittleEndian(f[12..]);
                bits = BinaryPrimitives.ReadUInt16LittleEndian(f[14..]);
                if (format == FormatExtensible)
                {
                    // The real format is the first two bytes of the sub-format GUID.
                    if (size < 40 || body + 26 > file.Length) throw Bad(name, "extensible format chunk is truncated");
                    format = BinaryPrimitives.ReadUInt16LittleEndian(file.Slice(body + 24, 2));
                }
                haveFormat = true;
            }
            else if (id.SequenceEqual("data"u8))
            {
                if (!haveFormat) throw Bad(name, "data chunk comes before the format chunk");
                // Must run before ToFloats, which divides by blockAlign and by the bytes per
                // sample; passing here means neither is zero.
                Validate(name, format, channels, rate, bits, blockAlign);
                var available = file.Length - body;
                // A plain cast would turn sizes above int.MaxValue negative; clamped, they still
                // exceed what is available and take the cut-short path.
                var declared = size > int.MaxValue ? int.MaxValue : (int)size;
                if (declared > available)
                {
                    Log.Warn($"audio '{name}': data chunk declares {declared} bytes but only {available} are present; using what is there");
                    declared = available;
                }
                return AudioClip.Create(name, ToFloats(file.Slice(body, declared), format, bits, blockAlign), channels, rate);
            }
            // Added up as a long, because a size near 4 GB would overflow an int. A 5-byte chunk
            // is followed by one pad byte, so the next starts at body + 6.
            var next = (long)body + size + (size & 1);   // chunks are padded to even sizes
            // A chunk reaching past the end leaves nothing more to read; stopping here also keeps
            // the cast below within int range.
            if (next > file.Length) break;
            pos = (int)next;
        }
        throw Bad(name, haveFormat ? "no data chunk" : "no format chunk");
    }

    static void Validate(string name, ushort format, ushort channels, int rate, ushort bits, ushort blockAlign)
    {
        if (format != FormatPcm && format != FormatFloat) throw Bad(name, $"format {format} is not PCM or float");
        if (channels is not (1 or 2)) throw Bad(name, $"{channels} channels; only mono and stereo are supported");
        if (rate is <= 0 or > 384000) throw Bad(name, $"sample rate {rate} is not valid");
        var ok = format == FormatPcm ? bits is 8 or 16 or 24 or 32 : bits == 32;
        if (!ok) throw Bad(name, $"{bits}-bit {(format == FormatPcm ? "PCM" : "float")} is not supported");
        // 16-bit stereo must give 2 * 16 / 8 = 4 bytes per frame; ToFloats reads samples back to
        // back and depends on this.
        if (blockAlign != channels * bits / 8) throw Bad(name, $"block size {blockAlign} does not match {channels} x {bits} bits");
    }

    static float[] ToFloats(ReadOnlySpan<byte> data, ushort format, ushort bits, ushort blockAlign)
    {
        var bytesPer = bits / 8;
        // The integer division drops a partial last frame: 10 bytes of 16-bit stereo hold 2 whole
        // frames of 4 bytes, so 4 samples.
        var count = data.Length / blockAlign * (blockAlign / bytesPer);
        var output = new float[count];
        for (var i = 0; i < count; i++)
        {
            var s = data.Slice(i * bytesPer, bytesPer);
            // Integer samples are divided by half their range, giving -1 up to just under 1; float
            // samples pass unscaled. 8-bit PCM is unsigned with silence at 128, hence the
            // subtraction. The 24-bit case shifts left then right by 8 to spread the sign bit: FF
            // FF FF becomes -1, not 16777215.
            output[i] = (format, bits) switch
            {
                (FormatFloat, _) => BinaryPrimitives.ReadSingleLittleEndian(s),
                (_, 8) => (s[0] - 128) / 128f,
                (_, 16) => BinaryPrimitives.ReadInt16LittleEndian(s) / 32768f,
                (_, 24) => ((s[0] | (s[1] << 8) | (s[2] << 16)) << 8 >> 8) / 8388608f,
                _ => BinaryPrimitives.ReadInt32LittleEndian(s) / 2147483648f,
            };
        }
        return output;
    }

    static InvalidDataException Bad(string name, string why) => new($"audio '{name}': {why}");
}
