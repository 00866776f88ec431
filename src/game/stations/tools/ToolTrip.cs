namespace BubbleGarage.Stations.Tools;

/// <summary>Tools coming in and going away, as routine steps: each leg waits for the one before.</summary>
public static class ToolTrip
{
    public static IEnumerator Travel(GameObject? tool, params Leg[] legs)
    {
        if (tool == null || !tool) yield break;
        foreach (var leg in legs)
        {
            leg.Before?.Invoke();
            yield return leg.Start(tool.transform);
        }
    }

    /// <summary>A finished tool: its legs out of the screen, then hidden.</summary>
    public static IEnumerator Leave(GameObject? tool, params Leg[] legs)
    {
        if (tool == null || !tool) yield break;
        yield return Travel(tool, legs);
        tool.SetActive(false);
    }
}
