using BubbleGarage.SoundBank.Dsp;

namespace BubbleGarage.SoundBank.Render;

/// <summary>
/// Final levels. Effects peak at -3 dBFS, music at -6 dBFS; dense sounds (hiss, hum) are also held under an
/// RMS ceiling so that no clip is much louder than a tap. One-shots get short edge fades so they start and
/// stop without a click; loops are left untouched at their edges.
/// </summary>
public static class Mastering
{
    public const double EffectPeakDb = -3;
    public const double MusicPeakDb = -6;
    public const double EffectRmsCeilingDb = -16;
    public const double LoopRmsCeilingDb = -19;
    public const double TailFloorDb = -42;

    public static RenderedClip Master(Recipe recipe)
    {
        var clip = recipe.Render();
        var samples = (float[])clip.Samples.Clone();
        if (samples.Length == 0) throw new InvalidOperationException($"{recipe.Path}: the recipe rendered nothing");
        foreach (var v in samples)
            if (!float.IsFinite(v)) throw new InvalidOperationException($"{recipe.Path}: the recipe rendered a non-finite sample");
        if (recipe.Kind == ClipKind.Effect)
        {
            samples = TrimTail(samples, TailFloorDb);
            FadeEdges(samples, 0.002, 0.012);
        }
        var (peakDb, rmsDb) = recipe.Kind switch
        {
            ClipKind.Music => (MusicPeakDb, double.PositiveInfinity),
            ClipKind.EffectLoop => (EffectPeakDb, LoopRmsCeilingDb),
            _ => (EffectPeakDb, EffectRmsCeilingDb),
        };
        Normalise(samples, peakDb, rmsDb);
        return clip with { Samples = samples };
    }

    public static void Normalise(float[] samples, double peakDb, double rmsCeilingDb)
    {
        var peak = Synth.Peak(samples);
        if (peak <= 0) return;
        var gain = Synth.DbToGain(peakDb) / peak;
        var rms = Synth.Rms(samples);
        if (!double.IsPositiveInfinity(rmsCeilingDb) && rms * gain > Synth.DbToGain(rmsCeilingDb))
            gain = Synth.DbToGain(rmsCeilingDb) / rms;
        for (var i = 0; i < samples.Length; i++) samples[i] = (float)(samples[i] * gain);
    }

    /// <summary>Drops the inaudible end of a ringing tail: everything after the signal last rises above the floor (relative to the peak).</summary>
    public static float[] TrimTail(float[] samples, double floorDb)
    {
        var floor = Synth.Peak(samples) * Synth.DbToGain(floorDb);
        var last = Array.FindLastIndex(samples, v => Math.Abs(v) > floor);
        var keep = Math.Min(samples.Length, last + 1 + Synth.Samples(0.01));
        return keep >= samples.Length ? samples : samples[..keep];
    }

    public static void FadeEdges(float[] samples, double inSeconds, double outSeconds)
    {
        var fin = Math.Min(Synth.Samples(inSeconds), samples.Length / 2);
        var fout = Math.Min(Synth.Samples(outSeconds), samples.Length / 2);
        for (var i = 0; i < fin; i++) samples[i] *= (float)(i / (double)fin);
        for (var i = 0; i < fout; i++) samples[samples.Length - 1 - i] *= (float)(i / (double)fout);
    }
}
