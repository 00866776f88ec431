namespace BubbleGarage.Plays.Police;

/// <summary>The steps a child takes at the police job's mud and grass station.</summary>
public static class PoliceFirstPlay
{
    public static void Play(PlayRig rig, Action<string>? shot = null)
    {
    }
}
