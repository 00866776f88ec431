using BubbleGarage.Platform.Automation;
using BubbleGarage.Platform.Core;
using BubbleGarage.Platform.Mathematics;
using BubbleGarage.Platform.Physics;
using BubbleGarage.Platform.Services.Simulated;
using BubbleGarage.Platform.UI;
using BubbleGarage.Scratch;

namespace BubbleGarage.Game.Tests.Shell;

/// <summary>
/// Rides along while a scene is played and notes everything a child must touch that rests under a banner:
/// buttons, tools, tap and drag targets, the zones a tool must reach, the layers a stage waits on and the
/// hint hands. Only what has stood still for a third of a second counts: a tool flying in or dragged by the
/// finger may cross a banner on its way. Full-screen backdrops are left out, since they can be touched elsewhere.
/// </summary>
sealed class BannerWatch : Behaviour
{
    const int SampleEvery = 6;
    const int StillSamples = 3;
    const float StillPixels = 2;

    readonly Dictionary<GameObject, (Vector2 centre, int still)> seen = new();
    int frame;

    public Rect Top { get; private set; }
    public Rect Bottom { get; private set; }

    readonly SortedDictionary<string, string> faults = new();

    /// <summary>One line per object found under a banner: scene, path, where it was first seen there.</summary>
    public IEnumerable<string> Faults => faults.Select(f => $"{f.Key} at {f.Value}");

    public static BannerWatch Start(Engine engine)
    {
        var go = new GameObject("BannerWatch");
        DontDestroyOnLoad(go);
        var watch = go.AddComponent<BannerWatch>();
        var layout = AdOverlayLayout.For(engine.ScreenWidth, engine.ScreenHeight);
        watch.Top = layout.TopBanner;
        watch.Bottom = layout.BottomBanner;
        return watch;
    }

    protected override void LateUpdate()
    {
        if (++frame % SampleEvery != 0) return;
        var screen = Engine.Current.ScreenWidth * (float)Engine.Current.ScreenHeight;
        var now = new HashSet<GameObject>();
        foreach (var (go, stillBy) in Candidates())
        {
            if (!now.Add(go)) continue;
            var area = HitAreas.ScreenRect(go);
            var centre = HitAreas.ScreenRect(stillBy).center;
            var still = seen.TryGetValue(go, out var was) && (was.centre - centre).magnitude <= StillPixels ? was.still + 1 : 0;
            seen[go] = (centre, still);
            if (still < StillSamples || area.width * area.height >= 0.8f * screen) continue;
            if (area.Overlaps(Top) || area.Overlaps(Bottom))
                faults.TryAdd($"{Engine.Current.ActiveScene.name}: {Path(go)}", Describe(area));
        }
        foreach (var gone in seen.Keys.Where(k => !now.Contains(k)).ToList()) seen.Remove(gone);
    }

    static IEnumerable<(GameObject go, GameObject stillBy)> Candidates()
    {
        foreach (var s in FindObjectsOfType<Selectable>())
            if (s.IsInteractable()) yield return (s.gameObject, s.gameObject);
        foreach (var h in Handlers())
            if (h is Behaviour b && b.isActiveAndEnabled && Touchable(b.gameObject)) yield return (b.gameObject, b.gameObject);
        foreach (var c in FindObjectsOfType<Collider2D>())
            if (c.isActiveAndEnabled) yield return (c.gameObject, c.gameObject);
        foreach (var layer in FindObjectsOfType<EraseProgressCore>())
            if (layer.isActiveAndEnabled) yield return (layer.gameObject, layer.gameObject);
        foreach (var image in FindObjectsOfType<Image>())
            if (image.isActiveAndEnabled && image.sprite?.name.Contains("hint_hand") == true)
                yield return (image.gameObject, image.transform.parent?.gameObject ?? image.gameObject);
    }

    static IEnumerable<object> Handlers() =>
        FindObjectsOfType<IPointerDownHandler>().Cast<object>()
            .Concat(FindObjectsOfType<IPointerClickHandler>())
            .Concat(FindObjectsOfType<IDragHandler>());

    /// <summary>A handler reached through its own picture or collider.</summary>
    static bool Touchable(GameObject go) =>
        go.GetComponent<Graphic>() is { raycastTarget: true, isActiveAndEnabled: true } || go.GetComponent<Collider2D>() is { isActiveAndEnabled: true };

    static string Path(GameObject go)
    {
        var parts = new List<string>();
        for (var t = go.transform; t != null; t = t.parent) parts.Insert(0, t.gameObject.name);
        return string.Join("/", parts);
    }

    static string Describe(Rect r) => $"x {r.x:0}..{r.xMax:0}, y {r.y:0}..{r.yMax:0}";
}
