namespace BubbleGarage.Audio;

/// <summary>Builds the classic levels' <see cref="SoundManager_Carwash"/> with its three sources and named clips.</summary>
public static class SoundManagerCarwashBuilder
{
    /// <summary>The sound bank's file for a named clip field, e.g. "carwash/buttonClick.wav".</summary>
    public static string ClipPath(string name) =>
        Clips.SoundBankCatalogue.CarwashClipPath(name) ?? throw new ArgumentException($"the sound bank has no clip '{name}'", nameof(name));

    /// <summary>
    /// Creates "SoundManager_Carwash" (its own source plus children "effectSource", "loopSource",
    /// "voiceOverSource"), tagged "sm" so the classic settings popup mutes it, and wakes it.
    /// </summary>
    public static SoundManager_Carwash Create(Func<string, AudioClip?> load)
    {
        var go = AudioObjects.InactiveRoot("SoundManager_Carwash");
        go.tag = "sm";
        go.AddComponent<AudioSource>();
        var m = go.AddComponent<SoundManager_Carwash>();
        m.effectSource = Tagged(AudioObjects.ChildSource(go, "effectSource", null));
        m.loopSource = Tagged(AudioObjects.ChildSource(go, "loopSource", null, loop: true));
        m.voiceOverSource = Tagged(AudioObjects.ChildSource(go, "voiceOverSource", null));
        m.voiceOverSource.bus = AudioBus.Voice;

        m.buttonClick = load(ClipPath(nameof(m.buttonClick)));
        m.playBTN = load(ClipPath(nameof(m.playBTN)));
        m.itemComing = load(ClipPath(nameof(m.itemComing)));
        m.shower = load(ClipPath(nameof(m.shower)));
        m.carSound = load(ClipPath(nameof(m.carSound)));
        m.hydraulicSound = load(ClipPath(nameof(m.hydraulicSound)));
        m.pop = load(ClipPath(nameof(m.pop)));
        m.carEngineSound = load(ClipPath(nameof(m.carEngineSound)));
        m.confetti = load(ClipPath(nameof(m.confetti)));
        m.hammerhit_1 = load(ClipPath(nameof(m.hammerhit_1)));
        m.metalhit = load(ClipPath(nameof(m.metalhit)));
        m.dip = load(ClipPath(nameof(m.dip)));
        m.filling = load(ClipPath(nameof(m.filling)));
        m.sucking = load(ClipPath(nameof(m.sucking)));
        m.spraySound = load(ClipPath(nameof(m.spraySound)));
        m.drill = load(ClipPath(nameof(m.drill)));
        m.pump = load(ClipPath(nameof(m.pump)));
        m.oilPouring = load(ClipPath(nameof(m.oilPouring)));
        m.jeepEngine = load(ClipPath(nameof(m.jeepEngine)));
        m.electricShock = load(ClipPath(nameof(m.electricShock)));

        m.winSounds = Clips.SoundBankCatalogue.WinSounds.Select(load).ToList();
        // No classic level can be lost, so the lose jingles stay unloaded and PlayRandomLoseSound plays nothing.
        foreach (var voice in Clips.SoundBankCatalogue.LevelVoices) m.levelTexts.Add(load(voice));

        go.SetActive(true);
        return m;
    }

    static AudioSource Tagged(AudioSource source)
    {
        // Children don't inherit the root's tag, so each source object needs its own.
        source.gameObject.tag = "sm";
        return source;
    }
}
