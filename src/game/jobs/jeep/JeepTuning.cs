namespace BubbleGarage.Jobs.Jeep;

/// <summary>How big each tool's rubbing is (brush scale of its layer): wide, so small hands clean in ordinary strokes.</summary>
public static class JeepTuning
{
    public const float WashBrush = 1.5f, BayBrush = 1.5f;

    /// <summary>
    /// The grinder's rust is one small patch: with the bays' brush a single stroke or a short held tap took it all.
    /// A smaller disc asks for a few strokes (or a few seconds held), about the same either way.
    /// </summary>
    public const float GrindBrush = 0.4f;
}
