namespace BubbleGarage.Jobs.Classic;

/// <summary>
/// Where the tyre level's pieces sit and how its views are framed, in canvas units (about the screen's centre
/// unless a parent is named) and seconds. The tool trays come from <see cref="ClassicToolBuilder.PanelSize"/>.
/// </summary>
public static class TyreLayout
{
    // ---- the bay, the stand and the car ----
    /// <summary>The world node the stand rides in, left of centre.</summary>
    public static readonly Vector2 World = new(-500, -20);
    /// <summary>The stand's place (in the world node) on the lift, and its lift picture.</summary>
    public static readonly Vector3 StandOnLift = new(0, -288, 0);
    public static readonly Vector2 LiftPicture = new(560, 35), LiftSize = new(1200, 70);
    /// <summary>The rig sits inside the car so the worked (rear) wheel lands where the views frame it.</summary>
    public const float RigScale = 0.8f, CarScale = 0.95f;
    public static readonly Vector2 RigOffset = new(78, 48);
    public static readonly Vector2 WheelSize = new(224, 224);
    /// <summary>Where the car waits off screen, and where it parks on the lift (in the stand).</summary>
    public static readonly Vector2 CarStart = new(-1900, 250);
    public const float CarParkedX = 500, CarParkedY = 250;
    /// <summary>The grinder sparks on the rim only: a hit over the whole body would reach under the top banner in the close-up.</summary>
    public const float RimHitOfWheel = 0.7f;

    // ---- the three views ----
    /// <summary>The close-up on the worked wheel: the car moved and scaled so the wheel fills the middle.</summary>
    public static readonly Vector3 CloseUpCar = new(1400, 930, 0);
    public const float CloseUpScale = 6;
    /// <summary>The pump view: the stand moved right and doubled, the wheel left of centre.</summary>
    public static readonly Vector3 PumpViewStand = new(438, -288, 0);
    public const float PumpViewScale = 2;

    // ---- tools ----
    public static readonly Vector2 DrillAt = new(520, 40), DrillSize = new(340, 280);
    public static readonly Vector2 TapHintSize = new(170, 210);
    public static readonly Vector2 OldTyreHint = new(-142, -215), NewTyreHint = new(-140, -220);
    /// <summary>Where the pump stands in the pump view: close enough to the wheel that its hose reaches the tyre.</summary>
    public static readonly Vector2 PumpAt = new(450, -170), PumpSize = new(260, 320);
    public static readonly Vector2 PumpHandleAt = new(0, 337), PumpHandleSize = new(200, 400);
    /// <summary>Where the grinder waits: in the free corner right of the bottom banner, its hint hand on screen.</summary>
    public static readonly Vector2 GrinderParked = new(760, -290), GrinderSize = new(320, 280);
    /// <summary>The grinder's disc (its tip) and the reach of its hit.</summary>
    public static readonly Vector2 GrinderDisc = new(70, -60);
    public const float GrinderDiscRadius = 70;
    /// <summary>
    /// The hint hands, by where the hand's centre sits: its fingertip is about (-5, 82) from there. The pump's
    /// hand taps the handle's cross-bar and the grinder's its disc, the part a child takes; each bob stays on it.
    /// </summary>
    public static readonly Vector2 PumpHintAt = new(5, 433), PumpHintBob = new(0, -15);
    public static readonly Vector2 GrinderHintAt = GrinderDisc + new Vector2(5, -82), GrinderHintBob = new(0, 30);
    /// <summary>How far the grinder may be dragged from its holder.</summary>
    public const float GrinderReachX = 900, GrinderReachY = 480;
}
