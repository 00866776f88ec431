namespace BubbleGarage.SoundBank.Dsp;

/// <summary>Second-order section (direct form I), for the meter's fixed filters.</summary>
public sealed class Biquad
{
    readonly double b0, b1, b2, a1, a2;
    double x1, x2, y1, y2;

    Biquad(double b0, double b1, double b2, double a0, double a1, double a2)
    {
        this.b0 = b0 / a0; this.b1 = b1 / a0; this.b2 = b2 / a0;
        this.a1 = a1 / a0; this.a2 = a2 / a0;
    }

    public double Next(double x)
    {
        var y = b0 * x + b1 * x1 + b2 * x2 - a1 * y1 - a2 * y2;
        x2 = x1; x1 = x; y2 = y1; y1 = y;
        return y;
    }

    /// <summary>High-pass of quality <paramref name="q"/> (0.7071 is Butterworth), from the bilinear transform.</summary>
    public static Biquad HighPass(double hz, double q)
    {
        var k = Prewarp(hz);
        return new Biquad(1, -2, 1, 1 + k / q + k * k, 2 * (k * k - 1), 1 - k / q + k * k);
    }

    /// <summary>
    /// The loudness meter's high shelf: the bilinear form with its gain split between the two edges, which
    /// gives the published weighting at every sample rate.
    /// </summary>
    public static Biquad HighShelf(double hz, double q, double gainDb)
    {
        var k = Prewarp(hz);
        var vh = Math.Pow(10, gainDb / 20);
        var vb = Math.Pow(vh, 0.4996667741545416);
        return new Biquad(vh + vb * k / q + k * k, 2 * (k * k - vh), vh - vb * k / q + k * k,
            1 + k / q + k * k, 2 * (k * k - 1), 1 - k / q + k * k);
    }

    static double Prewarp(double hz) => Math.Tan(Math.PI * hz / Synth.SampleRate);
}
