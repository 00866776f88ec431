using BubbleGarage.Jobs.CarService.EngineBay;
using BubbleGarage.Stations;

namespace BubbleGarage.Jobs.CarService.Rear;

/// <summary>
/// What the job's stage lends the later stations: its black screen and completion sparkle, its zone markers,
/// drag tools, taps and engine tool zones, and a way to tell the chain about a step. The stage builds one and
/// hands it to each station builder; the rear and paint components also serve the police job through one.
/// </summary>
public sealed class StageKit
{
    /// <summary>The stage's black screen (the engine bay leaves through it; the other stations have their own).</summary>
    public Curtain? Curtain { get; init; }

    /// <summary>The stage's completion sparkle (the door drill plays it).</summary>
    public ParticleSystem? TaskParticles { get; init; }

    /// <summary>Marks a zone with its kind ("BackCarWeb", "EngineSoap", ...) so tool rules can match it.</summary>
    public required Action<GameObject, string> MarkZone { get; init; }

    /// <summary>Gives the engine bay's tools their tool zone (kinds "WebEngine", "EngineSoap", "EngineSoapCleaner").</summary>
    public required Action<GameObject, EngineZone> AddToolZone { get; init; }

    /// <summary>Makes a tool draggable; the rear's own drag component unless the stage has its own.</summary>
    public Func<GameObject, ToolSetup, Behaviour> AddDragTool { get; init; } = BackSceneSPriteDragging.AddTo;

    /// <summary>A one-shot tap of the given kind ("EngineDoor", "EngineParticles", "DrillMachine").</summary>
    public Action<GameObject, string, Action> AddTap { get; init; } = (go, _, onTap) => OneTap.AddTo(go, onTap);

    /// <summary>The final look's Next: the resume point and first-time flag reset, then the next job through the loading scene.</summary>
    public Action Next { get; init; } = JobEnd.Next;

    /// <summary>The final look's replay of the named scene (the job from its start).</summary>
    public Action<string> Replay { get; init; } = JobEnd.Replay;

    /// <summary>The station index of the latest station shown (the stage's station marker).</summary>
    public Func<int> LatestMarkerIndex { get; init; } = () => MirrorPaint.FinalSceneFinalLook.FinalIndex;

    public Action<string> Announce { get; init; } = step =>
    {
        if (StationChain.Instance is { } chain && chain) chain.Announce(step);
    };
}
