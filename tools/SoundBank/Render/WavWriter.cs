/*
 * Turns a rendered clip into the bytes of a complete WAV file in memory: a fixed 44-byte header,
 * then each sample through Quantise in its existing interleaved order. Writing to disk is left to
 * the caller.
 */
using System.Buffers.Binary;
using BubbleGarage.SoundBank.Dsp;

namespace BubbleGarage.SoundBank.Render;

/// <summary>16-bit PCM RIFF/WAVE at 44.1 kHz, the one format the whole bank uses.</summary>
public static class WavWriter
{
    /// <summary>
    /// Clamping comes before the cast, so 1.2 becomes 32767 instead of overflowing. The scale is
    /// symmetric: -1 gives -32767, and -32768 is never produced.
    /// </summary>
    public static short Quantise(float v) => (short)Math.Clamp(Math.Round(v * 32767.0), -32767, 32767);

    public static byte[] Encode(RenderedClip clip)
    {
        var dataBytes = clip.Samples.Length * 2;
        var bytes = new byte[44 + dataBytes];
        var s = bytes.AsSpan();
        "RIFF"u8.CopyTo(s);
        // The RIFF size leaves out its own first 8 bytes, hence 44 - 8 = 36 plus the data.
        BinaryPrimitives.WriteInt32LittleEndian(s[4..], 36 + dataBytes);
        "WAVE"u8.CopyTo(s[8..]);
        "fmt "u8.CopyTo(s[12..]);
        BinaryPrimitives.WriteInt32LittleEndian(s[16..], 16);
        BinaryPrimitives.WriteInt16LittleEndian(s[20..], 1);
        BinaryPrimitives.WriteInt16LittleEndian(s[22..], (short)clip.Channels);
        BinaryPrimitives.WriteInt32LittleEndian(s[24..], Synth.SampleRate);
        BinaryPrimitives.WriteInt32LittleEndian(s[28..], Synth.SampleRate * clip.Channels * 2);
        BinaryPrimitives.WriteInt16LittleEndian(s[32..], (short)(clip.Channels * 2));
        BinaryPrimitives.WriteInt16LittleEndian(s[34..], 16);
        "data"u8.CopyTo(s[36..]);
        BinaryPrimitives.WriteInt32LittleEndian(s[40..], dataBytes);
        for (var i = 0; i < clip.Samples.Length; i++)
            BinaryPrimitives.WriteInt16LittleEndian(s[(44 + 2 * i)..], Quantise(clip.Samples[i]));
        return bytes;
    }
}
