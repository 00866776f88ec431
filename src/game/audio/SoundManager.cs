using BubbleGarage.Shell;

namespace BubbleGarage.Audio;

/// <summary>
/// Sounds of the menus, the selection screen and the jeep garage: tool sounds by id, the click, one looping
/// tool sound and the menu music, plus the stored sound, music and vibration switches and volumes.
/// One per process: the first survives scene loads, a later one destroys itself.
/// </summary>
public sealed class SoundManager : Behaviour
{
    public const float MusicFactor = 0.8f;

    public static SoundManager? Instance;

    public AudioSource? click;
    public AudioSource? music;
    public AudioSource? toolAudioSource;
    public AudioSource? loopAudioSource;
    public AudioSource? pageTurn;
    public AudioClip? padlock;
    public AudioClip? sparkle;
    public List<Clip> toolSounds = new();
    public Dictionary<ToolsSound, AudioClip> toolSoundDict = new();

    AudioClip? pageTurnClip;   // PlayVoiceOver borrows the page-turn source; PageTurn puts its own clip back

    /// <summary>The open scene's share of the grown-up's music volume; it holds until a scene sets its own.</summary>
    float musicShare = 1f;

    public float MusicShare => musicShare;

    // ---- stored switches (read every time, so another panel's write is seen at once) ----

    public static bool Sound { get => ReadSwitch(StoredKeys.Sound); set => Settings.SetInt(StoredKeys.Sound, value ? 1 : 0); }
    public static bool Music { get => ReadSwitch(StoredKeys.Music); set => Settings.SetInt(StoredKeys.Music, value ? 1 : 0); }
    public static bool Vibration { get => ReadSwitch(StoredKeys.Vibration); set => Settings.SetInt(StoredKeys.Vibration, value ? 1 : 0); }

    public static float SoundVolume { get => Settings.GetFloat(StoredKeys.SoundVolume, 1f); set => Settings.SetFloat(StoredKeys.SoundVolume, value); }
    public static float MusicVolume { get => Settings.GetFloat(StoredKeys.MusicVolume, 1f); set => Settings.SetFloat(StoredKeys.MusicVolume, value); }

    static bool ReadSwitch(string key) => Settings.GetInt(key, 1) != 0;

    protected override void Awake()
    {
        if (!FirstOneStays.Claim(ref Instance, this)) return;
        pageTurnClip = pageTurn ? pageTurn!.clip : null;
        toolSoundDict = new Dictionary<ToolsSound, AudioClip>();
        foreach (var pair in toolSounds)
        {
            if (pair == null) continue;
            if (pair.clip == null)
            {
                Log.WarnOnce("tool-sound-missing:" + pair.tools, $"SoundManager: tool sound {pair.tools} has no clip; it stays silent");
                continue;
            }
            toolSoundDict[pair.tools] = pair.clip;   // a later pair with the same id wins
        }
    }

    protected override void Start()
    {
        SetSound();
        SetMusic();
        // Applied, not written: a stored level is one somebody chose.
        ApplySoundVolume(SoundVolume);
        ApplyMusicVolume(MusicVolume);
    }

    public void Click()
    {
        if (Sound && click) click!.Play();
    }

    /// <summary>The padlock's clink: a locked thing was tapped (its video is on the way).</summary>
    public void PlayPadlock() => PlayUi(padlock);

    /// <summary>The sparkle chime: something was unlocked or given as a reward.</summary>
    public void PlaySparkle() => PlayUi(sparkle);

    void PlayUi(AudioClip? clip)
    {
        if (Sound && click && clip != null) click!.PlayOneShot(clip);
    }

    public void PageTurn()
    {
        if (!Sound || !pageTurn) return;
        if (pageTurnClip != null) pageTurn!.clip = pageTurnClip;
        pageTurn!.bus = AudioBus.Effects;
        pageTurn.Play();
    }

    /// <summary>Plays the id's clip once on the tool source, over earlier one-shots.</summary>
    public void PlayOneShotTool(ToolsSound id)
    {
        if (!Sound || !toolAudioSource) return;
        if (ClipOf(id) is { } c) toolAudioSource!.PlayOneShot(c);
    }

    /// <summary>Plays <paramref name="clip"/> as the tool source's own clip, restarting that source.</summary>
    public void PlayOnShotTool(AudioClip? clip)
    {
        if (!Sound || !toolAudioSource || clip == null) return;
        toolAudioSource!.clip = clip;
        toolAudioSource.Play();
    }

    public void PlayVoiceOver(AudioClip? clip)
    {
        if (!Sound || !pageTurn || clip == null) return;
        pageTurn!.clip = clip;
        pageTurn.bus = AudioBus.Voice;   // the page-turn source carries voice-overs too: they follow the voice level
        pageTurn.Play();
    }

    /// <summary>
    /// Called every drag frame: the same id keeps one uninterrupted loop; another id switches the loop to
    /// its clip from the start; an unknown id plays nothing.
    /// </summary>
    public void PlayLoopSource(ToolsSound id)
    {
        if (!Sound || !loopAudioSource) return;
        if (ClipOf(id) is not { } c) return;
        var src = loopAudioSource!;
        var same = ReferenceEquals(src.clip, c);
        src.clip = c;
        if (!src.isPlaying || !same) src.Play();
    }

    public void PlayLoopSource()
    {
        if (Sound && loopAudioSource && !loopAudioSource!.isPlaying) loopAudioSource.Play();
    }

    public void StopLoopAudioSource()
    {
        if (loopAudioSource) loopAudioSource!.Stop();
    }

    /// <summary>
    /// Stops the loop only while it plays <paramref name="id"/>'s clip: a tool let go after another tool took the
    /// loop over leaves that tool's sound running.
    /// </summary>
    public void StopLoopSource(ToolsSound id)
    {
        if (!loopAudioSource || !toolSoundDict.TryGetValue(id, out var c)) return;
        if (ReferenceEquals(loopAudioSource!.clip, c)) loopAudioSource.Stop();
    }

    /// <summary>True while the loop source plays <paramref name="id"/>'s clip.</summary>
    public bool IsLooping(ToolsSound id) =>
        loopAudioSource && loopAudioSource!.isPlaying && toolSoundDict.TryGetValue(id, out var c) && ReferenceEquals(loopAudioSource.clip, c);

    public void StopToolSound()
    {
        if (toolAudioSource) toolAudioSource!.Stop();
    }

    /// <summary>Mutes the click exactly when sound is off; the other sources are gated at play time.</summary>
    public void SetSound()
    {
        if (click) click!.mute = !Sound;
    }

    /// <summary>
    /// Mutes the music exactly when music is off, then restarts it from its beginning. "The music" is the loop
    /// of the scene now open, so a switch flipped in a classic level never starts the menu tune over it.
    /// </summary>
    public void SetMusic()
    {
        var source = SceneMusicSource;
        if (!source) return;
        source!.mute = !Music;
        source.Play();
    }

    public void SetSoundVolume(float v)
    {
        SoundVolume = v;
        ApplySoundVolume(v);
    }

    public void SetMusicVolume(float v)
    {
        MusicVolume = v;
        ApplyMusicVolume(v);
    }

    // Effects follow the sound level through the mixer's effects bus (SoundLevels), wherever they play.
    static void ApplySoundVolume(float v)
    {
        if (Engine.CurrentOrNull is { } engine) SoundLevels.Apply(engine.Audio);
    }

    /// <summary>
    /// A scene's own music level, as a share (0 to 1) of the volume the grown-up chose: a job plays its music
    /// softer without ever writing over that choice.
    /// </summary>
    public void SetMusicShare(float share)
    {
        if (!float.IsFinite(share)) return;
        musicShare = Math.Clamp(share, 0f, 1f);
        ApplyMusicVolume(MusicVolume);
    }

    void ApplyMusicVolume(float v)
    {
        var level = MusicFactor * (float.IsFinite(v) ? Math.Clamp(v, 0f, 1f) : 1f) * musicShare;
        if (music) music!.volume = level;
        if (GetComponent<MusicDirector>() is { } director) director.SetVolume(level);
    }

    /// <summary>Starts the music if it is not already playing (a running track is not cut back to its start).</summary>
    public void PlayBgMusic()
    {
        var source = SceneMusicSource;
        if (source && !source!.isPlaying) source.Play();
    }

    AudioSource? SceneMusicSource =>
        GetComponent<MusicDirector>() is { } director && director.Current != MusicTrack.Menu ? director.CurrentSource : music;

    public void SoundReciprocal() => Sound = !Sound;

    public void MusicReciprocal() => Music = !Music;

    public void VibrationReciprocal() => Vibration = !Vibration;

    AudioClip? ClipOf(ToolsSound id)
    {
        if (toolSoundDict.TryGetValue(id, out var c)) return c;
        Log.WarnOnce("tool-sound-unknown:" + (int)id, $"SoundManager: no clip for tool sound {id}; nothing played");
        return null;
    }
}
