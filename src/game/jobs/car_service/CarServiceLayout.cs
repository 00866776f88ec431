namespace BubbleGarage.Jobs.CarService;

/// <summary>
/// The car-service job's named places, sizes and timings, in world units of the station objects (a station
/// rests at the centre at scale 0.525 and zooms to 0.85 on the part being worked).
/// </summary>
public static class CarServiceLayout
{
    public const float RestScale = 0.525f, ZoomScale = 0.85f, ZoomSeconds = 0.8f;
    public static readonly Vector3 ZoomAt = new(2.11f, 0.75f, 1);
    public static readonly Vector3 WetShiftAt = new(-1.67f, 0.75f, 1);
    public const float WetShiftSeconds = 2;

    public const float ButtonDelay = 0.3f, SwapDelay = 0.7f;

    // Station 5 to 8: the repair zooms.
    public static readonly Vector3 BumperZoomAt = new(1.26f, 1.09f, 0);
    public const float BumperZoomScale = 0.8f, BumperZoomSeconds = 0.5f;
    public static readonly Vector3 TyreZoomAt = new(-2.56f, 2.86f, 0);
    public const float TyreZoomScale = 1.207283f;

    // Station 9 to 13: the windows, the blower, the cleaner and the cloth.
    public static readonly Vector3 WindowBlowAt = new(3.82f, 0, 0), WindowWashAt = new(2.2f, 0, 0), WindowDoneAt = new(2.44f, 0, 0);
    public static readonly Vector3 CleanerShiftAt = new(-0.9f, 0, 0), ClothAt = new(-2.1f, 0, 0), ClothDoneAt = new(1.88f, 0, 0);
    public static readonly Vector3 ToolGoneAt = new(-29.43f, -5.7f, 0);

    public const float BlowerCentreAt = 0.8f, BlowerDoneAt = 0.95f;
    public const float CleanerShiftAtProgress = 0.72f, CleanerDoneAt = 0.9f, ClothDoneAtProgress = 0.85f;
    public const int WindowStrips = 3;

    public const float MusicVolume = 0.4f;
    public const float RinseAdWait = 2.1f;
}
