namespace BubbleGarage.Audio;

/// <summary>
/// Sounds of the classic levels and their menu: named clips on an effect, a loop and a voice-over source.
/// Each level brings its own manager, which takes over <see cref="instance"/>.
/// </summary>
public sealed class SoundManager_Carwash : Behaviour
{
    public static SoundManager_Carwash? instance;

    /// <summary>Master switch of the three play operations.</summary>
    public bool PlaySound = true;

    public AudioSource? effectSource;
    public AudioSource? loopSource;
    public AudioSource? voiceOverSource;
    public AudioSource? audioSource;

    public List<AudioClip?>? winSounds = new();
    public List<AudioClip?>? loseSounds = new();

    public AudioClip? buttonClick, playBTN, itemComing, shower, carSound, hydraulicSound, pop, carEngineSound,
        confetti, hammerhit_1, metalhit, dip, filling, sucking, spraySound, drill, pump, oilPouring, jeepEngine,
        electricShock;

    /// <summary>Level voice-overs: entry n − 1 belongs to classic level n.</summary>
    public List<AudioClip?> levelTexts = new();

    bool superseded;

    protected override void Awake()
    {
        // The manager this one replaces survives scene loads too; it is released once it has gone quiet.
        if (instance != null && instance != this) instance.Supersede();
        instance = this;
        audioSource = GetComponent<AudioSource>();
    }

    protected override void Start() => DontDestroyOnLoad(gameObject);

    protected override void Update()
    {
        if (superseded && !Sounding(effectSource) && !Sounding(voiceOverSource) && !Sounding(audioSource))
            Destroy(gameObject);
    }

    public void PlayEffect(AudioClip? clip) => PlayOn(effectSource, clip);

    public void PlayLoop(AudioClip? clip) => PlayOn(loopSource, clip);

    public void PlayVoiceOver(AudioClip? clip) => PlayOn(voiceOverSource, clip);

    public void StopLoop()
    {
        if (loopSource) loopSource!.Stop();
    }

    public void PlayRandomWinSound() => PlayRandom(winSounds);

    public void PlayRandomLoseSound() => PlayRandom(loseSounds);

    /// <summary>
    /// The win card's jingle: a random win clip on the manager's own source, so the confetti pop on the effect
    /// source is not cut. Nothing plays while <see cref="PlaySound"/> is off.
    /// </summary>
    public void PlayWinJingle() => PlayRandomOn(audioSource, winSounds);

    /// <summary>The voice-over of classic level <paramref name="level"/> (1 to 4), or null when there is none.</summary>
    public AudioClip? LevelText(int level) =>
        level >= 1 && level <= levelTexts.Count ? levelTexts[level - 1] : null;

    void PlayOn(AudioSource? source, AudioClip? clip)
    {
        if (!PlaySound || clip == null || !source) return;
        source!.clip = clip;
        source.Play();
    }

    void PlayRandom(List<AudioClip?>? clips) => PlayRandomOn(effectSource, clips);

    void PlayRandomOn(AudioSource? source, List<AudioClip?>? clips)
    {
        if (clips == null || clips.Count == 0) return;
        var clip = clips[Rand.Range(0, clips.Count)];
        if (clip != null) PlayOn(source, clip);
    }

    // A loop nobody can reach any more would never be stopped, so it ends now; effects and voice-overs
    // started before the scene change may finish.
    void Supersede()
    {
        superseded = true;
        StopLoop();
    }

    static bool Sounding(AudioSource? source) => source && source!.isPlaying;
}
