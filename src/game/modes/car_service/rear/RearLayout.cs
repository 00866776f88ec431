namespace BubbleGarage.Modes.CarService.Rear;

/// <summary>Where the rear station's pieces sit, in the station object's units (the view spans about ±16.9 by ±9.5).</summary>
public static class RearLayout
{
    public static readonly Vector2 VehicleAt = new(5.5f, 0.6f);
    public const float VehicleScale = 2.2f;

    /// <summary>The rear door the child taps to open the rear.</summary>
    public static readonly Vector2 Latch = new(-0.6f, 0.6f);

    public static readonly Vector2[] Clumps =
        [new(-6, 2.2f), new(-2.5f, 3.6f), new(1.5f, 2.4f), new(-7.5f, -1.4f), new(-3.2f, -0.6f), new(1, -1.2f)];

    public static readonly Vector2[] Cobwebs = [new(-7, 3), new(-1.5f, 3.4f), new(2.4f, 0.4f)];

    public static readonly Vector2[] SoapPatches =
        [new(-7.5f, 2.6f), new(-4.5f, 3.2f), new(-1.5f, 3.2f), new(1.5f, 2.6f), new(-7.5f, -0.6f), new(-4.5f, 0), new(-1.5f, 0), new(1.5f, -0.6f)];

    /// <summary>Where the tools wait before they come in (off the view, bottom right) and where they park.</summary>
    public static readonly Vector2 OffView = new(19.05f, -16), ToolPark = new(9.5f, -4.5f);

    /// <summary>The dust layer covers the part of the vehicle in view (the front is beyond the right edge).</summary>
    public static readonly Vector2 DustAt = new(-2.5f, 1.2f);
    public const float DustScale = 2.1f;

    public const int RearClumpCount = 6, CobwebCount = 3;
}
