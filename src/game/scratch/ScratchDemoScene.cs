/*
 * Builds a scratch demo in code: a camera, a car, a sponge that follows the pointer, and several
 * engine variants stacked on the car, each with its own mud layer, card, manager and meter.
 * Register hands Build to the engine; Build makes the world first and then gives BuildPanel
 * parallel lists of variants, managers and meters. One index means the same variant in those
 * lists, in VariantNames and in AddVariant, so their orders must change together.
 * ScratchDemoSwitcher turns on one variant at a time, and ScratchDemoUI_Tulmo carries the panel's
 * choices to that variant's card.
 */
namespace BubbleGarage.Scratch;

/// <summary>
/// "ScratchDemo": a muddy car to rub clean with a sponge, one engine variant at a time, with the demo
/// panel's brush chooser, brush-size slider, mode chooser and progress read-out.
/// </summary>
public static class ScratchDemoScene
{
    public const string Name = "ScratchDemo";
    /// <summary>
    /// The length sets how many variants and buttons are made, and each name also becomes the
    /// variant object's name, which the switcher shows as its title. A fifth entry needs its own
    /// arm in AddVariant, or it builds a second RestoreCard under the new name.
    /// </summary>
    public static readonly string[] VariantNames = ["Carwash", "Quenda", "Tulmo", "RestoreCard"];
    public static readonly Vector3 CarPosition = new(-2.6f, -0.2f, 0);

    public static void Register(Engine engine) => engine.Scenes.Register(Name, Build);

    static void Build()
    {
        // The tag lets code that asks for Camera.main find this camera, as the sponge does when
        // its View is unset.
        var camObject = new GameObject("Main Camera") { tag = "MainCamera" };
        var cam = camObject.AddComponent<Camera>();
        camObject.transform.position = new Vector3(0, 0, -10);

        var carSprite = ArtLibrary.LoadOrPlaceholder("scratch/car");
        var mudSprite = ArtLibrary.LoadOrPlaceholder("scratch/mud");
        // A brush's index here is also its toggle's index and the number saved in the settings, so
        // reordering the list changes what a stored choice means. The second brush has a radius of
        // 80 and hardness 0.45, so it is opaque out to 36 pixels from the centre and fades from
        // there to the rim.
        var brushes = new List<Texture> { ArtLibrary.LoadOrPlaceholder("scratch/brush_soft").texture, SoftBrush.Create(160, 0.45f) };

        var car = new GameObject("Car");
        car.transform.position = CarPosition;
        car.AddComponent<SpriteRenderer>().sprite = carSprite;

        // The sponge first, so it has moved before the surfaces read its tip.
        var sponge = new GameObject("Sponge");
        // Used twice: the sponge starts here, and its tool returns it here whenever the pointer is
        // not held.
        var park = new Vector3(1.6f, -3.4f, 0);
        sponge.transform.position = park;
        var spongeRenderer = sponge.AddComponent<SpriteRenderer>();
        spongeRenderer.sprite = ArtLibrary.LoadOrPlaceholder("scratch/sponge");
        // Draw order is set by these numbers: the mud layers use 1, so the sponge at 10 stays in
        // front of them.
        spongeRenderer.sortingOrder = 10;
        var tool = sponge.AddComponent<ScratchDemoTool>();
        tool.View = cam;
        tool.parkPosition = park;

        var variants = new List<GameObject>();
        var managers = new List<ScratchCardManagerCore>();
        var meters = new List<EraseProgressCore>();
        for (var v = 0; v < VariantNames.Length; v++)
        {
            var root = new GameObject(VariantNames[v]);
            // Switched off before any component is added, so the variant does not run half wired.
            // The switcher later activates the chosen root and deactivates the rest.
            root.SetActive(false);
            root.transform.SetParent(car.transform, false);
            var mud = new GameObject("MudLayer");
            mud.transform.SetParent(root.transform, false);
            var mudRenderer = mud.AddComponent<SpriteRenderer>();
            mudRenderer.sortingOrder = 1;

            var (card, setUp, meter) = AddVariant(root, v);
            // The switcher and the panel reach a card only through its manager, so this link is
            // what lets brush size and mode arrive at the right variant.
            setUp.Card = card;
            setUp.Progress = meter;
            setUp.RenderType = ScratchCardRenderType.SpriteRenderer;
            setUp.SpriteCard = mud;
            setUp.ScratchSurfaceSprite = mudSprite;
            setUp.ScratchSurfaceSpriteHasAlpha = true;
            // Only the starting brush: the switcher replaces it with the lit toggle's brush when a
            // variant is picked by button.
            setUp.EraseTexture = brushes[0];
            setUp.MainCamera = cam;
            meter.Card = card;
            card.RenderTextureQuality = (int)Quality.High;
            // Each card type names the object it follows differently, so the sponge is handed over
            // by type. A card that matches no case is left without a sponge reference here.
            switch (card)
            {
                case ToolTipScratchCard tip:
                    tip.PointedPos = sponge;
                    tip.ParentScale = car;
                    tip.storedScale = 1;
                    tip.ScratchCardManager = setUp;
                    tip.EraseProgress = meter;
                    break;
                case ScratchCard_Quenda q: q.scratchPosition = sponge; break;
                case ScratchCard_Tulmo t: t.Pointer_POS = sponge; break;
            }
            if (v == 0) root.AddComponent<ScratchDemoUI_Zorvek>().EraseProgress = meter;
            variants.Add(root);
            managers.Add(setUp);
            meters.Add(meter);
        }

        BuildPanel(variants, managers, meters, brushes);
    }

    /// <summary>
    /// Puts the card, manager and meter of one variant on the same object and returns them as their
    /// base types, so that Build can wire them alike. The last arm takes 3 and any other index.
    /// </summary>
    static (ScratchCardCore, ScratchCardManagerCore, EraseProgressCore) AddVariant(GameObject root, int v) => v switch
    {
        0 => (root.AddComponent<ScratchCard_Carwash>(), root.AddComponent<ScratchCardManager_Carwash>(), root.AddComponent<EraseProgress_Carwash>()),
        1 => (root.AddComponent<ScratchCard_Quenda>(), root.AddComponent<ScratchCardManager_Quenda>(), root.AddComponent<EraseProgress_Quenda>()),
        2 => (root.AddComponent<ScratchCard_Tulmo>(), root.AddComponent<ScratchCardManager_Tulmo>(), root.AddComponent<EraseProgress_Tulmo>()),
        _ => (root.AddComponent<ScratchCard_RestoreCard>(), root.AddComponent<ScratchCardManager_RestoreCard>(), root.AddComponent<EraseProgress_RestoreCard>()),
    };

    static void BuildPanel(List<GameObject> variants, List<ScratchCardManagerCore> managers, List<EraseProgressCore> meters, List<Texture> brushes)
    {
        var canvasObject = new GameObject("Canvas", new RectTransform());
        canvasObject.AddComponent<Canvas>();

        // Built inactive so the panel's Start sees every widget wired.
        var panel = Ui("Panel", canvasObject.transform, new Vector2(1, 0.5f), new Vector2(-330, 0), new Vector2(600, 1040));
        panel.SetActive(false);
        panel.AddComponent<Image>().color = new Color(1, 1, 1, 0.85f);

        var progressText = Label("ProgressText", panel.transform, new Vector2(0, 450), "Progress: 0%", 56);
        var variantText = Label("VariantText", panel.transform, new Vector2(0, 370), VariantNames[0], 44);

        // Made before the buttons because their click handlers capture it; its lists are filled
        // further down, before the panel is switched on.
        var switcher = panel.AddComponent<ScratchDemoSwitcher>();
        for (var v = 0; v < VariantNames.Length; v++)
        {
            // The handler needs its own copy: a for loop has one variable for all its turns, so
            // capturing v would make every button call Show(4), which the switcher rejects with a
            // warning.
            var index = v;
            // Two columns and two rows: 0 lands at (-140, 260), 1 at (140, 260), 2 at (-140, 140)
            // and 3 at (140, 140). A fifth button would cover the third.
            var x = v % 2 == 0 ? -140 : 140;
            var y = v < 2 ? 260 : 140;
            var b = ButtonWithLabel($"Show({v})", panel.transform, new Vector2(x, y), new Vector2(260, 100), VariantNames[v], Color.Hex("#5EC8F2"));
            b.onClick.AddListener(() => switcher.Show(index));
        }

        var toggles = new List<Toggle>();
        for (var i = 0; i < brushes.Count; i++)
        {
            var go = Ui($"BrushToggle{i}", panel.transform, new Vector2(0.5f, 0.5f), new Vector2(i == 0 ? -140 : 140, 0), new Vector2(200, 140));
            go.AddComponent<Image>().color = Color.Hex("#FFF6DE");
            var mark = Ui("Mark", go.transform, new Vector2(0.5f, 0.5f), Vector2.zero, new Vector2(200, 140));
            mark.AddComponent<Image>().color = Color.Hex("#FFD23F");
            var icon = Ui("Icon", go.transform, new Vector2(0.5f, 0.5f), Vector2.zero, i == 0 ? new Vector2(70, 70) : new Vector2(120, 120));
            var iconImage = icon.AddComponent<Image>();
            iconImage.sprite = Sprite.Create(brushes[i]);
            iconImage.color = Color.Hex("#6E4526");
            iconImage.raycastTarget = false;
            var toggle = go.AddComponent<Toggle>();
            toggle.graphic = mark.GetComponent<Image>();
            toggles.Add(toggle);
        }
        // These listeners must be added before the panel's Start adds OnChange, which takes the
        // first lit toggle it finds. With brush 0 lit and brush 1 tapped, OnChange would otherwise
        // still find brush 0. Clearing without notifying keeps the other toggles' listeners from
        // running in turn.
        foreach (var t in toggles)
        {
            var self = t;
            // One brush at a time: switching one on switches the others off before the panel hears it.
            t.onValueChanged.AddListener(on =>
            {
                if (!on) return;
                foreach (var other in toggles) if (other != self) other.SetIsOnWithoutNotify(false);
            });
        }

        var slider = BuildSlider(panel.transform, new Vector2(0, -140));
        var scaleText = Label("BrushScaleText", panel.transform, new Vector2(0, -220), "1", 44);

        var dropdownObject = Ui("ScratchModeDropdown", panel.transform, new Vector2(0.5f, 0.5f), new Vector2(0, -320), new Vector2(400, 110));
        dropdownObject.AddComponent<Image>().color = Color.Hex("#9B7BE0");
        var caption = Label("Caption", dropdownObject.transform, Vector2.zero, "Erase", 48);
        var dropdown = dropdownObject.AddComponent<Dropdown>();
        dropdown.captionText = caption;
        // The option order has to match ScratchMode, Erase 0 and Restore 1, because the panel
        // writes the chosen index straight into the card's mode.
        dropdown.AddOptions(["Erase", "Restore"]);

        var progressToggleObject = Ui("ProgressToggle", panel.transform, new Vector2(0.5f, 0.5f), new Vector2(-140, -440), new Vector2(110, 110));
        progressToggleObject.AddComponent<Image>().color = Color.Hex("#EAF6FB");
        var check = Ui("Check", progressToggleObject.transform, new Vector2(0.5f, 0.5f), Vector2.zero, new Vector2(70, 70));
        check.AddComponent<Image>().color = Color.Hex("#7BD389");
        var progressToggle = progressToggleObject.AddComponent<Toggle>();
        progressToggle.graphic = check.GetComponent<Image>();

        var demo = panel.AddComponent<ScratchDemoUI_Tulmo>();
        var restart = ButtonWithLabel("Restart", panel.transform, new Vector2(120, -440), new Vector2(240, 110), "Restart", Color.Hex("#FF9F43"));
        restart.onClick.AddListener(demo.Restart);

        demo.CardManager = managers[0];
        demo.Brushes = brushes;
        demo.BrushToggles = toggles;
        demo.ProgressToggle = progressToggle;
        demo.ProgressText = progressText;
        demo.ScratchModeDropdown = dropdown;
        demo.BrushScaleSlider = slider;
        demo.BrushScaleText = scaleText;
        // The panel's Start subscribes to this meter, so the loop below must skip the same index
        // or each report would be handled twice.
        demo.EraseProgress = meters[2];
        // Every variant reports to the read-out, not only the Tulmo meter the panel listens to itself.
        for (var i = 0; i < meters.Count; i++) if (i != 2) meters[i].OnProgress += demo.OnEraseProgress;
        // Added before the panel's Start restores the stored state, so a change made there reaches
        // every meter; the panel's own OnCheck switches just the one it holds.
        progressToggle.onValueChanged.AddListener(on => { foreach (var m in meters) m.enabled = on; });

        // Show refuses an index beyond either the variants or the managers, so both lists must be
        // filled before activation or the first variant would not appear.
        switcher.Variants = variants;
        switcher.Managers = managers;
        switcher.Panel = demo;
        switcher.VariantText = variantText;
        panel.SetActive(true);
    }

    static Slider BuildSlider(Transform parent, Vector2 at)
    {
        var go = Ui("BrushScaleSlider", parent, new Vector2(0.5f, 0.5f), at, new Vector2(480, 96));
        go.AddComponent<Image>().color = Color.Hex("#EAF6FB");
        // Has no size of its own; the slider, which receives it as fillRect, has to give it its
        // extent.
        var fill = Ui("Fill", go.transform, new Vector2(0, 0), Vector2.zero, Vector2.zero);
        fill.AddComponent<Image>().color = Color.Hex("#7BD389");
        var handle = Ui("Handle", go.transform, new Vector2(0, 0.5f), Vector2.zero, new Vector2(96, 120));
        handle.AddComponent<Image>().color = Color.Hex("#FFD23F");
        var slider = go.AddComponent<Slider>();
        // The value is used as the brush scale on both axes, so the brush runs from half to three
        // times its size, and the panel's default of 1 lies inside the range.
        slider.minValue = 0.5f;
        slider.maxValue = 3f;
        slider.fillRect = fill.transform as RectTransform;
        slider.handleRect = handle.transform as RectTransform;
        return slider;
    }

    static Button ButtonWithLabel(string name, Transform parent, Vector2 at, Vector2 size, string label, Color color)
    {
        var go = Ui(name, parent, new Vector2(0.5f, 0.5f), at, size);
        go.AddComponent<Image>().color = color;
        Label("Label", go.transform, Vector2.zero, label, 44);
        return go.AddComponent<Button>();
    }

    static Text Label(string name, Transform parent, Vector2 at, string text, float size)
    {
        var go = Ui(name, parent, new Vector2(0.5f, 0.5f), at, new Vector2(560, 80));
        var t = go.AddComponent<Text>();
        t.text = text;
        t.fontSize = size;
        t.color = Color.Hex("#2B3A67");
        return t;
    }

    /// <summary>
    /// Both anchors sit on one point, so size is the real size and not a margin around the parent,
    /// and at is the offset from that point. The panel, 600 wide at -330 from the right edge, thus
    /// ends 30 units short of it. The RectTransform is passed at creation because the cast below
    /// depends on it.
    /// </summary>
    static GameObject Ui(string name, Transform parent, Vector2 anchor, Vector2 at, Vector2 size)
    {
        var go = new GameObject(name, new RectTransform());
        go.transform.SetParent(parent, false);
        var rt = (RectTransform)go.transform;
        rt.anchorMin = anchor;
        rt.anchorMax = anchor;
        rt.anchoredPosition = at;
        rt.sizeDelta = size;
        return go;
    }
}
