namespace BubbleGarage.Jobs.Jeep;

/// <summary>A station's bar and buttons on the screen show exactly while its place in the garage does.</summary>
public sealed class HudFollowsStation : Behaviour
{
    public readonly List<(GameObject station, GameObject hud)> pairs = new();

    protected override void LateUpdate()
    {
        foreach (var (station, hud) in pairs)
        {
            if (!station || !hud) continue;
            var shown = station.activeInHierarchy;
            if (hud.activeSelf != shown) hud.SetActive(shown);
        }
    }
}
