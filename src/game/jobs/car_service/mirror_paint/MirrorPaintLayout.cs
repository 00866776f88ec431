namespace BubbleGarage.Jobs.CarService.MirrorPaint;

/// <summary>Where the mirror, body paint and final look pieces sit (station units; the views span about ±8.9 by ±5 world units).</summary>
public static class MirrorPaintLayout
{
    // Mirror: the vehicle inside the zoomable background puts its mirror where the zoom centres.
    public static readonly Vector2 MirrorVehicleAt = new(-3.76f, -0.56f);
    public const float MirrorVehicleScale = 2;
    public static readonly Vector2 MirrorAt = new(-0.2f, 1.0f), HammerStart = new(-20, -8);
    public static readonly Vector2[] AimCircles = [new(-0.45f, 1.25f), new(0.1f, 0.75f), new(-0.25f, 0.6f)];
    public static readonly Vector2 MirrorNextAt = new(7, -2.4f);

    // Body paint: the vehicle inside the panning background; tools in the station's own units (world).
    public const float PaintVehicleScale = 2;
    public static readonly Vector2 GrinderStart = new(12, -8), PaintGunStart = new(-12, -8);
    public static readonly string[] PaintColours = [.. BubbleGarage.Art.VehicleLooks.ServicePaints];

    /// <summary>Colours from this one on open after a rewarded video.</summary>
    public const int FirstLockedColour = 4;
    public const string PaintLockName = "CarServicePaint";

    // Final look.
    public const float FinalCarsScale = 0.6f, FinalVehicleScale = 1.6f;
    public static readonly Vector2[] FinalClumps = [new(-5, 1.5f), new(-1.5f, 2.6f), new(2.5f, 1.8f), new(-3.5f, -1.6f), new(3, -1.4f)];
    public static readonly Vector2 WaterGunAt = new(6.2f, -2.2f);
}
