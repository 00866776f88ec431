namespace BubbleGarage.Jobs.Jeep;

/// <summary>How big each tool's rubbing is (brush scale of its layer): wide, so small hands clean in ordinary strokes.</summary>
public static class JeepTuning
{
    public const float WashBrush = 1.5f, BayBrush = 1.5f;
}
