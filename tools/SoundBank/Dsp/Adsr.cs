namespace BubbleGarage.SoundBank.Dsp;

/// <summary>Attack-decay-sustain-release envelope; times in seconds, the gate is how long the note is held.</summary>
public readonly record struct Adsr(double Attack, double Decay, double Sustain, double Release)
{
    public double At(double t, double gate)
    {
        if (t < 0) return 0;
        var held = Held(Math.Min(t, gate));
        if (t <= gate) return held;
        var r = (t - gate) / Math.Max(Release, 1e-4);
        return r >= 1 ? 0 : held * (1 - r) * (1 - r);
    }

    double Held(double t)
    {
        if (t < Attack) return Math.Sin(0.5 * Math.PI * t / Attack);
        var d = (t - Attack) / Math.Max(Decay, 1e-4);
        return Sustain + (1 - Sustain) * Math.Exp(-4 * d);
    }

    /// <summary>Total length of a note held for <paramref name="gate"/> seconds.</summary>
    public double Length(double gate) => gate + Release;
}
