using BubbleGarage.Audio;
using BubbleGarage.Art;
using BubbleGarage.Scratch;
using BubbleGarage.Shell;
using BubbleGarage.Stations;

namespace BubbleGarage.Jobs.Classic;

/// <summary>Builders the classic scenes share: world particle effects riding on UI objects, the classic loading panel and settings popup.</summary>
public static class ClassicUi
{
    /// <summary>
    /// Where the effects built next show their particles: a layer of the overlay canvas. Scene builders set
    /// it while they build and clear it at the end.
    /// </summary>
    public static Transform? EffectsLayer;

    /// <summary>A canvas layer above the scene's pictures for particle effects; also becomes <see cref="EffectsLayer"/>.</summary>
    public static Transform Effects(Transform canvas, int sortingOrder)
    {
        var layer = ShellUi.Fill("Effects", canvas);
        layer.AddComponent<Canvas>().sortingOrder = sortingOrder;
        EffectsLayer = layer.transform;
        return layer.transform;
    }

    /// <summary>A world particle effect kept on <paramref name="follow"/>; sizes and speeds in world units.</summary>
    public static ParticleSystem Particles(string name, string art, Color color, float size, float lifetime, float speed,
        float rate, Transform? follow, float gravity = 0, float spread = 0.3f, ParticleSystemShapeType shape = ParticleSystemShapeType.Circle,
        bool playOnAwake = false, int sortingOrder = 50, float angle = 25)
    {
        var go = new GameObject(name);
        go.SetActive(false);
        var ps = new ParticleLook(art, color, size, lifetime, speed, rate)
        {
            Gravity = gravity, Spread = spread, Shape = shape, ConeAngle = angle, PlayOnAwake = playOnAwake, SortingOrder = sortingOrder,
            MaxParticles = Parents.Motion.SparklesAllowed(art) ? 150 : 0,   // reduced motion: no flashing sparkles
        }.Apply(go.AddComponent<ParticleSystem>());
        if (follow != null) go.AddComponent<UiFollower>().target = follow;
        if (EffectsLayer != null)
        {
            var mirror = ShellUi.Fill(name + "Shown", EffectsLayer).AddComponent<UiParticleMirror>();
            mirror.source = ps;
            mirror.sprite = ArtLibrary.LoadOrPlaceholder(art);
        }
        go.SetActive(true);
        return ps;
    }

    /// <summary>The classic loading panel (inactive): a car drives along a filling bar, then the named scene opens.</summary>
    public static GameObject LoadingPanel(Transform canvas)
    {
        var panel = ShellUi.Fill("loading", canvas);
        panel.SetActive(false);
        panel.AddComponent<Canvas>().sortingOrder = 90;
        var bg = panel.AddComponent<Image>();
        bg.sprite = ArtLibrary.LoadOrPlaceholder(ShellArt.LoadingBackground);   // also swallows taps while it runs
        ShellUi.Picture("Frame", panel.transform, ShellArt.LoadingBarFrame, new Vector2(0, -380), new Vector2(900, 100));
        var bar = ShellUi.Bar("loadingbar", panel.transform, ShellArt.LoadingBarFill, new Vector2(0, -380), new Vector2(860, 70), 0);
        var car = ShellUi.Picture("car", panel.transform, ShellArt.LoadingCar, new Vector2(-350, -250), new Vector2(240, 150));
        var loading = panel.AddComponent<Loading_Carwash>();
        loading.car = car.gameObject;
        loading.loadingbar = bar;
        return panel;
    }

    /// <summary>The classic settings popup (inactive): sound, music and vibration switches and a close button.</summary>
    public static GameObject SettingsPopup(Transform canvas)
    {
        var popup = ShellUi.Fill("settingsPP", canvas);
        popup.SetActive(false);
        var card = ShellUi.Node("Card", popup.transform, Vector2.zero, new Vector2(760, 500));
        popup.AddComponent<Canvas>().sortingOrder = 80;
        var dim = popup.AddComponent<Image>();
        dim.color = new Color(0.17f, 0.23f, 0.4f, 0.45f);   // blocks taps on the level behind
        card.AddComponent<Image>().sprite = ArtLibrary.LoadOrPlaceholder(ShellArt.SettingsCardSmall);
        var settings = popup.AddComponent<SettingManager>();
        settings.On = ArtLibrary.LoadOrPlaceholder(ClassicArt.ToggleOn);
        settings.Off = ArtLibrary.LoadOrPlaceholder(ClassicArt.ToggleOff);
        var icons = new[] { ClassicArt.SpeakerOn, ClassicArt.MusicOn, ClassicArt.VibrationOn };
        var actions = new Action[] { settings.SoundOn, settings.MusicOn, settings.VibrationOn };
        var names = new[] { "SoundOn", "MusicOn", "VibrationOn" };
        var buttons = new Button[3];
        for (var i = 0; i < 3; i++)
        {
            var x = -220 + 220 * i;
            ShellUi.Picture($"Icon{i}", card.transform, icons[i], new Vector2(x, 65), new Vector2(140, 140));
            buttons[i] = ShellUi.Button(names[i], card.transform, ClassicArt.ToggleOn, new Vector2(x, -95), new Vector2(180, 110), actions[i]);
        }
        settings.soundButton = buttons[0];
        settings.musicButton = buttons[1];
        settings.vibrationBTN = buttons[2];
        ShellUi.Button("TurnOffPP", card.transform, ShellArt.CloseButton, new Vector2(340, 215), new Vector2(130, 130), settings.TurnOffPP);
        popup.AddComponent<PopupPop>();
        return popup;
    }

    /// <summary>Confetti in every colour raining down from the top of the screen; hidden until a level is won.</summary>
    public static GameObject Confetti()
    {
        var confetti = new GameObject("confetti");
        confetti.SetActive(false);
        for (var i = 0; i < ClassicArt.Confetti.Length; i++)
        {
            var ps = Particles($"Confetti{i}", ClassicArt.Confetti[i], Color.white, 0.35f, 3.5f, 1.5f, 10, null,
                gravity: 0.25f, spread: 9, shape: ParticleSystemShapeType.Edge, playOnAwake: true, sortingOrder: 60);
            ps.transform.SetParent(confetti.transform, false);
            ps.transform.position = new Vector3(0, 5.6f, 0);
            ps.transform.localEulerAngles = new Vector3(0, 0, 180);   // the edge emits "up"; turned over, it rains down from the top
        }
        return confetti;
    }

    /// <summary>
    /// A level's win card over a dimmed screen: a spinning star, the coins earned and a pulsing Next button; it pops
    /// in with a sound each time it shows.
    /// Hidden by the caller until the level is won; returns the popup and its card for extra buttons.
    /// </summary>
    public static (GameObject win, GameObject card) WinCard(ClassicLevel level, string name, Transform canvas, int award, Vector2 nextAt)
    {
        var win = ShellUi.Fill(name, canvas);
        var card = ShellUi.Node("Card", win.transform, new Vector2(0, -40), new Vector2(760, 600));
        win.AddComponent<Canvas>().sortingOrder = 70;
        win.AddComponent<Image>().color = new Color(0.17f, 0.23f, 0.4f, 0.35f);
        card.AddComponent<Image>().sprite = ArtLibrary.LoadOrPlaceholder(ClassicArt.WinCard);
        // The card's picture leaves places for these: a medal on the ribbon, a coin strip, a plate for the buttons.
        var star = ShellUi.Picture("Star", card.transform, ClassicArt.Star, new Vector2(0, 205), new Vector2(210, 210));
        star.transform.TweenRotate(360, 6).SetEase(Ease.Linear).SetLoops(-1);
        ShellUi.Picture("Coin", card.transform, ClassicArt.Coin, new Vector2(-75, 20), new Vector2(100, 100));
        ShellUi.Label("Award", card.transform, "+" + award, new Vector2(70, 20), new Vector2(200, 110), 72, ShellUi.Navy);
        var holder = ShellUi.Node("NextHolder", card.transform, nextAt, new Vector2(190, 190));
        holder.transform.TweenScale(1.1f, 0.6f).SetEase(Ease.InOutSine).SetLoops(-1, LoopType.Yoyo);
        ShellUi.Button("NextBTN", holder.transform, ClassicArt.Next, Vector2.zero, new Vector2(190, 190), level.NextBTN);
        win.AddComponent<PopupPop>();
        win.AddComponent<WinJingle>();
        win.AddComponent<AnimEvents>();
        win.AddComponent<WinCoins>().level = level;
        win.AddComponent<Animator>().AddState("WinIn", new AnimationClip("WinIn", 0.4f).Event(0.05f, nameof(AnimEvents.PlayPopSound)));
        return (win, card);
    }

    /// <summary>
    /// What every level's screen ends with: the heads-up bar, the confetti, the win card (hidden), the settings
    /// popup and the loading panel. Sets the level's fields for them; returns the coin count, the win popup and its card.
    /// </summary>
    public static (Text coins, GameObject win, GameObject card) Chrome(ClassicLevel level, Transform canvas, string coinTextName,
        string winName, int award, Vector2 nextAt)
    {
        var coins = Hud(level, canvas, coinTextName);
        level.confetti = Confetti();
        var (win, card) = WinCard(level, winName, canvas, award, nextAt);
        level.settingsPP = SettingsPopup(canvas);
        level.loading = LoadingPanel(canvas);
        return (coins, win, card);
    }

    /// <summary>The lift of a bay: two pillars on the floor, filled as it rises, and the platform the car stands on.</summary>
    public static (Image left, Image right, Image platform) LiftBay(Transform canvas, float floorY, float downY,
        string platform, string left, string right)
    {
        var l = Pillar(floorY, left, canvas, -430);
        var r = Pillar(floorY, right, canvas, 430);
        return (l, r, LiftPlatform(platform, canvas, downY, l, r));
    }

    /// <summary>
    /// The heads-up bar of a level: coins top left beside Home, settings and the voice-over top right.
    /// Returns the coin count's text.
    /// </summary>
    public static Text Hud(ClassicLevel level, Transform canvas, string coinTextName)
    {
        var hud = ShellUi.Fill("Hud", canvas);
        hud.AddComponent<Canvas>().sortingOrder = 40;
        // Between Home and the top banner: the count grows to the right from beside the coin, and four digits
        // still end before the banner starts.
        var (coinsLeft, coinsRight) = (170f, 960 - BannerSafeArea.HalfWidth);
        var coins = ShellUi.Node("Coins", hud.transform, new Vector2((coinsLeft + coinsRight) / 2, -85), new Vector2(coinsRight - coinsLeft, 110))
            .transform.AnchoredTo(new Vector2(0, 1)).gameObject;
        var halfWidth = (coinsRight - coinsLeft) / 2;
        ShellUi.Picture("Coin", coins.transform, ClassicArt.Coin, new Vector2(-halfWidth + 45, 0), new Vector2(90, 90));
        var coinText = ShellUi.Label(coinTextName, coins.transform, "0", new Vector2(50, 0), new Vector2(2 * halfWidth - 100, 100), 56, ShellUi.Navy);
        coinText.alignment = TextAnchor.MiddleLeft;
        ShellUi.Button("HomeBTN", hud.transform, ShellArt.HomeButton, new Vector2(100, -85), new Vector2(130, 130), level.HomeBTN)
            .AnchoredTo(new Vector2(0, 1));
        ShellUi.Button("SettingsBTN", hud.transform, ShellArt.SettingsButton, new Vector2(-100, -85), new Vector2(130, 130), level.SettingsBTN)
            .AnchoredTo(new Vector2(1, 1));
        ShellUi.Button("PlayVoiceOver", hud.transform, ClassicArt.SpeakerOn, new Vector2(-260, -85), new Vector2(120, 120), level.PlayVoiceOver)
            .AnchoredTo(new Vector2(1, 1));
        return coinText;
    }

    /// <summary>
    /// A layer the child rubs away with a tool: a Carwash scratch surface over a UI picture, scratched at the
    /// tool's tip, re-measured when <paramref name="watchedScale"/> zooms. Returned inactive for the level to show.
    /// </summary>
    public static GameObject ScratchLayer(string name, Transform parent, Image picture, string art, ScratchMode mode,
        Transform tip, GameObject watchedScale, float brushScale, Quality quality)
    {
        var root = ShellUi.Node(name, parent, Vector2.zero, Vector2.zero);
        root.SetActive(false);
        var card = root.AddComponent<ScratchCard_Carwash>();
        var setUp = root.AddComponent<ScratchCardManager_Carwash>();
        var meter = root.AddComponent<EraseProgress_Carwash>();
        setUp.Card = card;
        setUp.Progress = meter;
        setUp.RenderType = ScratchCardRenderType.CanvasRenderer;
        setUp.ImageCard = picture.gameObject;
        setUp.ScratchSurfaceSprite = ArtLibrary.LoadOrPlaceholder(art);
        setUp.ScratchSurfaceSpriteHasAlpha = true;
        setUp.EraseTexture = SoftBrush.Create(128, 0.5f);
        setUp.EraseTextureScale = new Vector2(brushScale, brushScale);
        setUp.Mode = mode;
        card.RenderTextureQuality = (int)quality;
        card.PointedPos = tip.gameObject;
        card.ParentScale = watchedScale;
        card.storedScale = 1;
        card.ScratchCardManager = setUp;
        card.EraseProgress = meter;
        meter.Card = card;
        return root;
    }

    /// <summary>
    /// The classic car's parts shown at the start (no dirt), from the rig, in drawing order, under
    /// <paramref name="car"/> (sized <see cref="WashLevelSceneBuilder.CarSize"/>). A level may rename a slot's
    /// picture (<paramref name="names"/>), draw it from other art (<paramref name="art"/>) or leave it out
    /// (<paramref name="skip"/>). Returns each picture by slot.
    /// </summary>
    public static Dictionary<string, Image> CarParts(Transform car, VehicleChoices choices,
        IReadOnlyDictionary<string, string>? names = null, IReadOnlyDictionary<string, string>? art = null, params string[] skip)
    {
        var rig = VehicleRigs.ClassicCar;
        var parts = new Dictionary<string, Image>();
        foreach (var part in rig.Parts.Where(p => p.ShownAtStart && !p.IsDirt && !skip.Contains(p.Slot)).OrderBy(p => p.SortingOrder))
        {
            var path = art?.GetValueOrDefault(part.Slot) ?? rig.SpritePath(part, choices);
            var sprite = ArtLibrary.LoadOrPlaceholder(path);
            var name = names?.GetValueOrDefault(part.Slot) ?? part.Slot;
            parts[part.Slot] = ShellUi.Picture(name, car, path, PartAt(part), new Vector2(sprite.rect.width, sprite.rect.height));
        }
        return parts;
    }

    /// <summary>Where a rig part sits on the car, in canvas units.</summary>
    public static Vector2 PartAt(RigPart part) => new(part.LocalPosition.x * 100, part.LocalPosition.y * 100);

    /// <summary>The names the levels give the classic car's wheels.</summary>
    public static readonly IReadOnlyDictionary<string, string> WheelNames =
        new Dictionary<string, string> { ["wheel_rear"] = ClassicNames.Tyre_1, ["wheel_front"] = ClassicNames.Tyre_2 };

    /// <summary>A gentle bounce on its springs while the car stands on the floor.</summary>
    public static Animator IdleBounce(GameObject car)
    {
        var anim = car.AddComponent<Animator>();
        anim.AddState("Idle", new AnimationClip("CarIdle", 1.2f).Looping()
            .Scale("", (0, new Vector2(1, 1)), (0.6f, new Vector2(1.01f, 0.985f)), (1.2f, new Vector2(1, 1))));
        return anim;
    }

    /// <summary>A puddle on the floor that grows as the car is washed; starts at no size and never blocks a tap.</summary>
    public static Image Puddle(float floorY, string name, Transform canvas, Color color, float dx)
    {
        var image = ShellUi.Picture(name, canvas, ClassicArt.Puddle, new Vector2(dx, floorY - 40), new Vector2(900, 100));
        image.color = color.WithAlpha(0.8f);
        image.raycastTarget = false;
        image.transform.localScale = Vector3.zero;
        return image;
    }

    /// <summary>
    /// A level's screen: its carwash sound manager, the full-screen canvas and the level's controller on it,
    /// with the receiver of the animation events the level's clips send.
    /// </summary>
    public static (Transform canvas, Canvas rootCanvas, T controller) LevelScreen<T>() where T : ClassicLevel, new()
    {
        SoundManagerCarwashBuilder.Create(AudioLibrary.Load);
        var canvas = ShellUi.Screen(ShellUi.SoftSky);
        var controller = canvas.gameObject.AddComponent<T>();
        controller.chain = canvas.gameObject.AddComponent<StationChain>();
        canvas.gameObject.AddComponent<AnimEvents>();
        return (canvas, canvas.GetComponent<Canvas>()!, controller);
    }

    /// <summary>
    /// The black curtain of a level (hidden), over everything but what sorts above <paramref name="sortingOrder"/>;
    /// it swallows taps while it shows. Becomes the level's curtain; returns its picture.
    /// </summary>
    public static Image Curtain(ClassicLevel level, Transform canvas, int sortingOrder)
    {
        var black = ShellUi.Fill("blackImage", canvas);
        black.AddComponent<Canvas>().sortingOrder = sortingOrder;
        var image = black.AddComponent<Image>();
        image.color = new Color(0, 0, 0, 0);
        black.SetActive(false);
        level.curtain = canvas.gameObject.AddComponent<Curtain>();
        level.curtain.black = image;
        return image;
    }

    /// <summary>
    /// One soap spot: foam that shows once the soap gun reaches it (see-through until then), tagged "Soap",
    /// with the trigger the sponge wipes it through (off until the soap stage).
    /// </summary>
    public static GameObject SoapSpot(string name, Transform parent, Vector2 at, Vector2 size)
    {
        var spot = ShellUi.Picture(name, parent, ClassicArt.Foam, at, size);
        spot.color = new Color(1, 1, 1, 0);
        spot.gameObject.tag = ClassicNames.SoapTag;
        var hit = spot.gameObject.AddComponent<CircleCollider2D>();
        hit.isTrigger = true;
        hit.radius = 30;
        hit.enabled = false;
        return spot.gameObject;
    }

    /// <summary>The lift's platform the car stands on, 1200 wide at height <paramref name="y"/>; it never takes a tap.</summary>
    public static Image LiftPlatform(string name, Transform parent, float y, Image? left = null, Image? right = null)
    {
        var platform = ShellUi.Picture(name, parent, ClassicArt.LiftPlatform, new Vector2(0, y), new Vector2(1200, 70));
        platform.raycastTarget = false;
        var lift = platform.gameObject.AddComponent<Lift>();
        lift.left = left;
        lift.right = right;
        return platform;
    }

    /// <summary>A lift pillar standing on the floor, filled from the bottom as the lift rises (empty at first).</summary>
    public static Image Pillar(float floorY, string name, Transform canvas, float x)
    {
        var image = ShellUi.Node(name, canvas, new Vector2(x, floorY + 150), new Vector2(70, 300)).AddComponent<Image>();
        image.sprite = ArtLibrary.LoadOrPlaceholder(ClassicArt.LiftPillar);
        image.type = Image.Type.Filled;
        image.fillMethod = Image.FillMethod.Vertical;
        image.fillOrigin = 0;
        image.fillAmount = 0;
        image.raycastTarget = false;
        return image;
    }
}
