using BubbleGarage.Stations;
using BubbleGarage.Jobs.CarService.Tools;
using BubbleGarage.Jobs.CarService.Zones;
using BubbleGarage.Shell;
using static BubbleGarage.Jobs.CarService.Zones.EnumScript;

namespace BubbleGarage.Jobs.CarService.Scene;

/// <summary>
/// World pieces of the car-service stations: sprites, markers laid over an area, tools with their hit zone,
/// effects, and the UI bars and buttons, each named as the stations and scripts address them.
/// </summary>
public static class StageParts
{
    /// <summary>The tools, hints and tappable parts draw above the car and its layers.</summary>
    public const int ToolOrder = 70, HintOrder = 80, EffectOrder = 90;

    public static GameObject Node(string name, Transform? parent, Vector2 at, float scale = 1)
    {
        var go = new GameObject(name);
        if (parent != null) go.transform.SetParent(parent, false);
        go.transform.localPosition = new Vector3(at.x, at.y, 0);
        go.transform.localScale = Vector3.one * scale;
        return go;
    }

    /// <summary>A sprite scaled to <paramref name="width"/> world units of its parent (its height follows the picture).</summary>
    public static SpriteRenderer Sprite(string name, Transform? parent, string art, Vector2 at, float width, int order)
    {
        var go = Node(name, parent, at);
        var r = go.AddComponent<SpriteRenderer>();
        r.sprite = ArtLibrary.LoadOrPlaceholder(art);
        r.sortingOrder = order;
        var w = r.size.x;
        if (w > 0) go.transform.localScale = Vector3.one * (width / w);
        return r;
    }

    public static BoxCollider2D Box(GameObject go, Vector2 worldSizeOfParent)
    {
        var box = go.AddComponent<BoxCollider2D>();
        box.isTrigger = true;
        var s = go.transform.localScale;
        box.size = new Vector2(worldSizeOfParent.x / MathF.Max(s.x, 1e-4f), worldSizeOfParent.y / MathF.Max(s.y, 1e-4f));
        return box;
    }

    /// <summary>A tappable sprite of a kind; its hit area never smaller than a small finger.</summary>
    public static SpritesClicked Tappable(string name, Transform parent, string art, Vector2 at, float width, EnumType kind, float hitSize = 0)
    {
        var r = Sprite(name, parent, art, at, width, ToolOrder);
        var size = r.size * r.transform.localScale.x;
        var hit = MathF.Max(hitSize, 0);
        Box(r.gameObject, new Vector2(MathF.Max(size.x, hit), MathF.Max(size.y, hit)));
        var tap = r.gameObject.AddComponent<SpritesClicked>();
        tap.enumType = kind;
        return tap;
    }

    /// <summary>
    /// <paramref name="count"/> markers of a kind spread evenly over <paramref name="area"/> (parent units),
    /// under a parent whose own box covers them (the area a child, or a script, rubs).
    /// </summary>
    public static GameObject Markers(string name, Transform parent, Rect area, int count, EnumType kind, float radius, bool masks,
        string? art = null, float artWidth = 0, int order = 30, Color? tint = null)
    {
        var group = Node(name, parent, Vector2.zero);
        var box = group.AddComponent<BoxCollider2D>();
        box.isTrigger = true;
        box.offset = area.center;
        box.size = area.size;
        var cols = Math.Max(1, (int)MathF.Round(MathF.Sqrt(count * area.width / MathF.Max(area.height, 1e-3f))));
        var rows = (count + cols - 1) / cols;
        var blob = masks ? ArtLibrary.LoadOrPlaceholder(CarServiceArt.Blob) : null;
        for (var i = 0; i < count; i++)
        {
            var c = i % cols;
            var r = i / cols;
            // A little scatter, the same every build, so the dirt does not look like a grid.
            var jx = (Hash(i, 17) - 0.5f) * 0.6f * area.width / cols;
            var jy = (Hash(i, 31) - 0.5f) * 0.6f * area.height / rows;
            var x = area.xMin + area.width * (c + 0.5f) / cols + jx;
            var y = area.yMax - area.height * (r + 0.5f) / rows + jy;
            GameObject marker;
            if (art != null)
            {
                var picture = Sprite($"{kind}_{i}", group.transform, art, new Vector2(x, y), artWidth * (0.8f + 0.4f * Hash(i, 5)), order);
                if (tint is { } t) picture.color = t;
                marker = picture.gameObject;
            }
            else marker = Node($"{kind}_{i}", group.transform, new Vector2(x, y));
            var circle = marker.AddComponent<CircleCollider2D>();
            circle.isTrigger = true;
            circle.radius = radius / MathF.Max(marker.transform.localScale.x, 1e-4f);
            marker.AddComponent<EnumAssigns>().enumType = kind;
            if (blob == null) continue;
            var mask = marker.AddComponent<SpriteMask>();
            mask.sprite = blob;
            mask.enabled = false;
            marker.transform.localScale = Vector3.one * (radius * 2.6f / MathF.Max(blob.bounds.size.x, 1e-4f));
            circle.radius = radius / marker.transform.localScale.x;
        }
        return group;
    }

    static float Hash(int i, int salt)
    {
        var h = (uint)(i * 374761393 + salt * 668265263);
        h = (h ^ (h >> 13)) * 1274126177;
        return (h & 0xFFFF) / 65535f;
    }

    /// <summary>A tool the child drags, parked at <paramref name="park"/>, with its hint hand and (optional) hit zone.</summary>
    public static SpriteDragging Tool(string name, Transform parent, string art, Vector2 park, float width, Rect clampWorld,
        SpriteDragging.ToolControl control = SpriteDragging.ToolControl.Particles, string? loop = null)
    {
        var r = Sprite(name, parent, art, park, width, ToolOrder);
        var go = r.gameObject;
        var size = r.size;
        var hit = go.AddComponent<BoxCollider2D>();
        hit.isTrigger = true;
        hit.size = new Vector2(MathF.Max(size.x, 1.3f / MathF.Max(go.transform.localScale.x, 1e-4f)), MathF.Max(size.y, 1.3f / MathF.Max(go.transform.localScale.x, 1e-4f)));
        var drag = go.AddComponent<SpriteDragging>();
        drag.Enums = control;
        drag.Indication = SpriteDragging.Hands.Hand;
        drag.minX = clampWorld.xMin;
        drag.maxX = clampWorld.xMax;
        drag.minY = clampWorld.yMin;
        drag.maxY = clampWorld.yMax;
        if (loop != null)
        {
            var source = go.AddComponent<AudioSource>();
            source.clip = AudioLibrary.Load(loop);
            drag._SoundPlay = SpriteDragging.Sounds.Yes;
        }
        drag.hand = DragHint.On(go, HintOrder);
        return drag;
    }

    /// <summary>The tool's hit zone: a child circle that counts markers of <paramref name="kind"/>, shown only while held.</summary>
    /// <param name="at">Where on the tool, in the station's units from the tool's centre.</param>
    /// <param name="radius">In the station's units.</param>
    public static CollissionScript Zone(SpriteDragging tool, EnumType kind, Vector2 at, float radius)
    {
        var k = MathF.Max(tool.transform.localScale.x, 1e-4f);
        var go = Node(tool.name + "Zone", tool.transform, at / k);
        var circle = go.AddComponent<CircleCollider2D>();
        circle.isTrigger = true;
        circle.radius = radius / k;
        var zone = go.AddComponent<CollissionScript>();
        zone.enumType = kind;
        tool.Colliders = go;
        go.SetActive(tool.Enums != SpriteDragging.ToolControl.Particles);
        return zone;
    }

    /// <summary>A small world effect: sparkles, spray or foam, stopped until played.</summary>
    public static ParticleSystem Effect(string name, Transform? parent, Vector2 at, string art, Color color, float size, float lifetime,
        float speed, float rate, float spread = 0.3f, float gravity = 0, int burst = 0)
    {
        var go = Node(name, parent, at);
        go.SetActive(false);
        var ps = new ParticleLook(art, color, size, lifetime, speed, rate) { Gravity = gravity, Spread = spread, Burst = burst, SortingOrder = EffectOrder }
            .Apply(go.AddComponent<ParticleSystem>());
        go.SetActive(true);
        return ps;
    }

    // ---- UI ----

    public const float SlideOutX = -700;

    /// <summary>
    /// A bar panel on the left edge (clear of the ad banners): frame, fill and icon, with "In" and "Out" slides.
    /// Returns the fill; its parent is the panel.
    /// </summary>
    public static Image BarPanel(string panelName, string fillName, Transform canvas, string icon, float y = 330, bool shown = false)
    {
        var at = new Vector2(-700, y);
        var panel = ShellUi.Node(panelName, canvas, at, new Vector2(420, 110));
        ShellUi.Picture("Frame", panel.transform, CarServiceArt.BarFrame, new Vector2(30, 0), new Vector2(340, 80));
        var fill = ShellUi.Bar(fillName, panel.transform, CarServiceArt.BarFill, new Vector2(30, 0), new Vector2(316, 56), 0);
        ShellUi.Picture("Icon", panel.transform, icon, new Vector2(-165, 0), new Vector2(100, 100));
        var slides = panel.AddComponent<TweenAnimation>();
        var rt = (RectTransform)panel.transform;
        slides.Add(new TweenAnimationEntry { id = "In", kind = TweenKind.AnchorPos, start = new Vector3(at.x + SlideOutX, y, 0), end = new Vector3(at.x, y, 0), duration = 0.5f, ease = Ease.OutBack, target = rt });
        slides.Add(new TweenAnimationEntry { id = "Out", kind = TweenKind.AnchorPos, start = new Vector3(at.x, y, 0), end = new Vector3(at.x + SlideOutX, y, 0), duration = 0.5f, ease = Ease.InBack, target = rt });
        panel.SetActive(shown);
        return fill;
    }

    /// <summary>A big round button on the right (inactive until its station shows it).</summary>
    public static GameObject RoundButton(string name, Transform canvas, string art, Action click, Vector2? at = null, bool shown = false)
    {
        var b = ShellUi.Button(name, canvas, art, at ?? new Vector2(760, -390), new Vector2(220, 220), click).gameObject;
        ChoiceHint.NextHand(b);
        b.AddComponent<TweenAnimation>().Add(new TweenAnimationEntry
        {
            id = "Pulse", kind = TweenKind.Scale, startValue = 1, endValue = 1.08f, duration = 0.6f, loops = -1,
            loopType = LoopType.Yoyo, autoPlay = true,
        });
        b.SetActive(shown);
        return b;
    }

    /// <summary>
    /// A column of choice buttons on the right, each named "<paramref name="op"/>(i)"; <paramref name="hinted"/>
    /// gives it a hand that points at the choices until one is picked (see <see cref="ChoiceHint"/>).
    /// </summary>
    public static GameObject ChoiceColumn(string name, Transform canvas, string op, IReadOnlyList<string> looks, Action<int> choose, Vector2? at = null,
        bool hinted = false)
    {
        var panel = ShellUi.Node(name, canvas, at ?? new Vector2(780, 60), new Vector2(240, 200 * looks.Count + 40));
        var bg = panel.AddComponent<Image>();
        bg.sprite = ArtLibrary.LoadOrPlaceholder(CarServiceArt.Panel);
        bg.raycastTarget = false;
        var row = new List<GameObject?>();
        var hint = hinted ? ChoiceHint.On(panel, new Vector2(20, (looks.Count - 1) * 100 - 20)) : null;
        for (var i = 0; i < looks.Count; i++)
        {
            var index = i;
            var y = (looks.Count - 1) * 100 - 200 * i;
            var b = ShellUi.Button($"{op}({i})", panel.transform, CarServiceArt.Slot, new Vector2(0, y), new Vector2(190, 190), () =>
            {
                hint?.Picked();
                choose(index);
            });
            ShellUi.Picture("Look", b.transform, looks[i], Vector2.zero, new Vector2(150, 150));
            row.Add(b.gameObject);
        }
        hint?.hand!.transform.SetAsLastSibling();
        panel.SetActive(false);
        // The choices pop in one after another whenever the panel shows.
        var pop = panel.AddComponent<Helpers.ButtonEnablesAim>();
        pop.Buttons = row.ToArray();
        pop.animationDuration = 0.3f;
        pop.delayBetweenButtons = 0.12f;
        return panel;
    }
}
