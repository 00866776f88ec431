namespace BubbleGarage.Jobs.Classic;

/// <summary>
/// Where the wash level's pieces sit and how long its moves take, in canvas units (about the screen's centre)
/// and seconds. The tool trays come from <see cref="ClassicToolBuilder.PanelSize"/>, kept above the bottom banner.
/// </summary>
public static class WashLayout
{
    // ---- the bay and the car ----
    public const float FloorY = -330;
    public static readonly Vector2 CarSize = new(1060, 500);
    /// <summary>The car's centre above the lift platform: its wheels stand on the platform.</summary>
    public const float CarOnStandY = 332;
    /// <summary>The body a tool touches, a little inside the picture.</summary>
    public static readonly Vector2 CarHit = new(1000, 420);
    /// <summary>The lift down and raised: raised, the car's roof stays below the top banner.</summary>
    public const float LiftUpY = -150, LiftDownY = -276;
    public const float LiftUpSeconds = 3, LiftDownSeconds = 1, LiftStartDelay = 0.1f;
    /// <summary>How full the pillars are with the lift up.</summary>
    public const float PillarsUpFill = 0.5f;

    // ---- dirt, foam and water on the car ----
    public static readonly Vector2 LayerOffset = new(0, 20);
    public static readonly Vector2 SoapArea = new(980, 380), SoapSpotSize = new(95, 76);
    public const float LayerBrush = 2.4f;

    // ---- tools ----
    /// <summary>Where each tool waits above the screen (its holder), and how far it drops to work.</summary>
    public static readonly Vector2 WaterHolder = new(640, 1300), SpongeHolder = new(640, 800);
    public const float ToolInY = -1200, SpongeInY = -500;
    public const float HoseInSeconds = 1, SoapGunInSeconds = 0.5f, ClothInSeconds = 1;
    /// <summary>The nozzle in the unturned gun picture, and the sponge's and cloth's rubbing spot.</summary>
    public static readonly Vector2 NozzleTip = new(150, 45), SpongeTip = new(0, -20);
    /// <summary>Where finished tools leave to (below the screen), and how fast.</summary>
    public const float HoseOutY = -2500, SpongeOutY = -1800, ToolOutSeconds = 1, SoapGunOutSeconds = 0.8f;
    public const float JetAngle = 45;

    // ---- effects ----
    public static readonly Vector2 UnderCar = new(0, -200), OverCar = new(0, 150), Exhaust = new(-520, -170);

    // ---- the win card ----
    public static readonly Vector2 CoinsOnCard = new(140, -180), DriveOutButton = new(-140, -180), DriveOutButtonSize = new(160, 160);
    /// <summary>Where the car has gone after driving out, how long the drive takes, and how fast it rolls back for another go.</summary>
    public const float DrivenOutX = 1800, DriveOutSeconds = 3.5f, EngineStartSeconds = 2, RollBackSeconds = 1.2f;
}
