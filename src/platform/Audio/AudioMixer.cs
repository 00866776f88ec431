using BubbleGarage.Platform.Core;

namespace BubbleGarage.Platform.Audio;

/// <summary>Mixes the playing audio sources (virtual when headless).</summary>
public sealed class AudioMixer : IDisposable
{
    readonly Engine engine;
    public AudioMixer(Engine engine) { this.engine = engine; }
    internal void Tick(float dt) { _ = engine; _ = dt; }
    public const int SampleRate = 44100;

    /// <summary>Drains mixed stereo samples (interleaved L, R) for an output device; returns the floats written.</summary>
    public int Mix(Span<float> stereo) { stereo.Clear(); return 0; }

    public void Dispose() { }
}
