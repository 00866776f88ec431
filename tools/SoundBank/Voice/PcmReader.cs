/*
 * Walks the chunks of a WAV file held in memory, remembers the format fields and returns at the
 * first data chunk. Unknown chunks are skipped, and a file that is not 16-bit mono is rejected
 * with the given name in the message.
 */
using System.Buffers.Binary;

namespace BubbleGarage.SoundBank.Voice;

/// <summary>Reads the 16-bit PCM WAV files espeak-ng writes (mono, usually 22.05 kHz) as floats.</summary>
public static class PcmReader
{
    public static (float[] samples, int rate) ReadMono16(byte[] file, string name)
    {
        if (file.Length < 12 || !file.AsSpan(0, 4).SequenceEqual("RIFF"u8) || !file.AsSpan(8, 4).SequenceEqual("WAVE"u8))
            throw new InvalidDataException($"{name}: not a RIFF/WAVE file");
        int rate = 0, channels = 0, bits = 0;
        var pos = 12;
        while (pos + 8 <= file.Length)
        {
            var id = file.AsSpan(pos, 4);
            // The declared size is cut to the bytes really left, so an oversized data length still
            // reads to the end of the file and the int cast cannot go negative.
            var size = (int)Math.Min(BinaryPrimitives.ReadUInt32LittleEndian(file.AsSpan(pos + 4)), (uint)(file.Length - pos - 8));
            var body = pos + 8;
            if (id.SequenceEqual("fmt "u8) && size >= 16)
            {
                channels = BinaryPrimitives.ReadUInt16LittleEndian(file.AsSpan(body + 2));
                rate = BinaryPrimitives.ReadInt32LittleEndian(file.AsSpan(body + 4));
                bits = BinaryPrimitives.ReadUInt16LittleEndian(file.AsSpan(body + 14));
            }
            else if (id.SequenceEqual("data"u8))
            {
                // These are still zero if no format chunk came first, so such a file fails here
                // too.
                if (channels != 1 || bits != 16 || rate <= 0)
                    throw new InvalidDataException($"{name}: expected 16-bit mono PCM, got {channels} ch, {bits} bit, {rate} Hz");
                var samples = new float[size / 2];
                for (var i = 0; i < samples.Length; i++)
                    samples[i] = BinaryPrimitives.ReadInt16LittleEndian(file.AsSpan(body + 2 * i)) / 32768f;
                return (samples, rate);
            }
            // Chunks are padded to even length: a size of 5 advances 8 + 6 bytes.
            pos = body + size + (size & 1);
        }
        throw new InvalidDataException($"{name}: no data chunk");
    }
}
