namespace BubbleGarage.Jobs.Police.First;

/// <summary>
/// Where the mud and grass station's pieces sit (in the station object's units) and its moves. The station
/// opens at 0.55 in the middle of the view; its zoom to 0.8 at (1.77, -0.65) frames the drum beside the car.
/// </summary>
public static class FirstLayout
{
    // The station's own moves.
    public static readonly Vector3 OpeningFrom = new(0, -1.2f, 0);
    public const float OpeningFromScale = 0.42f;
    public static readonly Vector3 Wide = Vector3.zero, DrumView = new(1.77f, -0.65f, 0);
    public const float WideScale = 0.55f, DrumViewScale = 0.8f;
    public const float OpeningDelay = 0.2f, OpeningSeconds = 0.7f;
    public const float DrumZoomDelay = 0.5f, DrumZoomSeconds = 1;
    public const float GrassZoomDelay = 1.5f, GrassZoomSeconds = 0.7f;

    /// <summary>A layer is clean at this erased share.</summary>
    public const float CleanAt = 0.8f;
    public const float BarFullSeconds = 1, LayerFadeSeconds = 1;

    /// <summary>Brush width in mask pixels: wide, so a small child's loose strokes clear the car in about four seconds.</summary>
    public const int Brush = 220;

    // A finished tool leaves to the left.
    public static readonly Vector3 ToolGone = new(-29.43f, -5.7f, 0);
    public const float ToolGoneDelay = 1, ToolGoneSeconds = 0.8f;

    public const float ExitDelay = 1, BlackSeconds = 0.7f;

    // The car and its dirt: its tyres stand just clear of the bottom banner, its roof light under the bar.
    public static readonly Vector2 VehicleAt = new(0, -0.2f);
    public const float VehicleScale = 2.1f;
    public static readonly Vector2 DirtAt = VehicleAt + new Vector2(0, 0.2f * VehicleScale);

    // The tools park at the right, inside the view and clear of the banners.
    public static readonly Vector2 MudToolAt = new(12.6f, -4.2f), GrassToolAt = new(12.6f, -4.2f);
    public const float ToolScale = 1.55f;
    public static readonly Rect ToolClamp = Rect.MinMax(-8.6f, -3.6f, 8.6f, 3.4f);

    /// <summary>The drum comes in over the car's middle, where the drum view centres it.</summary>
    public static readonly Vector2 DrumAt = new(-2.2f, 0.9f);
    public const float DrumPopSeconds = 0.4f;
    public const float DrumScale = 1.5f;
    public const float DrumAnimSeconds = 2.2f;
}
