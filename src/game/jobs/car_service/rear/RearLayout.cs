namespace BubbleGarage.Jobs.CarService.Rear;

/// <summary>Where the rear station's pieces sit, in the station object's units (the view spans about ±16.9 by ±9.5).</summary>
public static class RearLayout
{
    /// <summary>The whole vehicle, its rear on the left half of the view.</summary>
    public static readonly Vector2 VehicleAt = new(1.9f, -0.4f);
    public const float VehicleScale = 2.4f;

    /// <summary>On the vehicle's rear half (its left edge is near x -8.7), none in the air beside it.</summary>
    public static readonly Vector2[] Clumps =
        [new(-7.2f, 0.3f), new(-7, 3), new(-3, 3.6f), new(0, 2.2f), new(-8, -2.2f), new(-2, -2)];

    public static readonly Vector2[] Cobwebs = [new(-6.5f, 2.4f), new(-4.5f, 4.2f), new(-1, 0.5f)];

    /// <summary>The raised boot lid's height above the open boot's top edge.</summary>
    public const float LidAbove = 0.9f;

    /// <summary>The open boot and its lid draw over the dust layer (44) and its haze, under the cobwebs (47) and clumps (50).</summary>
    public const int BootOrder = 45;

    /// <summary>The boot's handle: on the boot's lower half, clear of the clumps and cobwebs, over everything but the hands.</summary>
    public static readonly Vector2 LatchOnBoot = new(0.3f, -1.4f);
    public const float LatchScale = 1.5f;
    public const int LatchOrder = 55;

    public static readonly Vector2[] SoapPatches =
        [new(-7.6f, 2.6f), new(-5.3f, 2.8f), new(-3, 2.8f), new(-0.7f, 2.6f), new(-7.6f, -0.4f), new(-5.3f, -0.2f), new(-3, -0.2f), new(-0.7f, -0.4f)];

    /// <summary>Where the tools wait before they come in (off the view, bottom right) and where they park.</summary>
    public static readonly Vector2 OffView = new(19.05f, -16), ToolPark = new(9.5f, -4.5f);

    /// <summary>The dust layer lies on the vehicle as its rig places dirt.</summary>
    public static readonly Vector2 DustAt = VehicleAt + new Vector2(0, 0.2f * VehicleScale);
    public const float DustScale = VehicleScale;

    public const int RearClumpCount = 6, CobwebCount = 3;
}
