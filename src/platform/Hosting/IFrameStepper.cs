using BubbleGarage.Platform.Core;

namespace BubbleGarage.Platform.Hosting;

/// <summary>
/// A host that runs the engine one fixed step at a time on request: the headless host, or a window that
/// draws every step. Scripts and drivers play through it, so the same run works with or without a window.
/// </summary>
public interface IFrameStepper
{
    Engine Engine { get; }

    /// <summary>Game seconds one <see cref="Frame"/> advances (1/60 s for every host we have).</summary>
    float FrameSeconds { get; }

    /// <summary>Runs one frame. Throws <see cref="HostClosedException"/> once the host can run no more frames.</summary>
    void Frame();
}
