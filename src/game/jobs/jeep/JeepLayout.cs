namespace BubbleGarage.Jobs.Jeep;

/// <summary>
/// Where everything in the garage stands, in world units (100 art pixels = 1 unit; the overview camera is 10
/// units high), and the camera's framings. Canvas units of the 1920x1080 reference are 108 to a world unit at
/// the overview. The close-up bays are centred where the overview camera looks.
/// </summary>
public static class JeepLayout
{
    public const string BodyName = "body";
    public const float CanvasPerWorld = 108;

    public static readonly Vector3 CameraHome = new(0.57f, 0, -10);
    public static readonly CameraPose Overview = new(5, CameraHome, 0.75f);
    public static readonly CameraPose MudCloseUp = new(3.72f, new Vector3(-0.4f, 0, -10), 0.95f);
    public static readonly Vector3 MudCloseUpOn = new(1.91f, 0, -10);
    public static readonly CameraPose GrassCloseUp = new(3.72f, new Vector3(0.15f, 0, -10), 0.75f);
    public static readonly CameraPose BumperCloseUp = new(3.72f, new Vector3(-0.4f, 0, -10), 0.9f);
    public static readonly CameraPose TyreCloseUp = new(2.5f, new Vector3(1.55f, -0.75f, -10), 0.75f);
    /// <summary>On this jeep the windows sit high: the close-up looks a little above the middle to keep them clear of the top strip.</summary>
    public static readonly CameraPose WindowsCloseUp = new(2.4f, new Vector3(0.57f, 0.1f, -10), 0.75f);

    /// <summary>The jeep's root: its wheels stand on the bay's floor.</summary>
    public static readonly Vector3 JeepAt = new(0, -0.3f, 0);
    public const float JeepStartScale = 0.75f;

    /// <summary>Where a close-up bay's centre is (the overview camera's centre).</summary>
    public static readonly Vector3 BayCentre = new(0.57f, 0, 0);

    /// <summary>A canvas offset (1920x1080 reference) as a bay-local world offset.</summary>
    public static Vector3 CanvasToStation(Vector2 canvas) => new(canvas.x / CanvasPerWorld, canvas.y / CanvasPerWorld, 0);

    /// <summary>
    /// Where a hint hand's holder stands from the middle of the thing it points at. The hand's fingertip sits a
    /// little up and right of its holder and bobs between about (0.1, 0.3) and (0.3, 0.05): this keeps it on the middle.
    /// </summary>
    public static readonly Vector3 HintOffset = new(-0.2f, -0.15f, 0);

    /// <summary>Bay-local x a finished tool slides to, out of the screen.</summary>
    public const float ToolExitX = 12;

    public const float GarbageScale = 1;
    public const float ToolWidth = 1.9f;
    /// <summary>Smallest side of a world tap target: 96 canvas units at the overview, more when zoomed in.</summary>
    public const float MinTap = 96 / CanvasPerWorld;

    // ---- mud and grass ----
    public static readonly Vector3 MudShowerRest = new(5.6f, -1.3f, 0);
    public static readonly Vector3 GrassShowerRest = new(5.3f, -1.3f, 0);

    // ---- tyre station: the front wheel, in jeep units ----
    public static readonly Vector3 FrontWheel = new(2.8f, -1.85f, 0);
    public static readonly Vector3 JackLift = new(0, 0.45f, 0);

    // ---- bays (bay-local) ----
    public const float DoorScale = 1.6f;
    /// <summary>Door-local places were laid out on a door twice its art's size; this brings them to its size.</summary>
    public const float OnDoor = DoorScale / 2;
    public static readonly Vector3 DoorAt = new(-0.9f, -0.5f, 0);
    public static readonly Vector3 BayToolRest = new(5.2f, -1.2f, 0);
    public static readonly Vector3 EngineAt = new(-0.6f, -0.3f, 0);
    public const float EngineScale = 3.0f;
    /// <summary>Engine-local places were laid out on an engine 2.2 times its art's size.</summary>
    public const float OnEngine = EngineScale / 2.2f;
    public static readonly Vector3 InDoorAt = new(-0.9f, -0.5f, 0);
    /// <summary>The trunk stands between the bar (its lower edge at 2.4 on the overview) and the bottom banner strip (its top at -3.8).</summary>
    public static readonly Vector3 TrunkAt = new(-0.8f, -0.7f, 0);
    public const float TrunkScale = 1.45f;

    // ---- timings the stations share ----
    public const float FoamRows = 7, FoamCols = 7;
}
