using BubbleGarage.Parents;
using BubbleGarage.Platform.Automation;
using BubbleGarage.Platform.Core;
using BubbleGarage.Platform.Mathematics;
using BubbleGarage.Platform.Rendering;
using BubbleGarage.Platform.UI;
using BubbleGarage.Stations;

namespace BubbleGarage.Plays.ChildsEye;

/// <summary>
/// Looks at every named step a play table takes, as a child would: is the thing touched drawn where it is
/// touched, is one hint hand pointing at something the step accepts, and does no bar sit full while the child
/// still has to rub. It listens to the driver, so any play table runs under it unchanged; what it finds is
/// collected, once per step and look, for the test to compare with the known list.
/// </summary>
public sealed class ChildsEyeCheck : IDisposable
{
    /// <summary>How far (screen pixels) a swinging fingertip may stray outside the area it points at.</summary>
    const float TipSlack = 24;

    /// <summary>"Most of its hit area".</summary>
    const float MostOf = 0.5f;

    /// <summary>Half a small finger, as a share of the screen's height.</summary>
    const float FingerMargin = 1 / 30f;

    /// <summary>A drag's target smaller than this share of the screen is a spot the tool is taken to, not a layer swept.</summary>
    const float SpotShare = 1 / 8f;

    static bool IsSpot(Rect r, Sight sight) => r.width * r.height < SpotShare * sight.ScreenWidth * sight.ScreenHeight;

    /// <summary>A bar at or above this is at its end: nothing more can show there.</summary>
    public const float AtItsEnd = 0.995f;

    /// <summary>A bar at or above this looks full to a child: the last few pixels of a bar are not seen as missing.</summary>
    public const float LooksFull = 0.97f;

    readonly PlayRig rig;
    readonly string job;
    readonly Dictionary<(int, int), RgbaImage?> images = new();
    readonly Dictionary<string, Finding> found = new();
    string? lastStep;
    string? barsStation;
    Dictionary<Image, float> barsAtStationStart = new(), barsAtRunStart = new(), barsAtLastStroke = new();

    public ChildsEyeCheck(PlayRig rig, string job)
    {
        this.rig = rig;
        this.job = job;
        rig.Driver.Touching += OnTouch;
        StationChain.AnyStationCompleted += OnStationDone;
    }

    public IReadOnlyCollection<Finding> Findings => found.Values;

    /// <summary>Steps looked at, for the test to see the check did run.</summary>
    public int StepsSeen { get; private set; }

    public Sight Look() => new(rig.Engine.BuildDrawList(), images);

    public const string NoChain = "(no station chain)";

    public static string StationOf(StationChain? chain) =>
        chain is { } c && c ? c.Current?.Name ?? (c.IsFinished ? StationChain.Finished : "(before the first station)") : NoChain;

    void OnTouch(DriverTouch touch)
    {
        if (ParentSettings.TapToRub) return;   // a tapping child is pointed at the dirt, not the tool: another table
        StepsSeen++;
        var station = StationOf(StationChain.Instance);
        var step = touch.ToString();
        var sight = Look();
        var repeat = step == lastStep;
        lastStep = step;

        var bars = Bars(sight).ToDictionary(b => b, b => b.fillAmount);
        foreach (var bar in bars.Keys) BarsShown.Add(Path(bar.gameObject));
        if (station != barsStation)
        {
            barsStation = station;
            barsAtStationStart = bars;
        }

        CheckSeen(sight, touch, station, step);
        if (!repeat) CheckPointedAt(sight, touch, station, step);
        if (touch.Kind == TouchKind.Tap) return;
        if (!repeat) (barsAtRunStart, barsAtLastStroke) = (bars, bars);
        else CheckNoFullBarWhileRubbing(bars, station, step);
        barsAtLastStroke = bars;
    }

    void CheckSeen(Sight sight, DriverTouch touch, string station, string step)
    {
        var target = touch.Target;
        if (IsHandObject(target)) return;   // a hand passes its tap to what it points at: the pointing check looks at that
        var picture = ChildsEyeRules.PictureOf(job, station, touch.Name, target);
        if (!sight.Shows(picture))
            Add(station, step, ChildsEye.Look.Seen, $"nothing of '{touch.Name}' is drawn");
        else if (sight.Over(touch.At, picture) is { } cover)
            Add(station, step, ChildsEye.Look.Seen, $"'{Path(cover)}' is drawn over '{touch.Name}' where it is touched");
        // A hit area may reach a finger's half-width past its picture: that forgives a small finger, it hides nothing.
        var margin = FingerMargin * sight.ScreenHeight;
        var area = HitAreas.ScreenRect(target);
        var core = new Rect(area.x + margin, area.y + margin, MathF.Max(1, area.width - 2 * margin), MathF.Max(1, area.height - 2 * margin));
        var covered = sight.Spanned(core, picture);
        if (covered < MostOf && !ChildsEyeRules.MayGripLoosely(job, station, touch.Name))
            Add(station, step, ChildsEye.Look.Seen, $"the picture of '{touch.Name}' spans {covered:P0} of its hit area ({area.width:0}x{area.height:0} px, less a finger's margin)");
        for (var i = 0; i < touch.Over.Count; i++)
            {
                var over = touch.Over[i];
                if (touch.Kind == TouchKind.Drag && !IsSpot(HitAreas.ScreenRect(over), sight)) continue;
                var at = HitAreas.ScreenRect(over).center;
                var overPicture = ChildsEyeRules.PictureOf(job, station, touch.OverNames[i], over);
                if (sight.Over(at, overPicture) is { } onTop)
                    Add(station, step, ChildsEye.Look.Seen, $"'{Path(onTop)}' is drawn over '{touch.OverNames[i]}', which the tool is taken to");
            }
    }

    void CheckPointedAt(Sight sight, DriverTouch touch, string station, string step)
    {
        if (ChildsEyeRules.NeedsNoHand(job, station, touch.Name)) return;
        var hands = sight.Hands();
        if (hands.Count != 1)
        {
            var which = hands.Count == 0 ? "no hint hand shows" : $"{hands.Count} hint hands show ({string.Join(", ", hands.Select(h => Path(h.hand)))})";
            Add(station, step, ChildsEye.Look.PointedAt, which);
            return;
        }
        var (hand, tip) = hands[0];
        var accepted = Accepted(touch, station).ToList();
        if (accepted.Any(a => Inflate(HitAreas.ScreenRect(a), TipSlack).Contains(tip))) return;
        var under = sight.TopAt(tip);
        if (under != null && accepted.Any(a => ChildsEyeRules.PictureOf(job, station, a.name, a)(under))) return;
        Add(station, step, ChildsEye.Look.PointedAt,
            $"the hand '{Path(hand)}' points at ({tip.x:0},{tip.y:0}){(under != null ? $" on '{Path(under)}'" : "")}, not at {string.Join(" or ", accepted.Select(a => $"'{a.name}'"))}");
    }

    /// <summary>What a step's hand may point at: the object touched (the owner of a touched hand), what a drag goes over, and what the station declares.</summary>
    IEnumerable<GameObject> Accepted(DriverTouch touch, string station)
    {
        yield return IsHandObject(touch.Target) && touch.Target.transform.parent is { } p ? p.gameObject : touch.Target;
        foreach (var o in touch.Over) yield return o;
        foreach (var o in OtherChoices(touch.Target)) yield return o;
        foreach (var name in ChildsEyeRules.AlsoAccepts(job, station, touch.Name))
            if (GameObject.Find(name) is { } o) yield return o;
    }

    /// <summary>The options beside a choice ("Paint(0)" beside "Paint(2)"): a choice step may point at any of them.</summary>
    static IEnumerable<GameObject> OtherChoices(GameObject choice)
    {
        var open = choice.name.LastIndexOf('(');
        if (open <= 0 || !choice.name.EndsWith(')') || choice.transform.parent?.parent is not { } panel) yield break;
        var stem = choice.name[..open];
        foreach (var t in panel.GetComponentsInChildren<Transform>())
            if (t.gameObject.activeInHierarchy && t.gameObject != choice && t.gameObject.name.StartsWith(stem + "(", StringComparison.Ordinal))
                yield return t.gameObject;
    }

    /// <summary>
    /// A bar that filled during this run of strokes, read full at the last stroke too, and the tool still wants
    /// another: a whole stroke at a full bar did not satisfy the done test. (One stroke at full is the tool's
    /// leaving, which the table strokes through.)
    /// </summary>
    void CheckNoFullBarWhileRubbing(Dictionary<Image, float> bars, string station, string step)
    {
        foreach (var (bar, fill) in bars)
            if (fill >= AtItsEnd && barsAtLastStroke.GetValueOrDefault(bar, 0) >= AtItsEnd && barsAtRunStart.GetValueOrDefault(bar, 0) < AtItsEnd)
                Add(station, step, ChildsEye.Look.HonestBar, $"the bar '{Path(bar.gameObject)}' reads full while the child still rubs");
    }

    /// <summary>A bar that moved during the station must read full once the station's done test passes.</summary>
    void OnStationDone(StationChain chain, Station station)
    {
        if (chain != StationChain.Instance || station.Name != barsStation) return;
        foreach (var bar in Bars(Look()))
            if (bar.fillAmount < LooksFull && bar.fillAmount > barsAtStationStart.GetValueOrDefault(bar, 0) + 0.01f)
                Add(station.Name, "(station done)", ChildsEye.Look.HonestBar,
                    $"the bar '{Path(bar.gameObject)}' reads {bar.fillAmount:P0} when the station's done test passes");
    }

    /// <summary>The progress bars on the screen: filled images named as bars (a lift's pillars and a door's paint fill too).</summary>
    static IEnumerable<Image> Bars(Sight sight) =>
        sight.Pictures().Select(p => p.source.GetComponent<Image>()).OfType<Image>()
            .Where(i => i.type == Image.Type.Filled && i.fillMethod != Image.FillMethod.Radial360 && i.name.Contains("bar", StringComparison.OrdinalIgnoreCase))
            .Distinct();

    /// <summary>Every bar the run showed.</summary>
    public HashSet<string> BarsShown { get; } = new();

    void Add(string station, string step, Look look, string why)
    {
        var f = new Finding(job, station, step, look, why);
        found.TryAdd(f.Key, f);
    }

    /// <summary>A hint hand, or a holder whose only pictures are hands.</summary>
    internal static bool IsHandObject(GameObject go)
    {
        // A blank image (a button's invisible hit area) is a picture of its own, not a hand.
        var pictures = go.GetComponentsInChildren<SpriteRenderer>(true).Select(r => r.sprite?.texture?.name ?? "")
            .Concat(go.GetComponentsInChildren<Image>(true).Select(i => i.sprite?.texture?.name ?? "")).ToList();
        return pictures.Count > 0 && pictures.All(n => n == "common/hint_hand");
    }

    static Rect Inflate(Rect r, float by) => new(r.x - by, r.y - by, r.width + 2 * by, r.height + 2 * by);

    public static string Path(GameObject go)
    {
        var names = new List<string>();
        for (var t = go.transform; t != null && names.Count < 3; t = t.parent) names.Add(t.gameObject.name);
        names.Reverse();
        return string.Join("/", names);
    }

    public void Dispose()
    {
        rig.Driver.Touching -= OnTouch;
        StationChain.AnyStationCompleted -= OnStationDone;
    }
}
