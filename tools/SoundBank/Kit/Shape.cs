using BubbleGarage.SoundBank.Dsp;

namespace BubbleGarage.SoundBank.Kit;

/// <summary>In-place shaping of a rendered buffer: level curves, filters and small conveniences for recipes.</summary>
public static class Shape
{
    /// <summary>Multiplies by <paramref name="curve"/> of the position 0..1 in the buffer.</summary>
    public static float[] Envelope(this float[] x, Func<double, double> curve)
    {
        for (var i = 0; i < x.Length; i++) x[i] = (float)(x[i] * curve(i / (double)x.Length));
        return x;
    }

    public static float[] Gain(this float[] x, double g)
    {
        for (var i = 0; i < x.Length; i++) x[i] = (float)(x[i] * g);
        return x;
    }

    public static float[] Lowpass(this float[] x, double hz)
    {
        var f = new OnePole(hz);
        for (var i = 0; i < x.Length; i++) x[i] = (float)f.Low(x[i]);
        return x;
    }

    public static float[] Highpass(this float[] x, double hz)
    {
        var f = new OnePole(hz);
        for (var i = 0; i < x.Length; i++) x[i] = (float)f.High(x[i]);
        return x;
    }

    /// <summary>Soft rise then fall: 0 at both ends, 1 at <paramref name="peakAt"/>.</summary>
    public static double Hump(double u, double peakAt = 0.3)
    {
        if (u <= 0 || u >= 1) return 0;
        return u < peakAt ? Math.Sin(0.5 * Math.PI * u / peakAt) : Math.Pow(Math.Cos(0.5 * Math.PI * (u - peakAt) / (1 - peakAt)), 1.5);
    }

    /// <summary>Full level until <paramref name="from"/>, then a smooth fade to silence at the end.</summary>
    public static double FadeOut(double u, double from = 0.6) => u < from ? 1 : Math.Pow(Math.Cos(0.5 * Math.PI * (u - from) / (1 - from)), 2);

    public static double Midi(string note) => Synth.MidiToHz(Music.NoteNames.Midi(note));

    public static double[] Notes(params string[] names) => names.Select(Midi).ToArray();

    /// <summary>Timed events folded onto a loop of <paramref name="seconds"/>.</summary>
    public static float[] Periodic(double seconds, params (float[] sound, double at, double gain)[] events)
    {
        var raw = Synth.Mix(events);
        var loop = new float[Synth.Samples(seconds)];
        for (var i = 0; i < raw.Length; i++) loop[i % loop.Length] += raw[i];
        return loop;
    }
}
