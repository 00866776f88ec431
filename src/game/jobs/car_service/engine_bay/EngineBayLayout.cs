namespace BubbleGarage.Jobs.CarService.EngineBay;

/// <summary>Where the engine bay's pieces sit, in the station object's units (the view spans about ±16.9 by ±9.5).</summary>
public static class EngineBayLayout
{
    public const float EngineScale = 7;

    /// <summary>The tools' parent sits this high, so the tools' resting places fall inside the view.</summary>
    public static readonly Vector2 ToolsAt = new(0, 7.5f);

    public static readonly Vector2 BlowerAt = new(9, -10), OffView = new(19.05f, -16), WiperStart = new(13, -16);

    public static readonly Vector2[] Cobwebs = [new(-7.5f, 3.5f), new(-3.5f, 4.2f), new(0.5f, 3.8f), new(4.5f, 4.2f), new(8, 3.2f)];
    public static readonly Vector2[] Clumps = [new(-6, 0.5f), new(-2, -1.5f), new(2, 0.8f), new(5.5f, -1), new(-4, -3.5f)];

    public static readonly Vector2[] SoapSpots =
        [new(-7, 2), new(-3.5f, 2.4f), new(0, 2.2f), new(3.5f, 2.4f), new(7, 2), new(-7, -1.5f), new(-3.5f, -1), new(0, -1.4f), new(3.5f, -1), new(7, -1.5f)];

    public const int CobwebCount = 5;
}
