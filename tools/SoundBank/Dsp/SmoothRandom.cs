namespace BubbleGarage.SoundBank.Dsp;

/// <summary>A slowly wandering value in [-1, 1]: cosine-interpolated random points at a given rate.</summary>
public sealed class SmoothRandom(int seed, double rateHz)
{
    readonly NoiseSource noise = new(seed);
    double from, to, pos = 1;

    public double Next()
    {
        if (pos >= 1)
        {
            pos -= 1;
            from = to;
            to = noise.White();
        }
        var w = 0.5 - 0.5 * Math.Cos(Math.PI * pos);
        pos += rateHz * Synth.Dt;
        return from + (to - from) * w;
    }
}
