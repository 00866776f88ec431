using BubbleGarage.SoundBank.Dsp;

namespace BubbleGarage.SoundBank.Render;

/// <summary>Turns a steady signal into a loop whose end runs on into its start.</summary>
public static class LoopSeam
{
    public const double CrossfadeSeconds = 0.25;

    /// <summary>
    /// <paramref name="raw"/> is the loop plus a crossfade's worth of extra signal. The extra part is faded
    /// into the head with equal power (the signals are noisy, so uncorrelated): the last sample is followed by
    /// what the raw signal had next, so the wrap is as smooth as any other sample step.
    /// </summary>
    public static RenderedClip Crossfade(float[] raw, double loopSeconds)
    {
        var length = Synth.Samples(loopSeconds);
        var fade = Synth.Samples(CrossfadeSeconds);
        if (raw.Length < length + fade) throw new ArgumentException($"loop needs {length + fade} samples, got {raw.Length}");
        var loop = new float[length];
        Array.Copy(raw, loop, length);
        for (var i = 0; i < fade; i++)
        {
            var w = 0.5 * Math.PI * i / fade;
            loop[i] = (float)(raw[i] * Math.Sin(w) + raw[length + i] * Math.Cos(w));
        }
        return RenderedClip.Mono(loop);
    }

    /// <summary>Folds everything past <paramref name="frames"/> back onto the start (note tails of a music loop).</summary>
    public static float[] Wrap(float[] interleaved, int channels, int frames)
    {
        var loop = new float[frames * channels];
        for (var i = 0; i < interleaved.Length; i++) loop[i % loop.Length] += interleaved[i];
        return loop;
    }
}
