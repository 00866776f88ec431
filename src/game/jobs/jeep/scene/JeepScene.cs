/*
 * Carries the references that the garage's builders share during one build; fields start null or
 * empty and fill up step by step, so a builder can rely only on what earlier steps have set.
 */
using BubbleGarage.Shell;
using BubbleGarage.Stations;

namespace BubbleGarage.Jobs.Jeep;

/// <summary>What the garage's builders hand each other while the scene is put together.</summary>
internal sealed class JeepScene
{
    public Camera? camera;
    public Transform? root, hud;
    public StationChain? chain;
    public JeepGarage? garage;
    public PlayerPref_Script? gates;
    public Rewarded_Script? chooser;
    public JeepHub? hub;
    public HudFollowsStation? follow;

    public GameObject? jeep, body;
    public GamePlay? gamePlay;
    public GameObject? outerBG, washBay;
    /// <summary>
    /// Keyed by slot name, such as "wheel_front"; indexing a slot not yet added throws.
    /// </summary>
    public readonly Dictionary<string, GameObject> parts = new();

    public Transform Root => root!;
    public Transform Hud => hud!;
    public PlayerPref_Script Gates => gates!;
}
