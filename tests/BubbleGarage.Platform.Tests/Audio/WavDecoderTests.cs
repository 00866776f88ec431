/*
 * Checks the WAV decoder against files built in memory, and the error path of the Ogg decoder.
 * Good files must give samples scaled to the range -1 to 1 at the mixer's rate of 44100. Files it
 * cannot read must throw InvalidDataException carrying the label passed in, so that a log can name
 * the file. Between the two lies a sound chunk cut short, which still decodes and leaves a
 * warning.
 */
using BubbleGarage.Platform.Audio;
using BubbleGarage.Platform.Core;
using BubbleGarage.Platform.Hosting;

namespace BubbleGarage.Platform.Tests.Audio;

public class WavDecoderTests
{
    /// <summary>
    /// Each row holds a label, the file, its channel count and the expected samples. Integer
    /// samples are divided by half their range: 16384 / 32768 and 4194304 / 8388608 both give 0.5.
    /// The 8-bit format is unsigned with silence at 128, so 192 becomes (192 - 128) / 128 = 0.5 and
    /// 0 becomes -1.
    /// </summary>
    public static TheoryData<string, byte[], int, float[]> Formats => new()
    {
        { "16-bit mono", WavFixture.Build(1, 1, 44100, 16, WavFixture.Pcm16(0, 16384, -32768, 32767)), 1, new[] { 0f, 0.5f, -1f, 32767 / 32768f } },
        { "24-bit stereo", WavFixture.Build(1, 2, 44100, 24, WavFixture.Pcm24(4194304, -4194304, 0, -8388608)), 2, new[] { 0.5f, -0.5f, 0f, -1f } },
        { "float mono", WavFixture.Build(3, 1, 44100, 32, WavFixture.Float32(0.25f, -0.75f, 1f)), 1, new[] { 0.25f, -0.75f, 1f } },
        { "8-bit mono", WavFixture.Build(1, 1, 44100, 8, new byte[] { 128, 192, 0 }), 1, new[] { 0f, 0.5f, -1f } },
        { "16-bit with an odd extra chunk", WavFixture.Build(1, 1, 44100, 16, WavFixture.Pcm16(8192), extraChunk: true), 1, new[] { 0.25f } },
    };

    [Theory]
    [MemberData(nameof(Formats))]
    public void Decodes_pcm_and_float_formats(string label, byte[] file, int channels, float[] expected)
    {
        var clip = WavDecoder.Decode(label, file);
        Assert.Equal(channels, clip.channels);
        // The clip counts samples per channel: four interleaved stereo values make two.
        Assert.Equal(expected.Length / channels, clip.samples);
        var data = new float[expected.Length];
        Assert.True(clip.GetData(data, 0));
        for (var i = 0; i < expected.Length; i++) Assert.Equal(expected[i], data[i], 4);
    }

    [Fact]
    public void Other_rates_are_resampled_to_the_mixer_rate_keeping_the_length()
    {
        var samples = new short[22050];   // one second at 22.05 kHz
        // Alternating levels make interpolation visible, since any value between 1000 and 3000
        // must have been computed from two neighbours.
        for (var i = 0; i < samples.Length; i++) samples[i] = (short)(i % 2 == 0 ? 1000 : 3000);
        var clip = WavDecoder.Decode("half-rate", WavFixture.Build(1, 1, 22050, 16, WavFixture.Pcm16(samples)));
        Assert.Equal(44100, clip.frequency);
        Assert.Equal(44100, clip.samples);
        Assert.Equal(1f, clip.length, 3);
        var data = new float[4];
        clip.GetData(data, 0);
        // Doubling the rate puts output sample 1 at source position 0.5, midway between 1000 and
        // 3000.
        Assert.Equal(2000 / 32768f, data[1], 4);   // halfway between two source samples
    }

    public static TheoryData<string, byte[]> Malformed
    {
        get
        {
            // This file is 52 bytes long: a 12-byte RIFF header, a 24-byte format chunk, an 8-byte
            // data header and 8 bytes of samples. A cut at 30 therefore falls inside the format
            // fields, and a cut at 36 falls exactly where the data chunk would begin.
            var good = WavFixture.Build(1, 1, 44100, 16, WavFixture.Pcm16(1, 2, 3, 4));
            var notWave = (byte[])good.Clone();
            "WAVX"u8.CopyTo(notWave.AsSpan(8));
            return new()
            {
                { "empty", Array.Empty<byte>() },
                { "garbage", "hello, this is not a sound file at all"u8.ToArray() },
                { "not WAVE", notWave },
                { "cut inside the format chunk", good[..30] },
                { "cut before the data chunk", good[..36] },
                { "three channels", WavFixture.Build(1, 3, 44100, 16, WavFixture.Pcm16(1, 2, 3)) },
                { "12-bit", WavFixture.Build(1, 1, 44100, 12, WavFixture.Pcm16(1)) },
                { "64-bit float", WavFixture.Build(3, 1, 44100, 64, new byte[8]) },
                { "compressed", WavFixture.Build(2, 1, 44100, 16, WavFixture.Pcm16(1)) },
                { "zero rate", WavFixture.Build(1, 1, 0, 16, WavFixture.Pcm16(1)) },
            };
        }
    }

    [Theory]
    [MemberData(nameof(Malformed))]
    public void Malformed_files_are_rejected_with_a_reason(string label, byte[] file)
    {
        var e = Assert.Throws<InvalidDataException>(() => WavDecoder.Decode(label, file));
        Assert.Contains(label, e.Message);
    }

    [Fact]
    public void A_data_chunk_cut_short_keeps_the_whole_frames_with_a_warning()
    {
        using var host = new HeadlessHost();
        Log.Reset();
        var full = WavFixture.Build(1, 2, 44100, 16, WavFixture.Pcm16(100, 200, 300, 400, 500, 600));
        // The header still declares 12 data bytes, but 9 remain. At 4 bytes per stereo frame that
        // is two whole frames, and the odd byte is dropped.
        var cut = full[..^3];   // the last frame loses one and a half samples
        var clip = WavDecoder.Decode("cut", cut);
        Assert.Equal(2, clip.samples);
        Assert.Contains(Log.Problems, l => l.Level == LogLevel.Warning && l.Message.Contains("cut"));
    }

    [Fact]
    public void Every_truncation_of_a_valid_file_decodes_or_throws_invalid_data()
    {
        using var host = new HeadlessHost();
        var file = WavFixture.Build(1, 2, 44100, 24, WavFixture.Pcm24(1, 2, 3, 4, 5, 6), extraChunk: true);
        // The file has 74 bytes, so prefixes of 0 to 73 bytes are tried, ending inside every
        // header, the padded extra chunk and the samples. Any exception other than
        // InvalidDataException escapes the catch and fails the test.
        for (var n = 0; n < file.Length; n++)
        {
            try { WavDecoder.Decode("t", file.AsSpan(0, n)); }
            catch (InvalidDataException) { }
        }
    }

    [Fact]
    public void Garbage_is_not_an_ogg_vorbis_file()
    {
        // No Vorbis encoder is at hand to make a real fixture, so only the error path is covered here.
        var garbage = new byte[4096];
        // A fixed seed keeps the noise the same on each run. The Ogg page signature is then
        // written over its start, so a check of the first four bytes alone would not reject it.
        new Random(3).NextBytes(garbage);
        "OggS"u8.CopyTo(garbage);
        var e = Assert.Throws<InvalidDataException>(() => OggDecoder.Decode("noise", garbage));
        Assert.Contains("noise", e.Message);
        Assert.Throws<InvalidDataException>(() => OggDecoder.Decode("empty", Array.Empty<byte>()));
    }
}
