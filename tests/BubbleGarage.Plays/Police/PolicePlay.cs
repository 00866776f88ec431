using BubbleGarage.Jobs.Police.Scene;
using BubbleGarage.Platform.Automation;
using BubbleGarage.Shell;

namespace BubbleGarage.Plays.Police;

/// <summary>
/// The police-car job ("MainScene2") as a child plays it: card 6 of the selection screen (a rewarded video opens
/// it), the four groups of stations in order, the finale and its Next to the car-service job through the
/// loading scene. The play-through test, the script, the benchmark and the monkey's warm-up all follow it.
/// </summary>
public static class PolicePlay
{
    public const int Card = 6;

    /// <summary>The finale's end panel's way on to the car service.</summary>
    public const string EndNext = "NextScene/Next";

    public sealed record Part(string Name, Action<PlayRig, Action<string>?> Play);

    /// <summary>The job's station plays in order, each from its station object showing to its hand-over.</summary>
    public static readonly IReadOnlyList<Part> Parts =
    [
        new("first", PoliceFirstPlay.Play),
        new("door", PoliceDoorPlay.Play),
        new("front", PoliceFrontPlay.Play),
        new("paint", PolicePaintPlay.Play),
    ];

    /// <summary>The whole job from the selection screen to the car-service job's loading.</summary>
    public static void Play(PlayRig rig, Action<string>? shot = null)
    {
        FromSelection(rig);
        Stations(rig, shot);
        ToTheNextJob(rig);
    }

    /// <summary>Opens the selection screen and card 6; a child taps again when no video came.</summary>
    public static void FromSelection(PlayRig rig)
    {
        var d = rig.Driver;
        if (d.Scene != SceneNames.Selection) rig.Open(SceneNames.Selection);
        d.Tap($"rewarded({Card})");
        if (!d.WaitUntil(() => d.Scene != SceneNames.Selection, 1)) d.Tap($"rewarded({Card})");
        d.WaitForScene(SceneNames.MainScene2, 15);
        rig.Frame();
    }

    public static void Stations(PlayRig rig, Action<string>? shot = null)
    {
        foreach (var part in Parts) part.Play(rig, shot);
    }

    /// <summary>The end panel's Next: the loading scene, then the car-service job.</summary>
    public static void ToTheNextJob(PlayRig rig)
    {
        var d = rig.Driver;
        if (d.Scene == SceneNames.MainScene2)
        {
            d.Tap(EndNext);
            d.WaitForScene(SceneNames.Loading, 8);
        }
        if (Loading.SceneToLoad != SceneNames.MainScene && d.Scene != SceneNames.MainScene)
            throw new DriverException($"the police job's Next leads to '{Loading.SceneToLoad}', not the car service");
        d.WaitForScene(SceneNames.MainScene, 15);
    }
}
