using BubbleGarage.Jobs.CarService.Rear;

namespace BubbleGarage.Jobs.Police.Door;

/// <summary>
/// Where the door station's pieces sit, in the station object's units (the view spans about ±16.9 by ±9.5; the
/// ad banners take |x| &lt; 9.7 above y 7.2 and below y -7.2), its art and its animation's timings.
/// </summary>
public static class DoorLayout
{
    public const string Art = "police_door/";

    // ---- the car part: the police car close on its front door ----

    /// <summary>The front door's centre; the car sits so that its door is there.</summary>
    public static readonly Vector2 DoorAt = new(-3, 0.2f);
    public const float VehicleScale = 3.6f;
    public static readonly Vector2 DoorInRig = new(0.99f, -0.03f), DoorSizeInRig = new(2.3f, 3.26f);
    public static readonly Vector2 VehicleAt = DoorAt - DoorInRig * VehicleScale;

    /// <summary>The door's hinge (its front edge) and the open door beside it, in the car's own units.</summary>
    public static readonly float HingeInRig = DoorInRig.x + DoorSizeInRig.x / 2;
    public const float OpenDoorWidth = 0.55f;
    public static readonly float OpenDoorInRig = HingeInRig + DoorSizeInRig.x / 2 * OpenDoorWidth;

    public const float CabinScale = 3.5f, SeatScale = 2.6f;
    public static readonly Vector2 SeatAt = DoorAt + new Vector2(0, -0.6f);

    /// <summary>Drawing order inside the car part: cabin and seat behind the closed door, the things in front.</summary>
    public const int CabinOrder = 11, SeatOrder = 12, CoverOrder = 13, ItemOrder = 20, MouseOrder = 26, DoorOrder = 30, OpenDoorOrder = 32;

    /// <summary>The fifteen things offered, four a batch, top row first; two more lie on the floor and go with the last batch.</summary>
    public static readonly Vector2[] Items =
    [
        new(-5.6f, 4.3f), new(-3f, 4.5f), new(-0.4f, 4.3f), new(-4.3f, 2.4f),
        new(-1.7f, 2.4f), new(-5.6f, 0.4f), new(-3f, 0.6f), new(-0.4f, 0.4f),
        new(-4.3f, -1.5f), new(-1.7f, -1.5f), new(-5.6f, -3.4f), new(-3f, -3.2f),
        new(-0.4f, -3.4f), new(-4.3f, -4.9f), new(-1.7f, -4.9f),
        new(-6.9f, -4.3f), new(-5.3f, -1.2f),
    ];

    public static readonly string[] ItemArt = ["leaf_green", "paper_ball", "candy_wrapper", "juice_box", "leaf_orange"];
    public const float ItemScale = 1.3f, TapGlowScale = 1.1f;

    /// <summary>The hand of a batch points at its first thing from below left, where no other thing lies.</summary>
    public static readonly Vector2 BatchHandAt = new(-0.9f, -1.0f);

    /// <summary>The mat peeking out at the bottom of the cabin once the bees are gone, a bee resting on its corner.</summary>
    public static readonly Vector2 MatTagAt = DoorAt + new Vector2(0, -4.3f);
    public const float MatTagScale = 0.55f, MatTagGlow = 2.8f;
    public static readonly Vector2 RestingBeeOnMat = new(1.9f, 1.1f);
    public const float RestingBeeScale = 1;

    // ---- the bees that come with the spray ----

    public const string BeeArt = "police_bee/";
    public const int BeeFrames = 4;

    /// <summary>Where each bee starts, in the open cabin: each drifts right by <see cref="BeeFlight"/> and back, below the bar, clear of the banners and the tools.</summary>
    public static readonly Vector2[] Bees = [new(-6.6f, 2.4f), new(-4.4f, -0.5f), new(-6.9f, -3.2f)];
    public const float BeeScale = 1.25f, BeeTouchRadius = 1.2f;
    public const int BeeWingsOrder = 40, BeeBodyOrder = 41, HeartOrder = 42;
    public static readonly Vector2 HeartAt = new(0.4f, 1.3f);

    /// <summary>A slow, gentle flight (station units and seconds): slower than a bee's own default.</summary>
    public const float BeeFlight = 2.6f, BeeLegSeconds = 3, BeeBob = 0.3f, BeeBobSeconds = 0.9f;

    /// <summary>Each bee's buzz: quiet (three together stay softer than a tool), started this many seconds apart.</summary>
    public const string BuzzClip = BubbleGarage.Audio.Clips.SoundBankCatalogue.BeeBuzz;
    public const float BuzzVolume = 0.15f, BuzzApart = 0.45f;

    /// <summary>The spray's mist at its nozzle and its hit zone, wide enough to take in the bottle's middle (spray units).</summary>
    public static readonly Vector2 MistAt = new(0.85f, 0.8f), SprayZoneAt = new(0.55f, 0.45f);
    public const float SprayZoneRadius = 1.3f, SprayOutSeconds = 0.8f;

    /// <summary>
    /// The tools hang from a node this far down, so that where a finished tool goes (its local exit point) is
    /// below the view; they wait right of the work, clear of the banners.
    /// </summary>
    public static readonly Vector2 ToolsNodeAt = new(0, -2.2f);
    public static readonly Vector2 ToolPark = new Vector2(12.2f, -2.6f) - ToolsNodeAt;
    public const float ToolScale = 1.35f;

    /// <summary>Tools stay in the view while dragged (in their node's units).</summary>
    public static readonly Rect Clamp = Rect.MinMax(-16, -8.5f - ToolsNodeAt.y, 16, 8.5f - ToolsNodeAt.y);

    /// <summary>The same rectangle for the spray, whose drag clamps in world units (the station sits at the origin).</summary>
    public static readonly Rect SprayClamp = Rect.MinMax(-16 * StationParts.StationScale, -8.5f * StationParts.StationScale,
        16 * StationParts.StationScale, 8.5f * StationParts.StationScale);

    // ---- the mat part ----

    public static readonly Vector2 MatAt = new(-2.2f, -1.2f);
    public const float MatScale = 2, BackdropScale = 1.78f;
    public const int MatOrder = 20, MatLayerTopOrder = 25;

    /// <summary>Brush width of every mat and seat tool, in mask pixels: wide, so each of the six layers takes a small child a few seconds.</summary>
    public const int Brush = 220;

    // ---- the canvas ----

    public static readonly Vector2[] Covers = [new(740, 250), new(740, 60), new(740, -130)];
    public static readonly Vector2 NextAt = new(740, -330);
    public const float CoverButton = 170;

    // ---- the opening animation (seconds) ----

    public const float SwingClosed = 0.6f, SwingOpen = 1.0f, MouseOut = 1.1f, MouseRunStart = 1.3f, MouseRunEnd = 2.3f,
        OpeningEnds = 2.4f, OpeningLength = 2.5f;

    public static readonly Vector2 MouseFrom = new(-3f, -2.6f), MouseTo = new(-22f, -4.5f);
    public const float MouseScale = 1.4f;
}
