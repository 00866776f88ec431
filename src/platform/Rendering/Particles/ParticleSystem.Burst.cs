namespace BubbleGarage.Platform.Rendering.Particles;

public sealed partial class ParticleSystem
{
    /// <summary>
    /// <paramref name="count"/> particles at <paramref name="time"/> seconds into each cycle, repeated
    /// <paramref name="cycleCount"/> times <paramref name="repeatInterval"/> seconds apart (0 cycles: for the whole cycle).
    /// </summary>
    public readonly record struct Burst(float time, int count, int cycleCount = 1, float repeatInterval = 0.01f)
    {
        internal const float MinInterval = 0.01f;
    }
}
