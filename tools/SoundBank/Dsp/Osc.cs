namespace BubbleGarage.SoundBank.Dsp;

/// <summary>Waveforms of a phase measured in cycles. Soft shapes only: hard edges sound harsh to small ears.</summary>
public static class Osc
{
    public static double Sine(double phase) => Math.Sin(2 * Math.PI * phase);

    public static double Triangle(double phase)
    {
        var p = phase - Math.Floor(phase);
        return p < 0.5 ? 4 * p - 1 : 3 - 4 * p;
    }

    /// <summary>A sine pushed through tanh: square-like body with rounded edges (little aliasing).</summary>
    public static double SoftSquare(double phase, double hardness = 3)
        => Math.Tanh(hardness * Math.Sin(2 * Math.PI * phase)) / Math.Tanh(hardness);
}
