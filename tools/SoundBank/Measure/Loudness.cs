using BubbleGarage.SoundBank.Dsp;
using BubbleGarage.SoundBank.Render;

namespace BubbleGarage.SoundBank.Measure;

/// <summary>
/// Perceived loudness of a clip in LUFS: K-weighted, the loudest short-term (3 s) window. A clip shorter than
/// the window is measured over its own length; a loop is measured as it is heard, repeating.
/// <see cref="SmallSpeakerHz"/> stands in for a laptop or tablet speaker, which gives nothing below it.
/// </summary>
public static class Loudness
{
    public const double SmallSpeakerHz = 250;
    const double WindowSeconds = 3, HopSeconds = 0.1;

    public static double ShortTermMax(RenderedClip clip, bool loops, double highPassHz = 0)
    {
        var channels = clip.Channels;
        var frames = clip.Frames;
        var window = Synth.Samples(WindowSeconds);
        var length = loops ? Math.Max(frames, window) + (frames < window ? 0 : window) : frames;
        // Each channel's weighted power per frame; a loop runs round once more so the windows across the seam count.
        var power = new double[length];
        for (var c = 0; c < channels; c++)
        {
            var filters = Weighting(highPassHz);
            // A loop settles its filters over one pass before it is measured.
            var settle = loops ? frames : 0;
            for (var i = -settle; i < length; i++)
            {
                var f = ((i % frames) + frames) % frames;
                var v = (double)clip.Samples[f * channels + c];
                foreach (var bq in filters) v = bq.Next(v);
                if (i >= 0) power[i] += v * v;
            }
        }
        var n = Math.Min(window, length);
        var prefix = new double[length + 1];
        for (var i = 0; i < length; i++) prefix[i + 1] = prefix[i] + power[i];
        var hop = Synth.Samples(HopSeconds);
        var best = 0.0;
        for (var start = 0; ; start += hop)
        {
            var from = Math.Min(start, length - n);
            best = Math.Max(best, prefix[from + n] - prefix[from]);
            if (from == length - n) break;
        }
        return Lufs(best / n);
    }

    /// <summary>The share (0 to 1) of a clip's energy above <paramref name="hz"/>: how much of it is hiss.</summary>
    public static double ShareAbove(RenderedClip clip, double hz)
    {
        double all = 0, high = 0;
        for (var c = 0; c < clip.Channels; c++)
        {
            var hp1 = Biquad.HighPass(hz, 0.5411961);
            var hp2 = Biquad.HighPass(hz, 1.3065630);
            for (var f = 0; f < clip.Frames; f++)
            {
                var v = (double)clip.Samples[f * clip.Channels + c];
                var h = hp2.Next(hp1.Next(v));
                all += v * v;
                high += h * h;
            }
        }
        return all <= 0 ? 0 : high / all;
    }

    static double Lufs(double meanSquare) => meanSquare <= 0 ? double.NegativeInfinity : -0.691 + 10 * Math.Log10(meanSquare);

    static List<Biquad> Weighting(double highPassHz)
    {
        var chain = new List<Biquad>
        {
            Biquad.HighShelf(1681.974450955533, 0.7071752369554196, 3.999843853973347),
            Biquad.HighPass(38.13547087613982, 0.5003270373253953),
        };
        if (highPassHz > 0)
        {
            // Fourth order: a small speaker's low end falls away steeply.
            chain.Add(Biquad.HighPass(highPassHz, 0.5411961));
            chain.Add(Biquad.HighPass(highPassHz, 1.3065630));
        }
        return chain;
    }
}
