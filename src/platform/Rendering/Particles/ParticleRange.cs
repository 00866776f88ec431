namespace BubbleGarage.Platform.Rendering.Particles;

/// <summary>A start value: a constant, or a uniform random pick between two values per particle.</summary>
public readonly record struct ParticleRange(float min, float max)
{
    public ParticleRange(float constant) : this(constant, constant) { }

    public bool isConstant => min.Equals(max);

    public static implicit operator ParticleRange(float constant) => new(constant, constant);

    /// <summary>A constant costs no random number, so adding a range elsewhere does not shift other picks.</summary>
    internal float Evaluate(System.Random random) => isConstant ? min : min + (float)random.NextDouble() * (max - min);

    internal bool IsFinite => float.IsFinite(min) && float.IsFinite(max);
}
