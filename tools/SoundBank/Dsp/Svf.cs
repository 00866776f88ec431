namespace BubbleGarage.SoundBank.Dsp;

/// <summary>
/// Resonant state-variable filter (trapezoidal form), stable while its frequency sweeps every sample.
/// Band() is scaled to unity gain at the centre so a higher Q narrows without getting louder.
/// </summary>
public sealed class Svf(double hz, double q)
{
    double ic1, ic2, g, k, a1, a2, a3;
    double low, band;
    bool ready;

    public void Set(double hzNow, double qNow)
    {
        hz = hzNow;
        q = qNow;
        ready = false;
    }

    public double Band(double x) { Step(x); return band * k; }

    public double Low(double x) { Step(x); return low; }

    void Step(double x)
    {
        if (!ready)
        {
            g = Math.Tan(Math.PI * Math.Clamp(hz, 10, Synth.SampleRate * 0.45) / Synth.SampleRate);
            k = 1 / Math.Max(q, 0.3);
            a1 = 1 / (1 + g * (g + k));
            a2 = g * a1;
            a3 = g * a2;
            ready = true;
        }
        var v3 = x - ic2;
        var v1 = a1 * ic1 + a2 * v3;
        var v2 = ic2 + a2 * ic1 + a3 * v3;
        ic1 = 2 * v1 - ic1;
        ic2 = 2 * v2 - ic2;
        band = v1;
        low = v2;
    }
}
