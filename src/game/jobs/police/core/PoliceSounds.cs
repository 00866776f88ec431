using BubbleGarage.Audio;

namespace BubbleGarage.Jobs.Police.Core;

/// <summary>The police job's sounds: clip indices of the job's sound manager, skipped quietly without one.</summary>
public static class PoliceSounds
{
    public const int Done = 0, Tap = 17, Mouse = 25, Hammer1 = 28, Hammer2 = 29, Hammer3 = 30, ToolGone = 33,
        MirrorBreak = 42, MirrorPlace = 43, AfterFiller = 45, Filler = 49, Zoom = 66, Pop = 67, Crunch = 85, BeeHit = 87, Finale = 88;

    /// <summary>Every clip index asked for, in order, whether or not a sound manager is there to play it.</summary>
    public static event Action<int>? Asked;

    public static void Play(int index)
    {
        Asked?.Invoke(index);
        if (SoundManager_Quenda.Instance is { } q && q) q.PlaySounds(index);
    }
}
