namespace BubbleGarage.Audio;

/// <summary>Builds the jeep garage's and the menus' <see cref="SoundManager"/> with its five sources and tool clips.</summary>
public static class SoundManagerBuilder
{
    public const string ClickPath = Clips.SoundBankCatalogue.Click, PageTurnPath = Clips.SoundBankCatalogue.PageTurn, MusicPath = Clips.SoundBankCatalogue.MenuMusic;

    /// <summary>The tool sounds something in the game plays: every id but the selection pop-up's, which has no moment.</summary>
    public static IReadOnlyList<ToolsSound> Played { get; } = Enum.GetValues<ToolsSound>().Where(id => id != ToolsSound.selectionPopUp).ToArray();

    public static string ToolPath(ToolsSound id) => Clips.SoundBankCatalogue.ToolClipPath(id.ToString())!;

    /// <summary>
    /// Creates the manager object ("SoundManager"; sources on children named after their fields, and the
    /// <see cref="MusicDirector"/> that plays each scene's loop) and wakes it.
    /// <paramref name="load"/> gives null for a clip it cannot load; that sound then stays silent.
    /// </summary>
    public static SoundManager Create(Func<string, AudioClip?> load)
    {
        var go = AudioObjects.InactiveRoot("SoundManager");
        var m = go.AddComponent<SoundManager>();
        m.click = AudioObjects.ChildSource(go, "click", load(ClickPath));
        m.music = AudioObjects.ChildSource(go, "music", load(MusicPath), loop: true);
        m.music.bus = AudioBus.Music;
        m.toolAudioSource = AudioObjects.ChildSource(go, "toolAudioSource", null);
        m.loopAudioSource = AudioObjects.ChildSource(go, "loopAudioSource", null, loop: true);
        m.pageTurn = AudioObjects.ChildSource(go, "pageTurn", load(PageTurnPath));
        m.padlock = load(Clips.SoundBankCatalogue.Padlock);
        m.sparkle = load(Clips.SoundBankCatalogue.Sparkle);
        foreach (var id in Played)
            m.toolSounds.Add(new Clip(id, load(ToolPath(id))));
        var director = go.AddComponent<MusicDirector>();
        director.menu = m.music;
        director.classicClip = load(SceneMusic.ClipPath(MusicTrack.Classic));
        director.jobClip = load(SceneMusic.ClipPath(MusicTrack.Job));
        go.SetActive(true);
        return m;
    }
}
