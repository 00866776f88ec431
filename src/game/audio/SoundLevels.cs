using BubbleGarage.Parents;
using BubbleGarage.Shell;

namespace BubbleGarage.Audio;

/// <summary>
/// The grown-up's sound choices as mixer levels: the sound switch and volume govern every effect, the voice
/// switch and volume every voice prompt, whichever manager or station plays them. Read every frame, so a
/// change in any panel is heard at once.
/// </summary>
public static class SoundLevels
{
    public static void Apply(AudioMixer mixer)
    {
        mixer.SetBusVolume(AudioBus.Effects, SoundManager.Sound ? Level(SoundManager.SoundVolume) : 0);
        mixer.SetBusVolume(AudioBus.Voice, ParentSettings.Voice ? ParentSettings.VoiceVolume : 0);
    }

    static float Level(float v) => float.IsFinite(v) ? Math.Clamp(v, 0f, 1f) : 1f;
}
