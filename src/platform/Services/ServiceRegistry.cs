using BubbleGarage.Platform.Core;

namespace BubbleGarage.Platform.Services;

/// <summary>The services the game reaches outside the engine.</summary>
public sealed class ServiceRegistry : IDisposable
{
    readonly Engine engine;
    public ServiceRegistry(Engine engine) { this.engine = engine; }
    public void Dispose() { _ = engine; }
}
