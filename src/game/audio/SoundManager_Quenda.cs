using BubbleGarage.Shell;

namespace BubbleGarage.Audio;

/// <summary>
/// Sounds of the car-service and police jobs: one clip of an indexed list per call, played over earlier ones
/// on the source of this object. The sound switch works by muting this object's source and those of its
/// direct children; the music switch mutes the persistent <see cref="BGSound"/>.
/// </summary>
public sealed class SoundManager_Quenda : Behaviour
{
    public static SoundManager_Quenda? Instance;

    public List<AudioClip?> SoundClips = new();

    /// <summary>
    /// Loads the clip of an index that was not loaded with the scene, on its first play (an animation event
    /// may pass any index of the list); null leaves such an index silent.
    /// </summary>
    public Func<int, AudioClip?>? LoadLater;
    readonly HashSet<int> triedLater = new();

    /// <summary>Every index asked for, in order (what a play-through checks the loaded list against).</summary>
    public static event Action<int>? Asked;

    protected override void Awake()
    {
        Instance = this;
        Input.multiTouchEnabled = false;   // the scratch and drag code of these jobs follows one finger
    }

    protected override void Start()
    {
        SoundOff(Settings.GetInt(StoredKeys.Sound, 1) == 1);
        MusicOff(Settings.GetInt(StoredKeys.Music, 1) == 1);
    }

    /// <summary>Plays clip <paramref name="i"/> once, overlapping earlier sounds. Muting, not this call, honours the switch.</summary>
    public void PlaySounds(int i)
    {
        Asked?.Invoke(i);
        if (i < 0 || i >= SoundClips.Count)
        {
            Log.WarnOnce("quenda-index:" + i, $"SoundManager_Quenda: clip index {i} is outside 0..{SoundClips.Count - 1}; nothing played");
            return;
        }
        var clip = SoundClips[i];
        if (clip == null && LoadLater != null && triedLater.Add(i)) clip = SoundClips[i] = LoadLater(i);
        if (clip == null)
        {
            Log.WarnOnce("quenda-missing:" + i, $"SoundManager_Quenda: clip {i} is not set; nothing played");
            return;
        }
        var source = GetComponent<AudioSource>();
        if (source == null)
        {
            Log.WarnOnce("quenda-source", $"SoundManager_Quenda on '{name}' has no audio source; nothing played");
            return;
        }
        source.PlayOneShot(clip);
    }

    /// <summary>Despite the name, <paramref name="on"/> = true makes the sounds audible.</summary>
    public void SoundOff(bool on)
    {
        Settings.SetInt(StoredKeys.Sound, on ? 1 : 0);
        Settings.Save();
        if (GetComponent<AudioSource>() is { } own) own.mute = !on;
        foreach (var child in transform.Children)
            if (child.GetComponent<AudioSource>() is { } source) source.mute = !on;
    }

    /// <summary>Despite the name, <paramref name="on"/> = true lets the music play.</summary>
    public void MusicOff(bool on)
    {
        Settings.SetInt(StoredKeys.Music, on ? 1 : 0);
        Settings.Save();
        if (BGSound.Instance is { } bg && bg && bg.GetComponent<AudioSource>() is { } source) source.mute = !on;
    }
}
