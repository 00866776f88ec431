/*
 * Looks up one component on a level object and switches or reads it, quietly doing nothing, or
 * reading 0, when the object or component is missing. Controllers can therefore run with parts of
 * a scene left out.
 */
using BubbleGarage.Audio;
using BubbleGarage.Scratch;
using BubbleGarage.Platform.Physics;

namespace BubbleGarage.Levels.Classic;

/// <summary>The small switches every classic level's controller flips on its layers, tools and sounds.</summary>
internal static class ClassicLevelKit
{
    /// <summary>The rubbed fraction of a layer; 0 for a layer without a meter.</summary>
    internal static float Progress(GameObject? layer) =>
        layer && layer!.GetComponent<EraseProgress_Carwash>() is { } meter ? meter.currentProgress : 0;

    /// <summary>
    /// Card, meter and set-up component are switched together. Progress does not look at enabled,
    /// so it goes on reading currentProgress from a meter that is off.
    /// </summary>
    internal static void SetScratching(GameObject? layer, bool on)
    {
        if (!layer) return;
        if (layer!.GetComponent<ScratchCard_Carwash>() is { } card) card.enabled = on;
        if (layer.GetComponent<EraseProgress_Carwash>() is { } meter) meter.enabled = on;
        if (layer.GetComponent<ScratchCardManager_Carwash>() is { } setUp) setUp.enabled = on;
    }

    internal static void SetAudio(GameObject? go, bool on)
    {
        if (go && go!.GetComponent<AudioSource>() is { } source) source.enabled = on;
    }

    internal static void SetCollider(GameObject? go, bool on)
    {
        if (go && go!.GetComponent<Collider2D>() is { } c) c.enabled = on;
    }

    internal static void SetAnimator(GameObject? go, bool on)
    {
        if (go && go!.GetComponent<Animator>() is { } anim) anim.enabled = on;
    }

    /// <summary>
    /// Changes mute and leaves enabled alone, so it does not disturb what SetAudio has set.
    /// </summary>
    internal static void MuteTagged(bool mute)
    {
        foreach (var go in GameObject.FindGameObjectsWithTag(ClassicNames.SoundTag))
            foreach (var source in go.GetComponents<AudioSource>())
                source.mute = mute;
    }

    /// <summary>
    /// The action is skipped without a live sound manager, so callers must not put game steps
    /// inside it.
    /// </summary>
    internal static void Sound(Action<SoundManager_Carwash> play)
    {
        if (SoundManager_Carwash.instance is { } cw && cw) play(cw);
    }
}
