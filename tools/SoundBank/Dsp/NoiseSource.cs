namespace BubbleGarage.SoundBank.Dsp;

/// <summary>Seeded noise: the same seed always gives the same sound.</summary>
public sealed class NoiseSource(int seed)
{
    readonly Random random = new(seed);

    public double White() => random.NextDouble() * 2 - 1;

    public double Uniform(double min, double max) => min + random.NextDouble() * (max - min);

    public int Int(int maxExclusive) => random.Next(maxExclusive);
}
