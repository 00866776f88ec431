namespace BubbleGarage.Platform.Audio;

/// <summary>
/// Keeps the mix under a ceiling: the gain drops at once when a peak would pass it and recovers smoothly,
/// so twenty overlapping sounds get quieter together instead of clipping into a harsh burst.
/// </summary>
sealed class SoftLimiter
{
    public const float Ceiling = 0.89f;
    const float ReleaseSeconds = 0.25f;

    readonly float release;
    float gain = 1;

    public SoftLimiter(int sampleRate) => release = 1f - MathF.Exp(-1f / (ReleaseSeconds * sampleRate));

    public float Gain => gain;

    /// <summary>Limits interleaved stereo samples in place.</summary>
    public void Process(Span<float> stereo)
    {
        for (var i = 0; i + 1 < stereo.Length; i += 2)
        {
            var l = stereo[i];
            var r = stereo[i + 1];
            var peak = MathF.Max(MathF.Abs(l), MathF.Abs(r));
            var target = peak > Ceiling ? Ceiling / peak : 1f;
            if (target < gain) gain = target;
            else gain += (target - gain) * release;
            stereo[i] = l * gain;
            stereo[i + 1] = r * gain;
        }
    }
}
