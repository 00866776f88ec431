using BubbleGarage.Art;
using BubbleGarage.Jobs.CarService;
using BubbleGarage.Jobs.CarService.Rear;
using BubbleGarage.Jobs.CarService.Scene;
using BubbleGarage.Jobs.Police.Core;
using BubbleGarage.Shell;
using BubbleGarage.Stations;
using static BubbleGarage.Jobs.CarService.Zones.EnumScript;

namespace BubbleGarage.Jobs.Police.Front;

/// <summary>What the three front stations build their scenes from: the police car, taps, hints, glows, choices and a black screen.</summary>
public static class FrontParts
{
    public static readonly Color Green = Color.Hex("#7BD389"), Putty = Color.Hex("#E9D8B4"), Rusty = Color.Hex("#C98A5A"),
        Dull = Color.Hex("#8E8A86"), Glow = Color.Hex("#FFE27A"),
        Primer = Color.Hex("#C9CED6");

    public const int TapOrder = 70, HintOrder = 95;

    /// <summary>The police car from its rig, with the given choices, under <paramref name="parent"/>.</summary>
    public static BuiltVehicle Car(Transform parent, Vector2 at, float scale, VehicleChoices choices)
    {
        var car = VehicleRigBuilder.Build(VehicleRigs.PoliceCar, parent, choices);
        car.Root.transform.localPosition = new Vector3(at.x, at.y, 0);
        car.Root.transform.localScale = new Vector3(scale, scale, 1);
        ShowsStoredLooks.On(car, VehicleLooks.PoliceCar, choices);
        return car;
    }

    /// <summary>Where a rig slot sits in the car's parent.</summary>
    public static Vector2 On(BuiltVehicle car, string slot)
    {
        var t = car.Root.transform;
        var p = car.Part(slot) is { } part ? (Vector2)part.transform.localPosition : Vector2.zero;
        return (Vector2)t.localPosition + p * t.localScale.x;
    }

    /// <summary>
    /// A tappable police sprite of a kind: its picture (or an unseen touch area when <paramref name="art"/> is
    /// null), a box at least <paramref name="minWorld"/> world units across on screen, over the picture.
    /// </summary>
    public static ModeTwoSpriteClicked Tap(string name, Transform parent, string? art, Vector2 at, float scale, EnumType kind,
        Vector2 minSize, int order = TapOrder)
    {
        var go = StationParts.Node(name, parent, at, scale);
        var size = Vector2.zero;
        if (art != null)
        {
            var r = go.AddComponent<SpriteRenderer>();
            r.sprite = ArtLibrary.LoadOrPlaceholder(art);
            r.sortingOrder = order;
            if (r.sprite != null) size = new Vector2(r.sprite.rect.width, r.sprite.rect.height) / 100f;
        }
        var box = go.AddComponent<BoxCollider2D>();
        box.isTrigger = true;
        box.size = new Vector2(MathF.Max(size.x, minSize.x / scale), MathF.Max(size.y, minSize.y / scale));
        var tap = go.AddComponent<ModeTwoSpriteClicked>();
        tap.enumType = kind;
        return tap;
    }

    /// <summary>A soft round glow (the green "tap here" places, the light's shine).</summary>
    public static SpriteRenderer Halo(string name, Transform parent, Vector2 at, Vector2 size, Color color, int order)
    {
        var r = StationParts.Picture(name, parent, "car_service/soft_blob", at, 1, order);
        r.transform.localScale = new Vector3(size.x, size.y, 1);
        r.color = color;
        var pulse = r.gameObject.AddComponent<TweenAnimation>();
        pulse.Add(new TweenAnimationEntry
        {
            id = "Pulse", kind = TweenKind.Fade, startValue = color.a, endValue = color.a * 0.55f, duration = 0.6f,
            loops = -1, loopType = LoopType.Yoyo, autoPlay = true, ease = Ease.InOutSine,
        });
        return r;
    }

    /// <summary>A hint hand that bobs (shown at once).</summary>
    public static GameObject Hand(string name, Transform parent, Vector2 at, float scale)
    {
        var hand = RearStationBuilder.Hand(name, parent, at, scale);
        hand.SetActive(true);
        return hand;
    }

    /// <summary>
    /// A column of choices on the right, each "<paramref name="op"/>(i)"; a hand points at the first until the
    /// child has picked one.
    /// </summary>
    public static GameObject Choices(string name, Transform canvas, string op, IReadOnlyList<string> looks, Action<int> choose)
    {
        GameObject? hand = null;
        var panel = StageParts.ChoiceColumn(name, canvas, op, looks, i =>
        {
            if (hand != null && hand && hand.GetComponent<HandGivesWay>() == null) hand.SetActive(false);
            choose(i);
        }, FrontLayout.ChoicesAt);
        var first = panel.transform.GetChild(0);
        hand = ShellUi.Picture("Hint", first, "common/hint_hand", new Vector2(-40, -60), new Vector2(110, 134)).gameObject;
        hand.transform.TweenLocalMove(new Vector3(-60, -80, 0), 0.6f).SetEase(Ease.InOutSine).SetLoops(-1, LoopType.Yoyo);
        return panel;
    }

    /// <summary>
    /// The choices' hand stays on them after a pick, while the child may still change the choice, and gives way
    /// to <paramref name="next"/>'s own hand once that shows: one hand at a time, on what comes next.
    /// </summary>
    public static void HandUntil(GameObject choices, GameObject next)
    {
        if (choices.transform.GetChild(0).Find("Hint") is { } hand) hand.gameObject.AddComponent<HandGivesWay>().next = next;
    }

    /// <summary>A big pulsing round button with a pointing hand (hidden until its step).</summary>
    public static GameObject Button(string name, Transform canvas, string art, Vector2 at, Action click) =>
        StageParts.RoundButton(name, canvas, art, click, at);

    /// <summary>
    /// A black screen that anyone may show by switching it on: it closes, holds and opens on its own curtain,
    /// which sits beside the stations so it outlives the station that showed it. It swallows taps while it shows.
    /// </summary>
    public static GameObject Black(string name, Transform holder)
    {
        var curtain = StationParts.Curtain(name + "Canvas", holder);
        var black = curtain.black!.gameObject;
        black.name = name;
        black.AddComponent<BlackScreenEffect>().curtain = curtain;
        return black;
    }

    /// <summary>A station's screen canvas (bars and buttons), hidden with the station.</summary>
    public static Transform Canvas(string name, Transform root) => StationParts.Canvas(name, root);
}
