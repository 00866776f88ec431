namespace BubbleGarage.SoundBank.Dsp;

/// <summary>Shared constants and small buffer helpers for every recipe.</summary>
public static class Synth
{
    public const int SampleRate = 44100;
    public const double Dt = 1.0 / SampleRate;

    public static int Samples(double seconds) => (int)Math.Round(seconds * SampleRate);

    public static float[] Silence(double seconds) => new float[Samples(seconds)];

    /// <summary>Adds <paramref name="src"/> into <paramref name="dst"/> at a time offset; what falls past the end is dropped.</summary>
    public static void Add(float[] dst, float[] src, double atSeconds, double gain = 1.0)
    {
        var start = Samples(atSeconds);
        for (var i = 0; i < src.Length; i++)
        {
            var j = start + i;
            if (j < 0) continue;
            if (j >= dst.Length) break;
            dst[j] += (float)(src[i] * gain);
        }
    }

    /// <summary>Mixes several parts into a new buffer as long as the longest one.</summary>
    public static float[] Mix(params (float[] part, double at, double gain)[] parts)
    {
        var len = 0;
        foreach (var (part, at, _) in parts) len = Math.Max(len, Samples(at) + part.Length);
        var mix = new float[len];
        foreach (var (part, at, gain) in parts) Add(mix, part, at, gain);
        return mix;
    }

    public static float[] Concat(params float[][] parts)
    {
        var all = new float[parts.Sum(p => p.Length)];
        var pos = 0;
        foreach (var p in parts) { p.CopyTo(all, pos); pos += p.Length; }
        return all;
    }

    public static float Peak(ReadOnlySpan<float> x)
    {
        var p = 0f;
        foreach (var v in x) p = Math.Max(p, Math.Abs(v));
        return p;
    }

    public static double Rms(ReadOnlySpan<float> x)
    {
        if (x.Length == 0) return 0;
        double s = 0;
        foreach (var v in x) s += (double)v * v;
        return Math.Sqrt(s / x.Length);
    }

    public static double DbToGain(double db) => Math.Pow(10, db / 20);

    public static double MidiToHz(double midi) => 440.0 * Math.Pow(2, (midi - 69) / 12.0);
}
