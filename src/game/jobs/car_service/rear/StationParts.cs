using BubbleGarage.Art;
using BubbleGarage.Scratch;
using BubbleGarage.Shell;
using BubbleGarage.Stations;

namespace BubbleGarage.Jobs.CarService.Rear;

/// <summary>
/// The pieces the later car-service stations (and the police job) build their station objects from: pictures,
/// tools with a generous hit area, effects, the station's bar with its icon, its curtain, its buttons and an
/// erasable layer on the vehicle. Positions are in the station object's own units.
/// </summary>
public static class StationParts
{
    /// <summary>The job's station objects sit at this scale in the middle of the view.</summary>
    public const float StationScale = 0.525f;

    /// <summary>Smallest radius of a touch target in station units (96 canvas units across at the station scale).</summary>
    public const float MinTouchRadius = 0.85f;

    public static readonly Color Sparkle = Color.Hex("#FFD23F"), DustGrey = Color.Hex("#B8B2A7"), Foam = Color.white, Water = Color.Hex("#5EC8F2");

    /// <summary>A station object: hidden, at the job's station scale, under <paramref name="parent"/>.</summary>
    public static GameObject Station(string name, Transform? parent)
    {
        var go = new GameObject(name);
        if (parent != null) go.transform.SetParent(parent, false);
        go.transform.localScale = new Vector3(StationScale, StationScale, 1);
        go.SetActive(false);
        return go;
    }

    public static GameObject Node(string name, Transform parent, Vector2 at, float scale = 1)
    {
        var go = new GameObject(name);
        go.transform.SetParent(parent, false);
        go.transform.localPosition = new Vector3(at.x, at.y, 0);
        go.transform.localScale = new Vector3(scale, scale, 1);
        return go;
    }

    public static SpriteRenderer Picture(string name, Transform parent, string art, Vector2 at, float scale = 1, int order = 0)
    {
        var r = Node(name, parent, at, scale).AddComponent<SpriteRenderer>();
        r.sprite = ArtLibrary.LoadOrPlaceholder(art);
        r.sortingOrder = order;
        return r;
    }

    /// <summary>A picture the finger can take: a trigger circle at least a child's fingertip wide, over the picture.</summary>
    public static GameObject Touchable(string name, Transform parent, string art, Vector2 at, float scale = 1, int order = 30, bool colliderOn = true)
    {
        var r = Picture(name, parent, art, at, scale, order);
        var hit = r.gameObject.AddComponent<CircleCollider2D>();
        hit.isTrigger = true;
        var half = r.sprite != null ? MathF.Max(r.sprite.rect.width, r.sprite.rect.height) / 200f : 0.5f;
        hit.radius = MathF.Max(half * 0.9f, MinTouchRadius / MathF.Max(scale, 0.01f));
        hit.enabled = colliderOn;
        return r.gameObject;
    }

    /// <summary>A tool's hit-zone child: a small trigger at its working tip.</summary>
    public static GameObject Zone(string name, Transform tool, Vector2 at, float radius)
    {
        var go = Node(name, tool, at);
        var hit = go.AddComponent<CircleCollider2D>();
        hit.isTrigger = true;
        hit.radius = radius;
        return go;
    }

    /// <summary>A world effect on <paramref name="parent"/> (stopped until played); sizes in world units.</summary>
    public static ParticleSystem Effect(string name, Transform parent, Vector2 at, string art, Color color, float size = 0.35f,
        float rate = 30, float speed = 2, float lifetime = 0.8f, float gravity = 0, int order = 60, bool burst = false)
    {
        var go = Node(name, parent, at);
        var ps = new ParticleLook(art, color, size, lifetime, speed, rate)
        {
            Gravity = gravity, SortingOrder = order, SlowestSpeedShare = 0.5f, Burst = burst ? 24 : 0, Once = burst,
        }.Apply(go.AddComponent<ParticleSystem>());
        return ps;
    }

    /// <summary>The completion sparkle of a station.</summary>
    public static ParticleSystem Celebration(Transform parent) =>
        Effect("taskCompleteParticles", parent, new Vector2(0, 2), "common/star_sparkle", Sparkle, 0.6f, speed: 5, lifetime: 1.2f, order: 90, burst: true);

    /// <summary>The vehicle from the service rig, wearing the stored choices every time its station shows.</summary>
    public static BuiltVehicle Vehicle(Transform parent, Vector2 at, float scale, bool paintChosen = true)
    {
        var v = VehicleRigBuilder.Build(VehicleRigs.ServiceCar, parent, StoredChoices.Read(paintChosen));
        v.Root.transform.localPosition = new Vector3(at.x, at.y, 0);
        v.Root.transform.localScale = new Vector3(scale, scale, 1);
        var wear = v.Root.AddComponent<StoredChoices>();
        wear.vehicle = v;
        wear.paintChosen = paintChosen;
        return v;
    }

    /// <summary>A screen canvas for a station's bar and buttons, drawn above the world.</summary>
    public static Transform Canvas(string name, Transform parent, int order = 20)
    {
        var go = new GameObject(name, new RectTransform());
        go.transform.SetParent(parent, false);
        go.AddComponent<Canvas>().sortingOrder = order;
        ((RectTransform)go.transform).Stretch();
        return go.transform;
    }

    /// <summary>
    /// The station's one bar, in a panel below the top banner: the panel slides in ("In") and out ("Out"); an
    /// icon at its left end says which task it counts. Returns the fill picture; the panel starts hidden.
    /// </summary>
    public static (Image bar, Image icon) Bar(Transform canvas, string barName, string iconName, Sprite? icon)
    {
        var panel = ShellUi.Node(barName + "Panel", canvas, new Vector2(0, 330), new Vector2(760, 120));
        ShellUi.Picture("Frame", panel.transform, "common/progress_frame", Vector2.zero, new Vector2(760, 120));
        var bar = ShellUi.Bar(barName, panel.transform, "common/progress_fill", new Vector2(20, 0), new Vector2(680, 72), 0);
        var iconImage = ShellUi.Picture(iconName, panel.transform, "common/star_sparkle", new Vector2(-400, 0), new Vector2(130, 130));
        if (icon != null) iconImage.sprite = icon;
        var slide = panel.AddComponent<TweenAnimation>();
        slide.Add(new TweenAnimationEntry { id = StationMoves.In, kind = TweenKind.AnchorPos, start = new Vector3(0, 700, 0), end = new Vector3(0, 330, 0), duration = 0.6f, ease = Ease.OutBack });
        slide.Add(new TweenAnimationEntry { id = StationMoves.Out, kind = TweenKind.AnchorPos, start = new Vector3(0, 330, 0), end = new Vector3(0, 700, 0), duration = 0.5f, ease = Ease.InBack });
        panel.SetActive(false);
        return (bar, iconImage);
    }

    /// <summary>A big round button (hidden) that runs <paramref name="onClick"/> once per press.</summary>
    public static GameObject Button(string name, Transform canvas, string art, Vector2 at, Action onClick, float size = 190)
    {
        var b = ShellUi.Button(name, canvas, art, at, new Vector2(size, size), onClick);
        b.gameObject.SetActive(false);
        return b.gameObject;
    }

    /// <summary>A station's own black screen: a full-screen black picture with its curtain, above everything.</summary>
    public static Curtain Curtain(string name, Transform parent)
    {
        var canvas = Canvas(name, parent, 200);
        var black = ShellUi.Fill("Black", canvas).AddComponent<Image>();
        black.color = new Color(0, 0, 0, 0);
        var curtain = canvas.gameObject.AddComponent<Curtain>();
        curtain.black = black;
        black.gameObject.SetActive(false);
        return curtain;
    }

    /// <summary>
    /// An erasable layer over the vehicle (dust, rust, unpainted body, dirt): rubbed away under the tool tip
    /// <paramref name="tip"/>. Input starts off; the brush's first touch wakes it.
    /// </summary>
    public static (GameObject layer, SpriteRenderer surface, ScratchCard_Quenda card, ScratchCardManager_Quenda setUp, EraseProgress_Quenda meter) ScratchLayer(
        string name, Transform parent, string art, Vector2 at, float scale, Transform tip, int order, int brush = 96)
    {
        var root = Node(name, parent, at, scale);
        var look = Picture(name + "Surface", root.transform, art, Vector2.zero, 1, order);
        var surface = look.gameObject;
        var host = Node(name + "Card", root.transform, Vector2.zero);
        var card = host.AddComponent<ScratchCard_Quenda>();
        var setUp = host.AddComponent<ScratchCardManager_Quenda>();
        var meter = host.AddComponent<EraseProgress_Quenda>();
        setUp.Card = card;
        setUp.Progress = meter;
        setUp.RenderType = ScratchCardRenderType.SpriteRenderer;
        setUp.SpriteCard = surface;
        setUp.ScratchSurfaceSprite = ArtLibrary.LoadOrPlaceholder(art);
        setUp.ScratchSurfaceSpriteHasAlpha = true;
        setUp.EraseTexture = SoftBrush.Create(brush, 0.6f);
        setUp.Mode = ScratchMode.Erase;
        setUp.InputEnabled = false;
        card.RenderTextureQuality = (int)Quality.Low;
        card.scratchPosition = tip.gameObject;
        card.InputEnabled = false;
        meter.Card = card;
        return (root, look, card, setUp, meter);
    }
}
