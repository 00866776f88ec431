/*
 * Smooths a signal by moving z a fraction a towards each input; Low and High both advance z, so
 * one instance should see each sample once.
 */
namespace BubbleGarage.SoundBank.Dsp;

/// <summary>One-pole low-pass; its complement gives the matching high-pass.</summary>
public sealed class OnePole(double cutoffHz)
{
    double a = Coefficient(cutoffHz);
    double z;

    public void SetCutoff(double hz) => a = Coefficient(hz);

    public double Low(double x) => z += a * (x - z);

    public double High(double x) => x - Low(x);

    static double Coefficient(double hz) => 1 - Math.Exp(-2 * Math.PI * Math.Clamp(hz, 1, Synth.SampleRate * 0.45) / Synth.SampleRate);
}
