using BubbleGarage.Audio;
using BubbleGarage.Shell;

namespace BubbleGarage.Jobs.Classic;

/// <summary>
/// The drag tools and choice panels every classic level builds the same way: a tool waits on a holder above
/// the screen with its tip (child 0) and hint hand (child 1); a panel offers the tool's looks in a row.
/// </summary>
internal static class ClassicToolBuilder
{
    /// <summary>How one tool differs from the others; the defaults are the wash and repair levels' tools.</summary>
    internal sealed record ToolSetup(string Name, Vector2 Holder, string Art, string Clip, Vector2 Tip)
    {
        /// <summary>Drawn nozzle-right, turned over so it waits right of the car and points at it.</summary>
        public bool Mirrored { get; init; }
        public bool ColliderOn { get; init; } = true;
        public int SortingOrder { get; init; } = 1;
        /// <summary>A water tool's jet angle; a water tool also gets a splash. Null: no water.</summary>
        public float? JetAngle { get; init; }
        /// <summary>How far the hint hand swings from where it starts.</summary>
        public Vector2 HintSwing { get; init; } = new(-220, 50);
    }

    /// <summary>Builds the tool under a new holder in <paramref name="tools"/> and records its tip in <paramref name="tips"/>.</summary>
    internal static GameObject Tool(Transform tools, Canvas rootCanvas, Dictionary<string, Transform> tips, ToolSetup setup)
    {
        var (name, holder, tip) = (setup.Name, setup.Holder, setup.Tip);
        var h = ShellUi.Node(name + "Holder", tools, holder, Vector2.zero);
        var go = ShellUi.Node(name, h.transform, Vector2.zero, new Vector2(320, 280));
        go.AddComponent<Canvas>().sortingOrder = setup.SortingOrder;
        if (setup.Mirrored) go.transform.localScale = new Vector3(-1, 1, 1);
        var image = go.AddComponent<Image>();
        image.sprite = ArtLibrary.LoadOrPlaceholder(setup.Art);
        image.preserveAspect = true;
        var hit = go.AddComponent<CircleCollider2D>();
        hit.isTrigger = true;
        hit.radius = 85;
        hit.offset = tip;
        hit.enabled = setup.ColliderOn;
        var source = go.AddComponent<AudioSource>();
        source.clip = AudioLibrary.Load(setup.Clip);
        source.loop = true;
        source.playOnAwake = true;
        source.enabled = false;
        go.tag = ClassicNames.SoundTag;
        // Children 0 and 1 are the tip and the hint hand: a finished tool hides them.
        var tipNode = ShellUi.Node("Tip", go.transform, tip, new Vector2(10, 10));
        tips[name] = tipNode.transform;
        var drag = go.AddComponent<DragDrop>();
        drag.canvas = rootCanvas;
        drag.isClamped = true;
        // Holder-relative limits: the tool may roam the whole screen but never leave it.
        drag.negativeXLimit = -1500; drag.positiveXLimit = 250;
        drag.negativeYLimit = holder.y < 1000 ? -1160 : -1760; drag.positiveYLimit = holder.y < 1000 ? -240 : -840;
        var hintAt = tip + new Vector2(-40, -90);
        var hint = HintHands.Hand("Hint", go.transform, hintAt, hintAt + setup.HintSwing, 0.9f);
        drag.indi = hint.gameObject;
        if (setup.JetAngle is { } angle)
        {
            drag.showerPS_1 = ClassicUi.Particles(name + "Jet", ClassicArt.WaterDrop, Color.Hex("#BFE9FF"), 0.3f, 0.5f, 4, 40,
                tipNode.transform, gravity: 0.6f, shape: ParticleSystemShapeType.Cone, angle: 20);
            drag.showerPS_1.transform.localEulerAngles = new Vector3(0, 0, angle);
            var splash = ClassicUi.Particles(name + "Splash", ClassicArt.WaterDrop, Color.Hex("#E4F6FF"), 0.25f, 0.4f, 2.5f, 30,
                tipNode.transform, gravity: 1.2f, playOnAwake: true);
            splash.gameObject.SetActive(false);
            drag.showerPS_2 = splash;
        }
        return go;
    }

    /// <summary>
    /// A hidden panel of big pulsing buttons, one per look, named "<paramref name="buttonName"/>(i)"; a tap runs
    /// every <paramref name="chosen"/> action with the look's index, in order. A hand on the first look shows a
    /// child that the panel is the next thing to touch.
    /// </summary>
    internal static GameObject ChoicePanel(Transform canvas, string name, string[] looks, string buttonName, params Action<int>[] chosen)
    {
        var panel = ShellUi.Node(name, canvas, new Vector2(0, BannerSafeArea.AboveBottom(PanelSize.y)), PanelSize);
        panel.AddComponent<Canvas>().sortingOrder = 30;
        panel.AddComponent<Image>().sprite = ArtLibrary.LoadOrPlaceholder(ClassicArt.ChoicePanel);
        for (var i = 0; i < looks.Length; i++)
        {
            var index = i;
            var x = (i - (looks.Length - 1) / 2f) * 320;
            // One soft circle behind each look: a panel with fewer looks shows no empty places.
            ShellUi.Picture($"Slot{i}", panel.transform, ClassicArt.ChoiceSlot, new Vector2(x, 0), new Vector2(220, 220));
            var holder = ShellUi.Node($"Choice{i}", panel.transform, new Vector2(x, 0), new Vector2(240, 240));
            holder.transform.TweenScale(1.08f, 0.6f + 0.1f * i).SetEase(Ease.InOutSine).SetLoops(-1, LoopType.Yoyo);
            ShellUi.Button($"{buttonName}({i})", holder.transform, looks[i], Vector2.zero, new Vector2(236, 218),
                chosen.Select(c => (Action)(() => c(index))).ToArray());
        }
        HintOnFirstChoice(panel);
        panel.SetActive(false);
        return panel;
    }

    /// <summary>A hint hand on a panel's first look; a tap on the hand picks that look.</summary>
    static void HintOnFirstChoice(GameObject panel)
    {
        if (panel.GetComponentInChildren<Button>(true) is not { } first) return;
        HintHands.Hand("Hint", first.transform, new Vector2(60, -40), new Vector2(80, -15), 0.6f);
    }

    /// <summary>A choice panel's size: low enough to leave the car in view, just above the bottom banner.</summary>
    internal static readonly Vector2 PanelSize = new(1000, 270);

    /// <summary>The sprites of a tool's looks, in the panel's order.</summary>
    internal static Sprite?[] Looks(string[] art) => art.Select(a => (Sprite?)ArtLibrary.LoadOrPlaceholder(a)).ToArray();
}
