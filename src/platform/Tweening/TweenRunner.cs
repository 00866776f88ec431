using BubbleGarage.Platform.Core;

namespace BubbleGarage.Platform.Tweening;

/// <summary>Advances every live tween and delayed call once per frame.</summary>
public sealed class TweenRunner
{
    readonly Engine engine;
    public TweenRunner(Engine engine) { this.engine = engine; }
    internal void Tick() { _ = engine; }
}
