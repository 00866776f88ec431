namespace BubbleGarage.Audio;

/// <summary>What a locked thing and an unlock sound like, wherever the child meets them.</summary>
public static class RewardSounds
{
    /// <summary>A locked card or item was tapped: the padlock clinks as its video is asked for.</summary>
    public static void Locked()
    {
        if (SoundManager.Instance is { } sm && sm) sm.PlayPadlock();
    }

    /// <summary>The video was watched and the thing opens: a sparkle chime.</summary>
    public static void Unlocked()
    {
        if (SoundManager.Instance is { } sm && sm) sm.PlaySparkle();
    }
}
