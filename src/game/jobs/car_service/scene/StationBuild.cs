using BubbleGarage.Art;
using BubbleGarage.Jobs.CarService.Tools;
using BubbleGarage.Jobs.CarService.Zones;
using BubbleGarage.Scratch;
using static BubbleGarage.Jobs.CarService.CarServiceLayout;
using static BubbleGarage.Jobs.CarService.Zones.EnumScript;

namespace BubbleGarage.Jobs.CarService.Scene;

/// <summary>
/// Builds the station objects of the car-service job, in job order, into the stage controller's fields. Every
/// station object is built hidden with its marker; the controller shows the one to work.
/// </summary>
internal sealed partial class StationBuild
{
    /// <summary>The car inside a station, in station units: about twice the screen, so a station at rest shows it whole.</summary>
    public const float CarScale = 1.9f;

    /// <summary>Where a dragged tool may go on screen (world units): clear of the heads-up corners.</summary>
    public static readonly Rect ToolClamp = Rect.MinMax(-8.2f, -3.7f, 8.2f, 3.3f);

    readonly WarWasController c;
    readonly StageUi ui;

    public StationBuild(WarWasController c, StageUi ui)
    {
        this.c = c;
        this.ui = ui;
    }

    /// <summary>A hidden station object with its marker.</summary>
    static GameObject Station(string name, int index, Vector2 at, float scale)
    {
        var go = new GameObject(name);
        go.SetActive(false);
        go.transform.localPosition = new Vector3(at.x, at.y, 0);
        go.transform.localScale = Vector3.one * scale;
        var marker = go.AddComponent<JeepModePlayerPref>();
        marker.modeIndex = index;
        marker.ModeName = name;
        return go;
    }

    static BuiltVehicle Car(GameObject station, Vector2 at, VehicleChoices choices = default)
    {
        var car = VehicleRigBuilder.Build(VehicleRigs.ServiceCar, station.transform, choices);
        car.Root.transform.localPosition = new Vector3(at.x, at.y, 0);
        car.Root.transform.localScale = Vector3.one * CarScale;
        ShowsStoredLooks.On(car, VehicleLooks.ServiceCar, choices);
        return car;
    }

    /// <summary>Where a rig part sits in the station's units.</summary>
    static Vector2 PartAt(BuiltVehicle car, string slot)
    {
        var p = car.Part(slot)!.transform.position;
        var local = car.Root.transform.parent!.InverseTransformPoint(p);
        return new Vector2(local.x, local.y);
    }

    static float PartWidth(BuiltVehicle car, string slot) => car.Part(slot)!.size.x * CarScale;

    /// <summary>One of the car's overlays (mud, soap, water) shown, drawn as a mask asks.</summary>
    static SpriteRenderer Overlay(BuiltVehicle car, string slot, SpriteMaskInteraction mask = SpriteMaskInteraction.None, float alpha = 1)
    {
        var r = car.Part(slot)!;
        r.gameObject.SetActive(true);
        r.maskInteraction = mask;
        r.color = new Color(1, 1, 1, alpha);
        return r;
    }

    static Vector2 LocalOf(Vector2 world, Vector2 stationAt, float stationScale) => (world - stationAt) / stationScale;

    static ParticleSystem Spray(string name, Transform parent, Vector2 at, string art, Color color) =>
        StageParts.Effect(name, parent, at, art, color, 0.35f, 0.6f, 2.2f, 30, spread: 0.25f);

    static Sprite?[] Sprites(IEnumerable<string> paths) => paths.Select(p => (Sprite?)ArtLibrary.LoadOrPlaceholder(p)).ToArray();

    static string[] Range(int n, Func<int, string> path) => Enumerable.Range(0, n).Select(path).ToArray();

    /// <summary>An erasable layer over part of the station worked by a brush tool (blower, cleaner, cloth), with its meter.</summary>
    static (GameObject root, EraseProgress_Quenda meter, ScratchCardManager_Quenda setUp, ScratchCard_Quenda card, SpriteRenderer shade)
        Layer(string name, Transform station, string art, Vector2 at, float width, GameObject tip, Color tint)
    {
        var root = StageParts.Node(name, station, Vector2.zero);
        var surface = StageParts.Sprite(name + "Surface", root.transform, art, at, width, 45);
        surface.color = tint;
        var shade = StageParts.Sprite(name + "Shade", root.transform, art, at, width, 44);
        shade.color = new Color(tint.r, tint.g, tint.b, 0.35f);
        var cardHolder = StageParts.Node(name + "Card", root.transform, Vector2.zero);
        var card = cardHolder.AddComponent<ScratchCard_Quenda>();
        var setUp = cardHolder.AddComponent<ScratchCardManager_Quenda>();
        var meter = cardHolder.AddComponent<EraseProgress_Quenda>();
        setUp.Card = card;
        setUp.Progress = meter;
        setUp.RenderType = ScratchCardRenderType.SpriteRenderer;
        setUp.SpriteCard = surface.gameObject;
        setUp.ScratchSurfaceSprite = surface.sprite;
        setUp.ScratchSurfaceSpriteHasAlpha = true;
        setUp.EraseTexture = SoftBrush.Create(128, 0.5f);
        setUp.EraseTextureScale = new Vector2(2.6f, 2.6f);
        setUp.InputEnabled = false;
        card.InputEnabled = false;
        card.RenderTextureQuality = (int)Quality.Low;
        card.scratchPosition = tip;
        meter.Card = card;
        return (root, meter, setUp, card, shade);
    }

    static void Brush(SpriteDragging tool, (GameObject root, EraseProgress_Quenda meter, ScratchCardManager_Quenda setUp, ScratchCard_Quenda card, SpriteRenderer shade) layer)
    {
        tool.ScratchManager = layer.setUp;
        tool.inputscratch = layer.card;
    }

    static TweenAnimation Tweens(GameObject go, params TweenAnimationEntry[] entries)
    {
        var t = go.GetComponent<TweenAnimation>() ?? go.AddComponent<TweenAnimation>();
        foreach (var e in entries) t.Add(e);
        return t;
    }

    static TweenAnimationEntry Move(string id, Vector3 from, Vector3 to, float seconds, Ease ease = Ease.Linear, bool fromCurrent = true) =>
        new() { id = id, kind = TweenKind.LocalMove, start = from, end = to, duration = seconds, ease = ease, fromCurrent = fromCurrent };

    static StationPanels Panels(GameObject go, params GameObject?[] panels)
    {
        var p = go.AddComponent<StationPanels>();
        p.panels = panels;
        return p;
    }

    /// <summary>The lights, bumper (and tyres, once changed) the child picked, put on a station's car when it shows.</summary>
    static void StoredLooks(GameObject st, BuiltVehicle car, bool tyres = true)
    {
        var looks = st.AddComponent<Helpers.ItemAssignsGlobally>();
        looks.lightparent = car.Part("headlight");
        looks.lightsprite = Sprites(Range(3, CarServiceArt.Headlight));
        looks.Bubmperparent = car.Part("bumper_front");
        looks.bumbersprites = Sprites(Range(3, CarServiceArt.Bumper));
        if (!tyres) return;
        looks.BackTyreParent = car.Part("wheel_rear");
        looks.FrontTyre1 = car.Part("wheel_front");
        looks.BackTyreSprite = looks.FrontTyreSprite = Sprites(Range(3, CarServiceArt.Wheel));
    }
}
