using BubbleGarage.Shell;
using BubbleGarage.Stations;

namespace BubbleGarage.Jobs.Classic;

/// <summary>
/// Where the engine level's pieces sit and how long its moves take, in canvas units (about the screen's centre,
/// or the view's where said) and seconds. The tool trays come from <see cref="ClassicToolBuilder.PanelSize"/>.
/// </summary>
public static class EngineLayout
{
    // ---- the bay and the car ----
    public static readonly Vector2 CarSize = new(1060, 500);
    public const float CarOnStandY = 332, CarStartX = -700, FloorY = -330;
    public const int SpotColumns = 23, SpotRows = 5;
    /// <summary>The lift down and raised: raised, the car's roof stays below the top banner.</summary>
    public const float LiftUpY = -150, LiftDownY = -241;
    public const float LiftSeconds = 2.5f;

    // ---- the close-up views ----
    /// <summary>The bay picture and the closed lid's picture, in every view.</summary>
    public static readonly Vector2 BayAt = new(0, -40), BaySize = new(1350, 950);
    /// <summary>The lid's hit area: clear of both banners even at the top of its tap bounce.</summary>
    public static readonly Vector2 LidHit = new Vector2(1000, 2 * (BannerSafeArea.Top - 40)) / (1 + TapFeedback.BounceAmount);
    /// <summary>Where the battery sits in the bay views.</summary>
    public static readonly Vector2 BatteryAt = new(380, 0), BatterySize = new(270, 190);
    /// <summary>Where the oil can waits on its holder once it has come in, and off screen before.</summary>
    public static readonly Vector3 CanHolderIn = new(-420, -220, 0), CanHolderOut = new(-1400, -220, 0);
    /// <summary>
    /// The filler sits just below where the can's spout ends up once the can has snapped to its pouring place
    /// and tipped over, but far enough from the can's waiting place that the can does not touch it on arrival.
    /// </summary>
    public static readonly Vector2 FillerAt = new(CanHolderIn.x + 117, CanHolderIn.y + 150);

    // ---- tools ----
    /// <summary>The high holder leaves the waiting tools' nozzles below the top banner.</summary>
    public static readonly Vector2 HighHolder = new(640, 1240), LowHolder = new(640, 760);
    /// <summary>How far the hose, the soap gun and the blower drop from their holder to wait beside the car.</summary>
    public const float ToolInY = -1000;
    /// <summary>The nozzle in the unturned gun picture; the guns are turned to face the car.</summary>
    public static readonly Vector2 NozzleTip = new(150, 45), SpongeTip = new(0, -20);

    // ---- timings ----
    /// <summary>The engine bay's curtain: a second in, half a second held, a second out.</summary>
    public static readonly CurtainTiming Curtain = new(1, 0.5f, 1);
}
