using System.Globalization;
using BubbleGarage.Audio;
using BubbleGarage.Scratch;
using BubbleGarage.Shell;

namespace BubbleGarage.Jobs.Classic;

/// <summary>
/// The small switches every classic level's controller flips on its layers, tools and sounds, and what their
/// heads-up buttons and win popups share: the click, the coins, the unlocks, the way home.
/// </summary>
internal static class ClassicLevelKit
{
    /// <summary>The rubbed fraction of a layer; 0 for a layer without a meter.</summary>
    internal static float Progress(GameObject? layer) =>
        layer && layer!.GetComponent<EraseProgress_Carwash>() is { } meter ? meter.currentProgress : 0;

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

    internal static void MuteTagged(bool mute)
    {
        foreach (var go in GameObject.FindGameObjectsWithTag(ClassicNames.SoundTag))
            foreach (var source in go.GetComponents<AudioSource>())
                source.mute = mute;
    }

    internal static void Sound(Action<SoundManager_Carwash> play)
    {
        if (SoundManager_Carwash.instance is { } cw && cw) play(cw);
    }

    internal static void Show(GameObject? go) { if (go) go!.SetActive(true); }

    internal static void Hide(GameObject? go) { if (go) go!.SetActive(false); }

    internal static void Click() => Sound(cw => cw.PlayEffect(cw.buttonClick));

    internal static void SetDragDrop(GameObject? tool, bool on)
    {
        if (tool && tool!.GetComponent<DragDrop>() is { } drag) drag.enabled = on;
    }

    /// <summary>Adds a level's award to the stored coins; returns the new total.</summary>
    internal static int PayCoins(int award)
    {
        var score = Settings.GetInt(StoredKeys.score) + award;
        Settings.SetInt(StoredKeys.score, score);
        return score;
    }

    internal static void ShowStoredScore(Text? coins)
    {
        if (coins) coins!.text = Settings.GetInt(StoredKeys.score).ToString(CultureInfo.InvariantCulture);
    }

    /// <summary>Stores the selection screen's unlock keys a won level opens.</summary>
    internal static void Unlock(params string[] keys)
    {
        foreach (var key in keys) Settings.SetInt(key, 1);
    }

    /// <summary>Home: the classic loading panel, shown by the button, takes the child to the main menu.</summary>
    internal static void SendPanelHome(string level)
    {
        if (Loading_Carwash.Instance is { } panel && panel) panel.sceneToLoad = SceneNames.MainMenu;
        else Log.Error($"{level}: Home has no classic loading panel to go home with");
    }
}
