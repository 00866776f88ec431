namespace BubbleGarage.Plays.Police;

/// <summary>The steps a child takes at the police job's paint and finishing stations (up to the finale's Next).</summary>
public static class PolicePaintPlay
{
    public static void Play(PlayRig rig, Action<string>? shot = null)
    {
    }
}
