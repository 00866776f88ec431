namespace BubbleGarage.Plays.Police;

/// <summary>The steps a child takes at the police job's filling, bumper-choice and police-light stations.</summary>
public static class PoliceFrontPlay
{
    public static void Play(PlayRig rig, Action<string>? shot = null)
    {
    }
}
