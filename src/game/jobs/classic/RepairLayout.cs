using BubbleGarage.Stations;

namespace BubbleGarage.Jobs.Classic;

/// <summary>
/// Where the repair level's pieces sit and how long its moves take, in canvas units (about the screen's centre,
/// or the car's own units where said) and seconds. The tool trays come from <see cref="ClassicToolBuilder.PanelSize"/>.
/// </summary>
public static class RepairLayout
{
    // ---- the bay and the car ----
    public const float FloorY = -330, CarOnStandY = 332;
    /// <summary>The lift down and raised: raised, the car's roof stays below the top banner.</summary>
    public const float LiftUpY = -150, LiftDownY = -193;
    public const float LiftSeconds = 2;

    // ---- the repair half, in the car's own units ----
    /// <summary>
    /// What the close-up centres on: a little below the door's middle, so the window stays in view and the
    /// dent's work clears the choice panels at the bottom.
    /// </summary>
    public static readonly Vector2 DoorCentre = new(107, -20);
    public static readonly Vector2 WindowAt = new(102, 77), DoorAt = new(112, -8);
    public const float CloseUpScale = 2f;
    /// <summary>Where the new window lands on the car's frame.</summary>
    public static readonly Vector3 WindowSpot = new(-46.2f, 271.2f, 0);
    public const float WindowSlideSeconds = 0.75f;

    // ---- the wash tools ----
    public static readonly Vector2 GunHolder = new(640, 1258), SpongeHolder = new(640, 800);
    /// <summary>The nozzle in the unturned gun picture, and the sponge's and cloth's rubbing spot.</summary>
    public static readonly Vector2 NozzleTip = new(150, 45), SpongeTip = new(0, -20);
    public const float ToolInY = -1158, ToolOutY = -2500, SpongeInY = -500;
    public const float JetAngle = 135;

    // ---- timings ----
    public const float HintDelay = 1.5f;
    /// <summary>The close-up's curtain: a second in, a second held while the hammer panel shows, a second out, all even.</summary>
    public static readonly CurtainTiming CloseUpCurtain = new(1, 1, 1, Ease.Linear);
    /// <summary>The later curtains (back from the close-up, to the wash bay) open as soon as they have closed.</summary>
    public static readonly CurtainTiming SwapCurtain = new(1, 0, 1, Ease.Linear);
}
