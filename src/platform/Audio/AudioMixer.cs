using BubbleGarage.Platform.Core;

namespace BubbleGarage.Platform.Audio;

/// <summary>Mixes the playing audio sources (virtual when headless).</summary>
public sealed class AudioMixer : IDisposable
{
    readonly Engine engine;
    public AudioMixer(Engine engine) { this.engine = engine; }
    internal void Tick(float dt) { _ = engine; _ = dt; }
    public void Dispose() { }
}
