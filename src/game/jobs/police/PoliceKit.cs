using BubbleGarage.Stations;

namespace BubbleGarage.Jobs.Police;

/// <summary>
/// What the police stage lends each station builder: where station objects go, the canvas for bars and
/// buttons, the scene controller, the shared black screen and completion sparkle, and how a station tells
/// the chain about a step. The stage builds one and hands it to every station builder in turn.
/// </summary>
public sealed class PoliceKit
{
    /// <summary>The parent of every station object.</summary>
    public required Transform Holder { get; init; }

    /// <summary>The screen canvas (bars, buttons, choice panels).</summary>
    public required Transform Canvas { get; init; }

    /// <summary>The scene controller (the bumper close-up's objects are set on it by the bumper station's builder).</summary>
    public required Core.ModeTwoController Controller { get; init; }

    /// <summary>The stage's black screen, shown between stations.</summary>
    public Curtain? Curtain { get; init; }

    /// <summary>The stage's completion sparkle.</summary>
    public ParticleSystem? TaskParticles { get; init; }

    /// <summary>Tells the chain about a step (tests and scripts wait for them).</summary>
    public Action<string> Announce { get; init; } = step =>
    {
        if (StationChain.Instance is { } chain && chain) chain.Announce(step);
    };

    /// <summary>A station object of the job: hidden under the holder at its rest scale, with its station component.</summary>
    public T Station<T>(string name, float restScale = 1) where T : Behaviour, new()
    {
        var root = new GameObject(name);
        root.transform.SetParent(Holder, false);
        root.transform.localScale = new Vector3(restScale, restScale, 1);
        root.SetActive(false);
        return root.AddComponent<T>();
    }
}
