using BubbleGarage.Platform.Core;

namespace BubbleGarage.Platform.UI;

/// <summary>Sends pointer events to UI objects and 2D colliders.</summary>
public sealed class EventSystem
{
    readonly Engine engine;
    public EventSystem(Engine engine) { this.engine = engine; }
    internal void Dispatch() { _ = engine; }
}
