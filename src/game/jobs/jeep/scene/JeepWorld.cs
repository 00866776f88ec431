using BubbleGarage.Scratch;

namespace BubbleGarage.Jobs.Jeep;

/// <summary>Builders for the garage's world objects: groups, pictures sized in world units, tap targets, tools, layers, hints.</summary>
internal static class JeepWorld
{
    internal static GameObject Group(string name, Transform? parent, Vector3 at, bool active = true)
    {
        var go = new GameObject(name);
        if (parent != null) go.transform.SetParent(parent, false);
        go.transform.localPosition = at;
        go.SetActive(active);
        return go;
    }

    /// <summary>A picture <paramref name="width"/> units wide (its height follows the art).</summary>
    internal static SpriteRenderer Picture(string name, Transform parent, string art, Vector3 at, float width, int order)
    {
        var go = Group(name, parent, at);
        var sr = go.AddComponent<SpriteRenderer>();
        sr.sprite = ArtLibrary.LoadOrPlaceholder(art);
        sr.sortingOrder = order;
        var natural = sr.size.x > 0 ? sr.size.x : 1;
        go.transform.localScale = Vector3.one * (width / natural);
        return sr;
    }

    /// <summary>A picture on its own little world canvas, for pictures the decoration chooser dresses or the bar fills.</summary>
    internal static Image CanvasPicture(string name, Transform parent, string art, Vector3 at, float width, int order)
    {
        var sprite = ArtLibrary.LoadOrPlaceholder(art);
        var px = new Vector2(sprite.rect.width, sprite.rect.height);
        var rt = new RectTransform { sizeDelta = px };
        var go = new GameObject(name, rt);
        go.transform.SetParent(parent, false);
        go.transform.localPosition = at;
        var scale = width / (px.x / 100f) / 100f;
        go.transform.localScale = new Vector3(scale, scale, 1);
        var canvas = go.AddComponent<Canvas>();
        canvas.renderMode = RenderMode.WorldSpace;
        canvas.sortingOrder = order;
        var image = go.AddComponent<Image>();
        image.sprite = sprite;
        image.raycastTarget = false;
        return image;
    }

    /// <summary>A box the finger or a tool meets, at least a finger wide, over the picture it belongs to.</summary>
    internal static BoxCollider2D Box(GameObject go, Vector2 worldSize, bool trigger = true)
    {
        var box = go.AddComponent<BoxCollider2D>();
        var s = go.transform.lossyScale;
        box.size = new Vector2(MathF.Max(worldSize.x, JeepLayout.MinTap) / NonZero(s.x), MathF.Max(worldSize.y, JeepLayout.MinTap) / NonZero(s.y));
        box.isTrigger = trigger;
        return box;
    }

    internal static CircleCollider2D Circle(GameObject go, float worldRadius, Vector2 worldOffset, bool trigger)
    {
        var c = go.AddComponent<CircleCollider2D>();
        var s = NonZero(go.transform.lossyScale.x);
        c.radius = MathF.Max(worldRadius, JeepLayout.MinTap / 2) / s;
        c.offset = worldOffset / s;
        c.isTrigger = trigger;
        return c;
    }

    /// <summary>A tap target: a picture with a box over it and a button (no press squash: stations tween its scale).</summary>
    internal static GameObject Tap(string name, Transform parent, string art, Vector3 at, float width, int order, Action onTap, bool takesTaps = true)
    {
        var sr = Picture(name, parent, art, at, width, order);
        var go = sr.gameObject;
        Box(go, sr.bounds.size);
        var button = go.AddComponent<Button>();
        button.pressedScale = 1;
        button.interactable = takesTaps;
        button.onClick.AddListener(onTap);
        return go;
    }

    /// <summary>An invisible tap area of the given world size.</summary>
    internal static GameObject TapArea(string name, Transform parent, Vector3 at, Vector2 size, Action onTap)
    {
        var go = Group(name, parent, at);
        Box(go, size);
        var button = go.AddComponent<Button>();
        button.pressedScale = 1;
        button.onClick.AddListener(onTap);
        return go;
    }

    /// <summary>
    /// A hint hand that bobs toward what it points at; its fingertip is a little up and right of the holder (see
    /// <see cref="JeepLayout.HintOffset"/>). A hand that <paramref name="passesTaps"/>, put under what it points
    /// at, takes a tap on it to that (not for hands on tools to drag).
    /// </summary>
    internal static GameObject Hint(string name, Transform parent, Vector3 at, bool shown = false, int order = 180, bool passesTaps = false)
    {
        var holder = Group(name, parent, at, shown);
        var hand = Picture("Hand", holder.transform, JeepArt.Hint, HandRest, 0.9f, order);
        hand.transform.TweenLocalMove(HandBob, 0.6f).SetEase(Ease.InOutSine).SetLoops(-1, LoopType.Yoyo);
        // Under its target (made so by the builder, or by PointHint), a tap on the hand is the target's tap.
        if (passesTaps) Stations.Tools.HintTap.Touchable(hand);
        return holder;
    }

    static readonly Vector3 HandRest = new(0.35f, -0.45f, 0), HandBob = new(0.15f, -0.2f, 0);

    /// <summary>With tap-to-rub on, a tool's hint hand points at what a tapping child touches instead of the tool.</summary>
    internal static GameObject ForTaps(GameObject hint, Behaviour tool, Func<GameObject?> target)
    {
        var h = hint.AddComponent<Stations.Tools.TapToRubHint>();
        h.Tool = tool;
        h.Target = target;
        return hint;
    }

    /// <summary>
    /// A tool: its picture, the circle the layers meet at <paramref name="tip"/> (world offset), a child "Tip"
    /// where it scratches, a child "Grip" over the whole picture where the finger takes it, and its drag component.
    /// </summary>
    internal static T Tool<T>(string name, Transform parent, string art, Vector3 at, float width, int order, Vector2 tip, float radius,
        bool trigger, bool shown = true) where T : JeepDragTool, new()
    {
        var sr = Picture(name, parent, art, at, width, order);
        var go = sr.gameObject;
        Circle(go, radius, tip, trigger);
        var s = NonZero(go.transform.lossyScale.x);
        Group("Tip", go.transform, new Vector3(tip.x / s, tip.y / s, 0));
        Grip(go, sr);
        var tool = go.AddComponent<T>();
        go.SetActive(shown);
        return tool;
    }

    /// <summary>A touch-only box over the picture: the finger takes the tool anywhere on it, contacts stay at the tip.</summary>
    internal static void Grip(GameObject tool, SpriteRenderer picture) => Grip(tool, picture.bounds);

    internal static void Grip(GameObject tool, Image picture)
    {
        if (picture.rectTransform is not { } rt) return;
        var corners = new Vector3[4];
        rt.GetWorldCorners(corners);
        var b = new Bounds(corners[0], Vector3.zero);
        foreach (var c in corners) b = b.Encapsulate(new Bounds(c, Vector3.zero));
        Grip(tool, b);
    }

    static void Grip(GameObject tool, Bounds b)
    {
        var local = tool.transform.InverseTransformPoint(new Vector3(b.center.x, b.center.y, tool.transform.position.z));
        var grip = Group(JeepDragTool.GripName, tool.transform, new Vector3(local.x, local.y, 0));
        Box(grip, new Vector2(b.size.x, b.size.y)).touchOnly = true;
    }

    internal static Transform TipOf(Component tool) => tool.transform.Find("Tip") ?? tool.transform;

    /// <summary>A soft particle effect in the world, hidden until its tool works.</summary>
    internal static GameObject Particles(string name, Transform parent, Vector3 at, string art, Color color, float size, float speed,
        float rate, float angle, float gravity = 0, bool shown = false)
    {
        var go = Group(name, parent, at, false);
        var ps = go.AddComponent<ParticleSystem>();
        ps.texture = ArtLibrary.LoadOrPlaceholder(art).texture;
        ps.sortingOrder = 175;
        var main = ps.main;
        main.startColor = color;
        main.startSize = new ParticleRange(size * 0.7f, size * 1.2f);
        main.startLifetime = new ParticleRange(0.35f, 0.6f);
        main.startSpeed = new ParticleRange(speed * 0.6f, speed);
        main.gravityModifier = gravity;
        main.playOnAwake = true;
        main.maxParticles = 80;
        main.simulationSpace = ParticleSystemSimulationSpace.World;
        ps.emission.rateOverTime = rate;
        ps.shape.shapeType = ParticleSystemShapeType.Cone;
        ps.shape.angle = 18;
        ps.shape.radius = 0.05f;
        ps.colorOverLifetime.enabled = true;
        ps.colorOverLifetime.startColor = Color.white;
        ps.colorOverLifetime.endColor = new Color(1, 1, 1, 0);
        go.transform.localEulerAngles = new Vector3(0, 0, angle);
        go.SetActive(shown);
        return go;
    }

    /// <summary>
    /// A layer the child rubs away with a tool: a Tulmo surface over <paramref name="art"/>, scratched at the
    /// tool's tip, its meter filling <paramref name="bar"/>. Returned hidden unless <paramref name="shown"/>.
    /// </summary>
    internal static GameObject Layer(string name, Transform parent, string art, Vector3 at, float width, int order, Transform tip,
        Image? bar, float brush, bool shown)
    {
        var root = Group(name, parent, at, false);
        var surface = Picture("Surface", root.transform, art, Vector3.zero, width, order);
        var card = root.AddComponent<ScratchCard_Tulmo>();
        var setUp = root.AddComponent<ScratchCardManager_Tulmo>();
        var meter = root.AddComponent<EraseProgress_Tulmo>();
        setUp.Card = card;
        setUp.Progress = meter;
        setUp.RenderType = ScratchCardRenderType.SpriteRenderer;
        setUp.SpriteCard = surface.gameObject;
        setUp.ScratchSurfaceSprite = surface.sprite;
        setUp.ScratchSurfaceSpriteHasAlpha = true;
        setUp.EraseTexture = SoftBrush.Create(128, 0.5f);
        setUp.EraseTextureScale = new Vector2(brush, brush);
        setUp.Mode = ScratchMode.Erase;
        card.RenderTextureQuality = (int)Quality.Low;
        card.Pointer_POS = tip.gameObject;
        meter.Card = card;
        meter.Fillbar = bar;
        root.SetActive(shown);
        return root;
    }

    static float NonZero(float v) => MathF.Abs(v) < 1e-6f ? 1 : v;
}
