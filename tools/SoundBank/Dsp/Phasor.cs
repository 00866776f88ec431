namespace BubbleGarage.SoundBank.Dsp;

/// <summary>Phase accumulator, so pitch sweeps stay continuous whatever the frequency does.</summary>
public sealed class Phasor(double startPhase = 0)
{
    double phase = startPhase;

    /// <summary>Returns the current phase in cycles and advances by one sample at <paramref name="hz"/>.</summary>
    public double Next(double hz)
    {
        var p = phase;
        phase += hz * Synth.Dt;
        if (phase > 1e6) phase -= Math.Floor(phase);
        return p;
    }
}
