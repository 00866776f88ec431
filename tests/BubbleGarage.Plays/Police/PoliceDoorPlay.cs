namespace BubbleGarage.Plays.Police;

/// <summary>The steps a child takes at the police job's door station.</summary>
public static class PoliceDoorPlay
{
    public static void Play(PlayRig rig, Action<string>? shot = null)
    {
    }
}
