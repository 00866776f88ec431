using BubbleGarage.Platform.Core;

namespace BubbleGarage.Game.Tests.Scratch;

/// <summary>Runs queued work inside a frame's update, after the surfaces, as a station's job would.</summary>
public sealed class FrameAction : Behaviour
{
    public readonly Queue<Action> pending = new();

    protected override void Update()
    {
        while (pending.Count > 0) pending.Dequeue()();
    }
}
