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

    /// <summary>
    /// Where every effect loop sits on a small speaker (through the 250 Hz high-pass), so that picking up one
    /// tool after another never jumps in level. A loop that cannot reach it under its peak stays at its peak.
    /// </summary>
    public const double LoopSmallSpeakerLufs = -21;

    /// <summary>
    /// The loudest a one-shot may be on a small speaker: a chime or snip may stand out over the tool loop it
    /// plays beside, but not jump out of it.
    /// </summary>
    public const double OneShotCeilingLufs = LoopSmallSpeakerLufs + 5;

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
        var mastered = clip with { Samples = samples };
        if (recipe.Kind == ClipKind.EffectLoop) MatchSmallSpeaker(samples, mastered, LoopSmallSpeakerLufs, EffectPeakDb, loops: true);
        if (recipe.Kind == ClipKind.Effect) MatchSmallSpeaker(samples, mastered, OneShotCeilingLufs, EffectPeakDb, loops: false, onlyDown: true);
        return mastered;
    }

    /// <summary>Moves a clip to <paramref name="targetLufs"/> through the small-speaker high-pass, never past <paramref name="peakDb"/>.</summary>
    static void MatchSmallSpeaker(float[] samples, RenderedClip clip, double targetLufs, double peakDb, bool loops, bool onlyDown = false)
    {
        var measured = Measure.Loudness.ShortTermMax(clip, loops, Measure.Loudness.SmallSpeakerHz);
        if (!double.IsFinite(measured) || (onlyDown && measured <= targetLufs)) return;
        var gain = Synth.DbToGain(targetLufs - measured);
        var peak = Synth.Peak(samples);
        if (peak > 0) gain = Math.Min(gain, Synth.DbToGain(peakDb) / peak);
        for (var i = 0; i < samples.Length; i++) samples[i] = (float)(samples[i] * gain);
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
