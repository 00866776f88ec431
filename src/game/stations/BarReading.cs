namespace BubbleGarage.Stations;

/// <summary>
/// What a station's bar reads: progress towards the station's own threshold, so the bar is full exactly when
/// the done test passes, never a stroke before and never short of it.
/// </summary>
public static class BarReading
{
    /// <summary>
    /// The erased share of a dirt layer that counts as clean: the last specks a finger cannot see (along an edge,
    /// under a cover) need not go, and the bar reads full right there.
    /// </summary>
    public const float CleanAt = 0.97f;

    /// <summary>The bar at <paramref name="progress"/> towards <paramref name="fullAt"/>: exactly 1 from the threshold on.</summary>
    public static float Toward(float progress, float fullAt) => fullAt <= 0 ? 1 : Math.Clamp(progress / fullAt, 0, 1);
}
