using BubbleGarage.Platform.Core;
using BubbleGarage.Stations;

namespace BubbleGarage.Plays.ChildsEye;

/// <summary>
/// The child's-eye check's declarations, all in one place: per job and station, what a step's hand may also
/// point at, which steps need no hand and why, which object is a target's picture, and the transient effects
/// the resume check looks past. A station "*" stands for every station of the job.
/// </summary>
public static class ChildsEyeRules
{
    /// <summary>A declaration for one step: the touched object's name in a station of a job.</summary>
    public sealed record StepOf(string Job, string Station, string Touched);

    /// <summary>Steps that need no hand, with the reason.</summary>
    public static readonly IReadOnlyList<(StepOf step, string why)> NoHand =
    [
        (new(EveryJob.Wash, StationChain.Finished, "NextBTN"), WinCard),
        (new(EveryJob.Repair, StationChain.Finished, "NextBTN"), WinCard),
        (new(EveryJob.Tyres, StationChain.Finished, "NextBTN"), WinCard),
        (new(EveryJob.Engine, StationChain.Finished, "NextBTN"), WinCard),
        (new(EveryJob.PoliceCar, ChildsEyeCheck.NoChain, "rewarded(6)"), "the selection screen: every card is a choice of its own, none is the one to take"),
    ];

    const string WinCard = "the win card's Next, one big button alone on the card";

    /// <summary>What else a step's hand may point at (a choice's other options, the dirt a tool rubs).</summary>
    public static readonly IReadOnlyList<(StepOf step, string[] names)> Accepts =
    [
    ];

    /// <summary>Objects drawn as a target's picture though they are not below it in the scene, with the reason.</summary>
    public static readonly IReadOnlyList<(StepOf step, string[] pictures, string why)> Pictures =
    [
        .. Enumerable.Range(1, 4).Select(i => (new StepOf(EveryJob.Jeep, "Door", $"scrap{i}"), new[] { $"Rust{i}" },
            "the scraper's tap area lies on its rust patch, which is what a child taps")),
        (new(EveryJob.Jeep, "Tyre", "Head_light_Click"), ["headlight"], "a tap area over the jeep's own headlight"),
        (new(EveryJob.Jeep, "Tyre", "Old_Tyre_Click"), ["wheel_front"], "a tap area over the jeep's own front wheel"),
        (new(EveryJob.Jeep, "Tyre", "Camera_for_Tyre"), ["wheel_front"], "a tap area over the jeep's own front wheel"),
        (new(EveryJob.CarService, "Mirror", "MirrorHammer"), ["mirror"], "a tap area over the service car's own broken mirror"),
        .. new[] { 1, 5, 9, 13 }.Select(i => (new StepOf(EveryJob.PoliceCar, "Door", $"Item{i}/Tap"), new[] { $"Item{i}" },
            "the glow under a seat item takes its tap; the item drawn over it is what a child taps")),
        (new(EveryJob.PoliceCar, "Filling", "Colliders"), ["police_car", .. Enumerable.Range(1, 8).SelectMany(i => new[] { $"Crack{i}", $"Filled{i}" }), "Filler", "CrackHand"],
            "a tap anywhere on the cracked car sends the filler on: the car, its cracks and patches are what a child taps"),
    ];

    /// <summary>Targets whose hit area reaches well past their picture on purpose, with the reason.</summary>
    public static readonly IReadOnlyList<(StepOf step, string why)> LooseGrips =
    [
        .. new[] { (EveryJob.Wash, "Mud", "shower"), (EveryJob.Wash, "Rinse", "shower_2"), (EveryJob.Wash, "Soap", "soapShower"),
            (EveryJob.Repair, "Rinse", "waterPipe"), (EveryJob.Repair, "Soap", "SoapPipe"), (EveryJob.Engine, "Soap", "SoapPipe"),
            (EveryJob.Engine, "Rinse", "WaterPipe2"), (EveryJob.Engine, "Leaves", "Blower") }
            .Select(t => (new StepOf(t.Item1, t.Item2, t.Item3), ClassicHose)),
    ];

    const string ClassicHose = "a classic level's hose nozzle: its grip is a finger-wide circle around a small nozzle, drawn at its centre";

    /// <summary>What the resume check looks past: effects of the moment, not the state of the job, with the reason.</summary>
    public static readonly IReadOnlyList<(string job, string pathPart, string why)> Transients =
    [
    ];

    /// <summary>Vehicle pictures that show a look on purpose whatever is stored, with the reason.</summary>
    public static readonly IReadOnlyList<(string job, string path, string why)> NoChoiceShown =
    [
        (EveryJob.Jeep, "Garage/bgDoorPaint/Door", "the paint bay's bare door: the sprayed colour goes on over it and covers it"),
    ];

    public static bool ShowsNoChoice(string job, string path) => NoChoiceShown.Any(n => n.job == job && n.path == path);

    public static bool IsTransient(string job, string shown) => Transients.Any(t => t.job == job && shown.Contains(t.pathPart, StringComparison.Ordinal));

    static bool Matches(StepOf s, string job, string station, string touched) =>
        s.Job == job && (s.Station == "*" || s.Station == station) && s.Touched == touched;

    public static bool NeedsNoHand(string job, string station, string touched) => NoHand.Any(n => Matches(n.step, job, station, touched));

    public static bool MayGripLoosely(string job, string station, string touched) => LooseGrips.Any(n => Matches(n.step, job, station, touched));

    public static IEnumerable<string> AlsoAccepts(string job, string station, string touched) =>
        Accepts.Where(a => Matches(a.step, job, station, touched)).SelectMany(a => a.names);

    /// <summary>Whether a drawn object is the touched object's own picture: the object, something below it, or a declared picture.</summary>
    public static Func<GameObject, bool> PictureOf(string job, string station, string touched, GameObject target)
    {
        var declared = Pictures.Where(p => Matches(p.step, job, station, touched)).SelectMany(p => p.pictures).ToHashSet();
        return drawn =>
        {
            for (var t = drawn.transform; t != null; t = t.parent)
                if (ReferenceEquals(t.gameObject, target) || declared.Contains(t.gameObject.name)) return true;
            return false;
        };
    }
}
