namespace BubbleGarage.Jobs.Police.Front;

/// <summary>
/// Where the front stations' pieces sit and how long their steps take. World units at the view (±8.9 by ±5);
/// the bumper-choice and police-light stations rest at scale 0.25, so their contents are laid out four times
/// larger in the station's own units. Car positions are in the car rig's units (one unit = 100 art pixels).
/// </summary>
public static class FrontLayout
{
    public const float RestScale = 0.25f;

    // ---- filling station ----

    /// <summary>The filling station keeps the view as it is; the whole car for the cracks.</summary>
    public static readonly Vector2 CrackCarAt = new(0, -0.45f);
    public const float CrackCarScale = 1.1f;

    /// <summary>The cracks on the body, in the order the filler visits them (rig units).</summary>
    public static readonly Vector2[] Cracks =
        [new(-3.9f, -0.5f), new(-2.9f, 0.3f), new(-2.0f, -1.0f), new(-0.6f, -0.2f), new(0.4f, -1.1f), new(1.6f, -0.1f), new(2.6f, -1.0f), new(3.7f, -0.2f)];

    public const float CrackScale = 0.62f;

    /// <summary>One filler stroke: it moves to the crack, then spreads; it pauses before the collider comes back.</summary>
    public const float FillerMoveSeconds = 0.4f, FillerSpreadSeconds = 0.7f, FillerStrokeSeconds = FillerMoveSeconds + FillerSpreadSeconds + 0.1f;
    public static readonly Vector2 FillerPark = new(7.3f, -1.4f);

    public const float ColliderOffSeconds = 1.5f;

    /// <summary>The filler's own touch area, world units (about 200 canvas units: taken with a whole finger).</summary>
    public const float FillerGrip = 1.9f;

    /// <summary>The front close-up of the part changes: the car's nose right of the middle.</summary>
    public static readonly Vector2 FrontCarAt = new(-6.2f, 1.2f);
    public const float FrontCarScale = 2.0f;

    /// <summary>The new parts wait above the view in slots whose tapped-to positions are their places on the car.</summary>
    public static readonly Vector3 BumperPlaced = Vector3.zero, GrillPlaced = new(0, -16.51f, 0), LightsPlaced = new(0, -11.95f, 0);
    public const float BumperArrivesFrom = -3f;

    public const float ShakeOffset = 0.06f, ShakeLegSeconds = 0.06f;
    public const int ShakeLegs = 6;

    public const float PartShownDelay = 0.5f, PartDoneDelay = 1f, LightsLeaveDelay = 2f, SwapDelay = 0.7f;

    // ---- bumper-choice station ----

    /// <summary>The car on the left, so the choices fit on the right; high enough that its new bumper stays clear of the bottom banner in the blower's close-up.</summary>
    public static readonly Vector2 BumperCarAt = new(-2.3f, -0.42f);
    public const float BumperCarScale = 0.8f;

    public static readonly Vector3 HammerZoomAt = new(-0.27f, 0, 0);
    public const float HammerZoomScale = 0.4798f, ZoomSeconds = 0.7f, ZoomDelay = 0.5f;
    public const float RewardButtonsDelay = 1, NextButtonDelay = 2, BumperBurstDelay = 0.4f, HammerButtonDelay = 1;
    public const float MirrorSettle = 0.3f, CleaningButtonDelay = 1.8f, InterstitialWait = 2.2f;

    /// <summary>The blower's way out (past the right edge) as the blower rule sends it.</summary>
    public static readonly Vector2 BlowerPark = new(6.2f, -2.4f);
    public const float BlowerScale = 0.95f;

    /// <summary>The blower sits in a holder of this scale, so its way out stays out of view once the station is wide again.</summary>
    public const float BlowerHolderScale = 2;
    public static readonly Rect BlowerClamp = Rect.MinMax(-8, -3.1f, 8, 3.1f);

    public static readonly Vector2 HammerButtonAt = new(28, -2), ShineButtonAt = new(420, -150);
    public static readonly Vector2 ChoicesAt = new(780, 60), NextAt = new(760, -380);

    public const float HammerKnocks = 3, KnockSeconds = 0.5f;

    /// <summary>The star's gleam on the new bumper: how long, how bright, how high it hops (a once-off, never a flicker).</summary>
    public const float ShineSeconds = 0.9f, ShineAlpha = 0.85f, ShineHop = 1.18f;

    // ---- police-light station ----

    public static readonly Vector2 LightCarAt = new(0.72f, -1.05f);
    public const float LightCarScale = 0.9f;

    public static readonly Vector3 LightZoomAt = new(-1.76f, 0, 0);
    public const float LightZoomScale = 0.7f, LightZoomSeconds = 1, LightZoomDelay = 0.5f, LightZoomOutDelay = 1.5f;
    public const float SelectionDelay = 0.5f, MultiSelectionDelay = 0.7f, GrinderDelay = 0.4f;

    public static readonly Vector2 GrinderAt = new(-25.5f, -2.5f);

    /// <summary>A light style's picture on its 190-unit choice button: the bar is 3.6 times as wide as high, so it spans the button and a little past it.</summary>
    public static readonly Vector2 LightChoiceLook = new(270, 75);

    /// <summary>The light's show: the old one lifts off, the new one drops on and blinks (slowly) twice.</summary>
    public const float OldLightGone = 1.0f, GreenLightAt = 1.1f, NewLightDown = 1.9f, LightShowEnd = 3.3f;
}
