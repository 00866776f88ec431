using BubbleGarage.Platform.Art;
using BubbleGarage.Platform.Core;
using BubbleGarage.Platform.Input;
using BubbleGarage.Platform.Mathematics;
using BubbleGarage.Platform.Rendering;

namespace BubbleGarage.Platform.Services.Simulated;

/// <summary>
/// Draws the stand-in ads: a calm house card of one of the game's own jobs for the full-screen formats (an
/// app-open card that closes at once, an interstitial with a three-second countdown before its close button,
/// a rewarded "video" with a progress bar that grants its reward at the end), and the banners as quiet
/// strips. Nothing here opens a page or leaves the game. A tap on the card is what would take a player out of
/// the game to the advertiser, so it asks for the parental gate first and counts as a click only once a
/// grown-up passed it; every other tap on a full-screen ad does nothing. While a full-screen ad is up it takes
/// every pointer. Survives scene loads; timed in real seconds so a paused game does not freeze an ad. Its two
/// buttons are objects a script can tap: "AdClose" (active once it closes the ad) and "AdCard".
/// </summary>
public sealed class SimulatedAdOverlay : Behaviour, IDrawSource
{
    public const string ObjectName = "SimulatedAds";
    public const string CloseName = "AdClose", CardName = "AdCard";
    const int Order = int.MaxValue - 3;

    // Jobs of the game, shown in turn on the house cards.
    static readonly string[] HouseCards =
    [
        "shell/card_jeep", "shell/card_wash", "shell/card_repair", "shell/card_tyres",
        "shell/card_engine", "shell/card_service", "shell/card_police",
    ];
    const string LogoArt = "shell/logo";

    static readonly Color Dim = Color.Hex("#2B3A67").WithAlpha(0.55f);
    static readonly Color CardFill = Color.Hex("#EAF6FB");
    static readonly Color CardOutline = Color.Hex("#9CCFE6");
    static readonly Color Ink = Color.Hex("#2B3A67");
    static readonly Color TagFill = Color.Hex("#FFD23F");
    static readonly Color Track = Color.Hex("#D6EEF8");
    static readonly Color Fill = Color.Hex("#7BD389");
    static readonly Color WaitFill = Color.Hex("#9CCFE6");
    static readonly Color BannerFill = Color.Hex("#FFF6DE");
    static readonly Color BannerOutline = Color.Hex("#D9C48F");

    static readonly SortKey FullScreenKey = new(SortKey.OverlayGroup, Order, 0, 0);
    static readonly SortKey BannerKey = new(SortKey.OverlayGroup, int.MaxValue - 4, 0, 0);

    readonly GateShapes shapes = new();
    readonly Dictionary<string, Sprite> sprites = new();
    SimulatedAdsSdk? sdk;
    ServiceRegistry? services;
    SimulatedFullScreenAd? current;
    OverlayTarget? closeTarget, cardTarget;
    Action<AdReward>? rewardEarned;
    int? closePointer, cardPointer;
    int shownCount;

    /// <summary>The full-screen ad on the screen, if any.</summary>
    public SimulatedAdKind? Showing => current?.Kind;

    /// <summary>Real seconds the current ad has been up.</summary>
    public float Elapsed { get; private set; }

    /// <summary>Whether the close button answers now (an interstitial waits for its countdown).</summary>
    public bool CanClose => current != null && (current.Kind != SimulatedAdKind.Interstitial || Elapsed >= CountdownSeconds - 1e-4f);

    /// <summary>The whole seconds the interstitial's countdown still shows.</summary>
    public int CountdownRemaining => (int)MathF.Ceiling(MathF.Max(0, CountdownSeconds - Elapsed) - 1e-4f);

    /// <summary>How far the rewarded video has played, 0 to 1.</summary>
    public float VideoProgress => sdk == null ? 0 : Math.Clamp(Elapsed / sdk.RewardedVideoSeconds, 0, 1);

    float CountdownSeconds => sdk?.InterstitialCountdownSeconds ?? 3f;

    /// <summary>A full-screen ad is up and no grown-ups' card is open above it.</summary>
    bool OnTop => current != null && (services == null || services.IsTopModal(this));

    internal static SimulatedAdOverlay Create(SimulatedAdsSdk sdk, ServiceRegistry services)
    {
        var go = new GameObject(ObjectName);
        DontDestroyOnLoad(go);
        var overlay = go.AddComponent<SimulatedAdOverlay>();
        overlay.sdk = sdk;
        overlay.services = services;
        overlay.closeTarget = OverlayTarget.Add(go.transform, CloseName);
        overlay.cardTarget = OverlayTarget.Add(go.transform, CardName);
        services.ModalsChanged += overlay.OnModalsChanged;
        return overlay;
    }

    internal bool Open(SimulatedFullScreenAd ad, Action<AdReward>? reward)
    {
        if (current != null) return false;
        current = ad;
        rewardEarned = reward;
        Elapsed = 0;
        closePointer = cardPointer = null;
        shownCount++;
        services?.SetModal(this, true, Order);
        PlaceTargets();
        ad.RaiseOpened();
        return true;
    }

    /// <summary>Presses the close button (what a tap on it does); ignored while it is not ready.</summary>
    public void PressClose()
    {
        if (CanClose) Finish(watched: false);
    }

    void Finish(bool watched)
    {
        var ad = current;
        var reward = rewardEarned;
        current = null;
        rewardEarned = null;
        closePointer = cardPointer = null;
        services?.SetModal(this, false);
        PlaceTargets();
        if (ad == null) return;
        if (watched && reward != null && sdk is { GrantsRewards: true }) ad.RaiseReward(reward, new AdReward("coins", 1));
        ad.RaiseClosed();
    }

    /// <summary>A tap on the card: the click counts only if a grown-up passes the gate while the ad is still up.</summary>
    void AskToFollow(SimulatedFullScreenAd ad)
    {
        if (services == null) return;
        services.ParentalGate.Show(() =>
        {
            if (ReferenceEquals(current, ad)) ad.RaiseClicked();   // counted, and still nothing opens
        });
    }

    /// <summary>Puts the script-facing buttons where this frame's layout answers them; under the gate they do not.</summary>
    AdOverlayLayout PlaceTargets()
    {
        var engine = Engine.CurrentOrNull;
        var layout = AdOverlayLayout.For(engine?.ScreenWidth ?? 1280, engine?.ScreenHeight ?? 720);
        closeTarget?.Set(OnTop && CanClose, layout.CloseHit);
        cardTarget?.Set(OnTop, layout.Picture);
        return layout;
    }

    void OnModalsChanged()
    {
        if (this) PlaceTargets();
    }

    protected override void OnDestroy()
    {
        if (services != null) services.ModalsChanged -= OnModalsChanged;
        services?.SetModal(this, false);
        current = null;
    }

    protected override void Update()
    {
        if (current == null) return;
        var engine = Engine.Current;
        Elapsed += engine.Clock.unscaledDeltaTime;
        if (current.Kind == SimulatedAdKind.Rewarded && sdk != null && Elapsed >= sdk.RewardedVideoSeconds - 1e-4f)
        {
            Finish(watched: true);
            return;
        }

        var layout = PlaceTargets();
        // The gate (or another grown-ups' card) above the ad has the pointers and the back key.
        if (!OnTop)
        {
            closePointer = cardPointer = null;
            return;
        }

        // The back key is the close button of the ad on top, as on a phone.
        if (CanClose && engine.Input.TakeKeyDown(KeyCode.Escape)) { Finish(watched: false); return; }

        foreach (var p in engine.Input.Pointers)
        {
            if (p.Phase == TouchPhase.Began)
            {
                if (layout.CloseHit.Contains(p.Position)) closePointer = p.Id;
                else if (layout.Picture.Contains(p.Position)) cardPointer = p.Id;
            }
            else if (p.Phase == TouchPhase.Ended)
            {
                if (p.Id == closePointer)
                {
                    closePointer = null;
                    if (layout.CloseHit.Contains(p.Position) && CanClose) { Finish(watched: false); return; }
                }
                else if (p.Id == cardPointer)
                {
                    cardPointer = null;
                    if (layout.Picture.Contains(p.Position)) { AskToFollow(current); return; }
                }
            }
            else if (p.Phase == TouchPhase.Canceled)
            {
                if (p.Id == closePointer) closePointer = null;
                if (p.Id == cardPointer) cardPointer = null;
            }
        }
    }

    public void Collect(DrawContext context)
    {
        if (sdk == null) return;
        var l = AdOverlayLayout.For(context.ScreenWidth, context.ScreenHeight);
        var s = l.Scale;
        foreach (var banner in sdk.VisibleBanners()) DrawBanner(context, l, banner);
        if (current != null) DrawFullScreen(context, l, s, current);
    }

    void DrawBanner(DrawContext context, AdOverlayLayout l, SimulatedBannerAd banner)
    {
        var box = banner.Size == BannerSize.MediumRectangle ? l.CentreBanner
            : banner.Position == BannerPosition.Top ? l.TopBanner : l.BottomBanner;
        var s = l.Scale;
        var outline = 5 * s;
        shapes.Clear();
        shapes.RoundedRect(box, 28 * s, BannerOutline);
        shapes.RoundedRect(new Rect(box.x + outline, box.y + outline, box.width - 2 * outline, box.height - 2 * outline), 24 * s, BannerFill);
        context.AddTriangles(null, shapes.Vertices, BannerKey);
        var art = HouseCards[banner.Number % HouseCards.Length];
        var inner = new Rect(box.x + 20 * s, box.y + 12 * s, box.width - 40 * s, box.height - 24 * s);
        if (banner.Size == BannerSize.MediumRectangle)
        {
            DrawSprite(context, LogoArt, new Rect(inner.x, inner.yMax - inner.height * 0.3f, inner.width, inner.height * 0.3f), BannerKey);
            DrawSprite(context, art, new Rect(inner.x, inner.y, inner.width, inner.height * 0.68f), BannerKey);
        }
        else
        {
            DrawSprite(context, LogoArt, new Rect(inner.x, inner.y, inner.width * 0.45f, inner.height), BannerKey);
            DrawSprite(context, art, new Rect(inner.x + inner.width * 0.55f, inner.y, inner.width * 0.45f, inner.height), BannerKey);
        }
        context.AddText("Ad", new Rect(box.x + 10 * s, box.yMax - 44 * s, 70 * s, 36 * s), 26 * s, Ink, TextAnchor.MiddleCenter, BannerKey);
    }

    void DrawFullScreen(DrawContext context, AdOverlayLayout l, float s, SimulatedFullScreenAd ad)
    {
        var w = context.ScreenWidth;
        var h = context.ScreenHeight;
        var outline = 6 * s;
        shapes.Clear();
        shapes.Quad(new Vector2(0, 0), new Vector2(w, 0), new Vector2(w, h), new Vector2(0, h), Dim);
        var card = l.Card;
        shapes.RoundedRect(new Rect(card.x - outline, card.y - outline, card.width + 2 * outline, card.height + 2 * outline), 56 * s, CardOutline);
        shapes.RoundedRect(card, 50 * s, CardFill);
        shapes.RoundedRect(l.Tag, 20 * s, TagFill);

        if (ad.Kind == SimulatedAdKind.Rewarded)
        {
            var t = l.ProgressTrack;
            var r = t.height / 2;
            shapes.RoundedRect(t, r, Track);
            var filled = MathF.Max(t.height, t.width * VideoProgress);
            shapes.RoundedRect(new Rect(t.x, t.y, filled, t.height), r, Fill);
        }

        var closeReady = CanClose;
        shapes.Circle(l.CloseCentre, l.CloseRadius + outline, closeReady ? OverlayPalette.CloseOutline : CardOutline);
        shapes.Circle(l.CloseCentre, l.CloseRadius, closeReady ? OverlayPalette.CloseFill : WaitFill);
        if (closeReady)
        {
            var arm = l.CloseRadius * 0.42f;
            shapes.Line(l.CloseCentre + new Vector2(-arm, -arm), l.CloseCentre + new Vector2(arm, arm), 14 * s, Color.white);
            shapes.Line(l.CloseCentre + new Vector2(-arm, arm), l.CloseCentre + new Vector2(arm, -arm), 14 * s, Color.white);
        }
        context.AddTriangles(null, shapes.Vertices, FullScreenKey);

        var picture = ad.Kind == SimulatedAdKind.AppOpen ? LogoArt : HouseCards[(shownCount - 1 + HouseCards.Length) % HouseCards.Length];
        DrawSprite(context, picture, l.Picture, FullScreenKey);
        context.AddText("Ad", l.Tag, 36 * s, Ink, TextAnchor.MiddleCenter, FullScreenKey);
        if (!closeReady)
        {
            var c = l.CloseCentre;
            context.AddText(CountdownRemaining.ToString(System.Globalization.CultureInfo.InvariantCulture),
                new Rect(c.x - l.CloseRadius, c.y - l.CloseRadius, 2 * l.CloseRadius, 2 * l.CloseRadius), 56 * s, Color.white, TextAnchor.MiddleCenter, FullScreenKey);
        }
    }

    // Fits the picture into the box, keeping its shape.
    void DrawSprite(DrawContext context, string art, Rect box, SortKey key)
    {
        if (!sprites.TryGetValue(art, out var sprite)) sprites[art] = sprite = ArtLibrary.LoadOrPlaceholder(art);
        // A sprite of zero height counts as square, which avoids dividing by zero. The tighter
        // limit then sets the size: a square sprite in an 840 by 540 box gets min(840, 540) = 540
        // each way, centred with 150 left on either side.
        var aspect = sprite.rect.height > 0 ? sprite.rect.width / sprite.rect.height : 1;
        var width = MathF.Min(box.width, box.height * aspect);
        var height = width / aspect;
        var x = box.x + (box.width - width) / 2;
        var y = box.y + (box.height - height) / 2;
        context.AddQuad(sprite.texture, new Vector2(x, y), new Vector2(x + width, y), new Vector2(x + width, y + height), new Vector2(x, y + height),
            sprite.uvRect, Color.white, key);
    }
}
