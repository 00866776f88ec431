using BubbleGarage.Art;
using BubbleGarage.Platform.Automation;
using BubbleGarage.Platform.Core;
using BubbleGarage.Platform.Rendering;
using BubbleGarage.Platform.UI;
using BubbleGarage.Stations;

namespace BubbleGarage.Plays.ChildsEye;

/// <summary>
/// Every stored choice is what the vehicle shows: at each step of a job, wherever a part of the vehicle is drawn
/// in one of its looks (not on a choice button), the look is the one its stored key names in the vehicle's looks
/// table. The same table feeds the album, so the album's picture is compared with the last step's vehicle.
/// </summary>
public sealed class ChoicesKeptCheck : IDisposable
{
    readonly PlayRig rig;
    readonly string job, scene;
    readonly VehicleLooks looks;
    readonly Dictionary<string, Finding> found = new();

    public ChoicesKeptCheck(PlayRig rig, EveryJob.Job job, VehicleLooks looks)
    {
        this.rig = rig;
        this.job = job.Name;
        scene = job.Scene;
        this.looks = looks;
        rig.Driver.Touching += OnTouch;
    }

    public IReadOnlyCollection<Finding> Findings => found.Values;

    /// <summary>The looks the vehicle showed at the job's last step, by part ("bumper_front" → "3").</summary>
    public IReadOnlyDictionary<string, string> LastShown { get; private set; } = new Dictionary<string, string>();

    void OnTouch(DriverTouch touch)
    {
        if (rig.Driver.Scene != scene) return;
        var station = ChildsEyeCheck.StationOf(StationChain.Instance);
        Look(station, touch.ToString(), new Sight(rig.Engine.BuildDrawList(), new()));
    }

    /// <summary>Compares what the screen shows with the stored looks; also used on a resumed scene.</summary>
    public void Look(string station, string step, Sight sight)
    {
        var choices = looks.Read();
        var shown = new Dictionary<string, string>();
        foreach (var (source, picture) in sight.Pictures())
        {
            if (!IsVehiclePart(source) || ChildsEyeRules.ShowsNoChoice(job, ChildsEyeCheck.Path(source)) || Family(picture, source.name) is not { } family) continue;
            shown[family.part.Slot] = family.token;
            if (Expected(family.part, choices) is not { } expected || expected == family.token) continue;
            var f = new Finding(job, station, step, ChildsEye.Look.ChoicesKept,
                $"'{ChildsEyeCheck.Path(source)}' shows {family.part.Slot} '{family.token}', the stored choice is '{expected}'");
            found.TryAdd(f.Key, f);
        }
        LastShown = shown;
    }

    /// <summary>What the album pictures for each part family, to hold against <see cref="LastShown"/>.</summary>
    /// <summary>The album's picture against the job's last step, as findings: a part the album draws in another look.</summary>
    public IEnumerable<Finding> AlbumAgainstLastStep(VehicleChoices choices, IEnumerable<RigPart> extras)
    {
        var album = AlbumShows(choices, extras);
        foreach (var (slot, token) in LastShown)
            if (album.TryGetValue(slot, out var pictured) && pictured != token)
                yield return new Finding(job, "album", slot, ChildsEye.Look.ChoicesKept, $"the last step shows '{token}', the album '{pictured}'");
    }

    public IReadOnlyDictionary<string, string> AlbumShows(VehicleChoices choices, IEnumerable<RigPart> extras)
    {
        var shows = new Dictionary<string, string>();
        foreach (var part in looks.Rig.Parts.Where(p => p.ShownAtStart && !p.IsDirt).Concat(extras))
            if (Family(looks.Rig.SpritePath(part, choices), part.Slot) is { } f) shows[f.part.Slot] = f.token;
        return shows;
    }

    /// <summary>
    /// A rig part drawn in one of its looks: the part (the one named <paramref name="slot"/> where two share a
    /// picture, as the wheels do) and the look's token.
    /// </summary>
    (RigPart part, string token)? Family(string picture, string? slot = null)
    {
        foreach (var part in looks.Rig.Parts.OrderBy(p => p.Slot == slot ? 0 : 1))
        {
            var open = part.SpritePattern.IndexOf('{');
            if (open < 0) continue;
            var prefix = part.SpritePattern[..open];
            var suffix = part.SpritePattern[(part.SpritePattern.IndexOf('}') + 1)..];
            if (!picture.StartsWith(prefix, StringComparison.Ordinal)) continue;
            var rest = picture[prefix.Length..];
            // A lit police light ("_on") is still the light chosen: its token is what comes before the state.
            var token = suffix.Length > 0 && rest.LastIndexOf('_') is var cut and > 0 ? rest[..cut] : rest;
            if (token.Length > 0) return (part, token);
        }
        return null;
    }

    string? Expected(RigPart part, VehicleChoices choices)
    {
        var stored = part.SpritePattern switch
        {
            var p when p.Contains("{paint}") => part.Slot == "door_front" && choices.DoorPaint != null ? choices.DoorPaint : choices.Paint,
            var p when p.Contains("{tyre}") => choices.Tyre,
            var p when p.Contains("{bumper}") => choices.Bumper,
            var p when p.Contains("{light}") => choices.Headlight,
            var p when p.Contains("{grill}") => choices.Grill,
            _ => choices.PoliceLight,
        };
        return stored == null ? null : Family(looks.Rig.SpritePath(part, choices), part.Slot)?.token;
    }

    /// <summary>A part of a vehicle in the world: not a choice button, a bar's icon or any other picture on the screen's canvas.</summary>
    static bool IsVehiclePart(GameObject go) => go.GetComponent<SpriteRenderer>() != null && go.GetComponentInParent<Button>() == null;

    public void Dispose() => rig.Driver.Touching -= OnTouch;
}
