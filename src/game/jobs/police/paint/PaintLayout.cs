namespace BubbleGarage.Jobs.Police.Paint;

/// <summary>
/// Where the paint and finishing stations' pieces sit, how big they are and how long their moves take. World
/// pieces are in their station's own units (the paint root works at 0.55, the finish's car group at 0.25, both
/// around a view of about ±8.9 by ±5 world units); buttons and bars in canvas units of the 1920x1080 reference.
/// </summary>
public static class PaintLayout
{
    // ---- the paint station (root units) ----

    /// <summary>The root's pose before it zooms in: the same overview the police-light station leaves at.</summary>
    public const float PaintRootStartScale = 0.25f;

    /// <summary>Rust and paint are done once this much of their layer is rubbed away.</summary>
    public const float PaintDoneAt = 0.9f;

    public const float PaintCarScale = 2;
    public static readonly Vector2 PaintCarAt = new(0, -0.5f);

    /// <summary>Where the grinder and the paint gun wait for the finger: left of the car, clear of the banners and the colour buttons.</summary>
    public static readonly Vector2 ToolPark = new(-12.6f, -4.2f);
    public const float GrinderScale = 1.4f, PaintGunScale = 1.35f;

    /// <summary>The paint gun slides in from the left edge ("In").</summary>
    public static readonly Vector3 PaintGunFrom = new(-14, 0, 0);
    public const float PaintGunInSeconds = 0.6f;

    /// <summary>Tools are held inside the view and above the bottom banner.</summary>
    public static readonly Rect ToolClamp = Rect.MinMax(-15, -6, 15, 6.5f);

    /// <summary>Brush width of the grinder and the paint gun, in mask pixels: wide, so a small child's loose strokes cover the body in about four seconds.</summary>
    public const int PaintBrush = 320;

    /// <summary>The paint colours, in the order of the colour buttons; index 0 (the fallback) is the classic police look.</summary>
    public static readonly string[] PaintColours = [.. BubbleGarage.Art.VehicleLooks.PolicePaints];

    /// <summary>The paint gun's look and spray colour for each paint colour.</summary>
    public static readonly string[] PaintGuns = ["blue", "blue", "red", "green", "yellow", "white"];
    public static readonly string[] SprayColours = ["#2F6FD6", "#3FA7E0", "#F2545B", "#5CC46E", "#FFD23F", "#FFFFFF"];

    /// <summary>The covers sit on the rig's rear and front windows.</summary>
    public static readonly Vector2 RearWindow = new(-1.28f, 0.94f), FrontWindow = new(0.91f, 0.94f);

    /// <summary>The colour buttons: a column at the right edge, outside the banners' width, its tray below the sound button.</summary>
    public const float ColourButtonsX = 790, ColourButtonTop = 325, ColourButtonStep = 144;
    public static readonly Vector2 ColourButtonSize = new(240, 120);

    // ---- the finishing station ----

    /// <summary>The car group's overview scale (zoomed out) and the car inside it.</summary>
    public const float FinishGroupScale = 0.25f, FinishCarScale = 3.5f;

    /// <summary>The car sits so that the drill's close-up (scale 0.8 at (-4.5, 6.95)) centres on its front wheel.</summary>
    public static readonly Vector2 FinishCarAt = new(-4.35f, -1.97f);

    /// <summary>The side light sits on the front wing, in the car's own units.</summary>
    public static readonly Vector2 SideLightAt = BubbleGarage.Art.VehicleLooks.PoliceSideLightAt;

    /// <summary>The drill waits beside the front wheel (station units, clear of the banners).</summary>
    public static readonly Vector2 DrillAt = new(4.4f, -2.1f);
    public const float DrillScale = 0.75f;

    /// <summary>
    /// Where the drill works on the front wheel's hub and where the new wheel waits, in the car's units. The new
    /// wheel stands on the road beside the nose, wholly in the close-up and above the bottom banner.
    /// </summary>
    public static readonly Vector2 DrillFrom = new(6.5f, -1.7f), DrillAtHub = new(3.85f, -1.85f), NewWheelWaits = new(4.8f, -1.92f), OldWheelGone = new(7.5f, -2.6f);

    /// <summary>The waiting wheel is drawn in front of the car's nose (body 10, bumper 20), so all of it shows.</summary>
    public const int NewWheelOrder = 25;

    /// <summary>The drill-and-tyre animation's length and its moments.</summary>
    public const float TyreAnimSeconds = 5.2f;

    /// <summary>Side lights, tyres and the Next button on the canvas: the right-hand column.</summary>
    public const float ChoiceColumnX = 790;
    public static readonly float[] ChoiceRows = [250, 40, -170];
    public const float ChoiceButtonSize = 180;
    public static readonly Vector2 FinishNextAt = new(790, -370);
    public const float FinishNextSize = 200;

    /// <summary>The police light's lamps, left to right, in the light's own units.</summary>
    public static readonly Vector2[] LampsAt = [new(-0.95f, 0.05f), new(-0.45f, 0.05f), new(0.45f, 0.05f), new(0.95f, 0.05f)];
    public const float LampScale = 1.7f;

    /// <summary>Seconds of one swap of the light's soft glow (red side, blue side, back); slower when a grown-up asked for calm motion.</summary>
    public const float GlowSeconds = 1.6f, CalmGlowSeconds = 3.2f;

    /// <summary>The car's shake at the finale ("Vibratinssss"): a small quick bounce, a few times (car-group units).</summary>
    public const float ShakeLift = 0.4f, ShakeSeconds = 0.08f;
    public const int ShakeLoops = 12;

    // ---- the end panel (canvas) ----

    public static readonly Vector2 EndNextAt = new(640, -250), EndReplayAt = new(-700, -280);
    public const float EndNextSize = 300, EndSmallSize = 190;

    /// <summary>The soft two-tone siren and the quiet rolling hum that loops after the finale (clips of the sound bank).</summary>
    public const string SirenClip = "quenda/q64.wav", LoopClip = "carwash/carSound.wav";
    public const float SirenVolume = 0.6f, LoopVolume = 0.35f;
}
