namespace BubbleGarage.SoundBank.Render;

/// <summary>Float samples in [-1, 1], interleaved when stereo, at 44.1 kHz.</summary>
public sealed record RenderedClip(float[] Samples, int Channels)
{
    public int Frames => Samples.Length / Channels;

    public static RenderedClip Mono(float[] samples) => new(samples, 1);
}
