namespace BubbleGarage.Garage.Jeep;

/// <summary>How big each tool's rubbing is (brush scale of its layer): wide, so small hands clean in ordinary strokes.</summary>
public static class JeepTuning
{
    public const float WashBrush = 2.5f, BayBrush = 2.5f;
}
