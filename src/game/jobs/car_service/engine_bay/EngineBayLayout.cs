namespace BubbleGarage.Jobs.CarService.EngineBay;

/// <summary>Where the engine bay's pieces sit, in the station object's units (the view spans about ±16.9 by ±9.5).</summary>
public static class EngineBayLayout
{
    public const float EngineScale = 7;

    /// <summary>The tools' parent sits this high, so the tools' resting places fall inside the view.</summary>
    public static readonly Vector2 ToolsAt = new(0, 7.5f);

    public static readonly Vector2 BlowerAt = new(9, -10), OffView = new(19.05f, -16), WiperStart = new(13, -16);

    /// <summary>
    /// On the engine's top, below the bar once the bay has panned up (1.66): a child sees each one and its brush.
    /// The first sits lower, inside the engine's rounded corner, since the raised bonnet stands beside it.
    /// </summary>
    public static readonly Vector2[] Cobwebs = [new(-6, 1), new(-3.5f, 1.9f), new(0.3f, 1.9f), new(4.6f, 1.9f), new(8.6f, 1.9f)];
    public static readonly Vector2[] Clumps = [new(-6.2f, -1.6f), new(-2, -1.5f), new(2, 0.8f), new(5.5f, -1), new(-4, -3.5f)];

    public static readonly Vector2[] SoapSpots =
        [new(-7, 2), new(-3.5f, 2.4f), new(0, 2.2f), new(3.5f, 2.4f), new(7, 2), new(-7, -1.5f), new(-3.5f, -1), new(0, -1.4f), new(3.5f, -1), new(7, -1.5f)];

    public const int CobwebCount = 5;
}
