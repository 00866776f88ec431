using BubbleGarage.Shell;

namespace BubbleGarage.Audio;

/// <summary>
/// Lives beside the one <see cref="SoundManager"/> and, on every scene load, plays that scene's loop and
/// stops the other two (<see cref="SceneMusic"/>). Moving between scenes of the same track keeps it running.
/// The classic loop sits on a "bgm" object so the classic popup can switch it; the job loop on
/// <see cref="BGSound"/>, which the job sound manager mutes; the menu loop is the manager's own music source.
/// </summary>
public sealed class MusicDirector : Behaviour
{
    public AudioSource? menu;
    public AudioClip? classicClip;
    public AudioClip? jobClip;

    /// <summary>The loop now meant to be heard.</summary>
    public MusicTrack Current { get; private set; } = MusicTrack.Menu;

    BGM? classic;
    BGSound? job;
    Engine? engine;
    float volume = SoundManager.MusicFactor;

    protected override void Awake()
    {
        // The copy of a manager that arrives with a later scene is going; it must not steer the music.
        if (GetComponent<SoundManager>() is { } own && SoundManager.Instance != own) return;
        engine = Engine.Current;
        engine.SceneLoaded += OnSceneLoaded;
    }

    protected override void OnDestroy()
    {
        if (engine != null) engine.SceneLoaded -= OnSceneLoaded;
        engine = null;
    }

    void OnSceneLoaded(Scene scene)
    {
        if (this) Play(SceneMusic.For(scene.name));
    }

    /// <summary>The source of the loop now meant to be heard (null while its object does not exist yet).</summary>
    public AudioSource? CurrentSource => SourceOf(Current);

    /// <summary>Switches to <paramref name="track"/>; the one already playing runs on uninterrupted.</summary>
    public void Play(MusicTrack track)
    {
        Current = track;
        foreach (var other in Enum.GetValues<MusicTrack>())
            if (other != track && SourceOf(other) is { } s) s.Stop();

        var source = SourceOf(track) ?? Create(track);
        if (!source) return;
        source!.volume = volume;
        source.mute = !SoundManager.Music;
        // The classic popup keeps its own switch (0 on, 1 off) and turns the music object's source off for "off".
        if (track == MusicTrack.Classic) source.enabled = Settings.GetInt(StoredKeys.MusicOn) != 1;
        if (source.enabled && !source.isPlaying) source.Play();
    }

    /// <summary>Music level of every loop, already scaled by the manager's music factor.</summary>
    public void SetVolume(float scaled)
    {
        volume = scaled;
        foreach (var track in Enum.GetValues<MusicTrack>())
            if (SourceOf(track) is { } s) s.volume = scaled;
    }

    AudioSource? SourceOf(MusicTrack track) => track switch
    {
        MusicTrack.Classic => classic ? classic!.GetComponent<AudioSource>() : null,
        MusicTrack.Job => job ? job!.GetComponent<AudioSource>() : null,
        _ => menu ? menu : null,
    };

    AudioSource? Create(MusicTrack track)
    {
        switch (track)
        {
            case MusicTrack.Classic:
                classic = MusicObjectBuilder.CreateBGM(classicClip);
                break;
            case MusicTrack.Job:
                // A job music object a scene brought along already is the one the job manager mutes: use it.
                job = BGSound.Instance is { } existing && existing ? existing : MusicObjectBuilder.CreateBGSound(jobClip);
                break;
        }
        return SourceOf(track);
    }
}
