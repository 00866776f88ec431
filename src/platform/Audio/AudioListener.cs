using BubbleGarage.Platform.Core;

namespace BubbleGarage.Platform.Audio;

/// <summary>The global audio switches in the shape game code expects: pause everything, overall volume.</summary>
public static class AudioListener
{
    public static bool pause
    {
        get => Engine.Current.Audio.paused;
        set => Engine.Current.Audio.paused = value;
    }

    public static float volume
    {
        get => Engine.Current.Audio.masterVolume;
        set => Engine.Current.Audio.masterVolume = value;
    }
}
