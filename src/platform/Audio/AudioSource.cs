using BubbleGarage.Platform.Core;

namespace BubbleGarage.Platform.Audio;

/// <summary>
/// Plays clips on its object. <see cref="Play"/> (re)starts the source's main voice; <see cref="PlayOneShot"/>
/// adds overlapping voices that Play leaves alone and <see cref="Stop"/> ends. Disabling or destroying the
/// source ends its voices; a disabled or inactive source ignores Play.
/// </summary>
public sealed class AudioSource : Behaviour
{
    float volume_ = 1;
    float pitch_ = 1;
    AudioVoice? main;
    int mainGeneration;

    public AudioClip? clip { get; set; }
    public bool loop { get; set; }

    /// <summary>The mixer level this source answers to besides its own volume (effects unless set).</summary>
    public AudioBus bus { get; set; }

    /// <summary>Silences the source while its voices keep running, so unmuting picks up in time.</summary>
    public bool mute { get; set; }

    /// <summary>Plays the clip each time the source becomes enabled. Off unless set, so no object sounds by surprise.</summary>
    public bool playOnAwake { get; set; }

    public float volume
    {
        get => volume_;
        set
        {
            if (!float.IsFinite(value)) { Log.Error($"audio source '{name}': volume {value} is not a number; kept {volume_}"); return; }
            volume_ = Math.Clamp(value, 0, 1);
        }
    }

    /// <summary>Playback speed (and pitch), 0.1 to 3.</summary>
    public float pitch
    {
        get => pitch_;
        set
        {
            if (!float.IsFinite(value)) { Log.Error($"audio source '{name}': pitch {value} is not a number; kept {pitch_}"); return; }
            pitch_ = Math.Clamp(value, 0.1f, 3f);
        }
    }

    /// <summary>How loud the source sounds now: its volume through its bus and the master level, 0 when muted.</summary>
    public float audibleVolume => mute || Mixer is not { } m ? 0 : volume_ * m.GetBusVolume(bus) * m.masterVolume;

    /// <summary>The main voice or any one-shot is sounding (paused voices do not count).</summary>
    public bool isPlaying => Mixer is { } m && m.IsPlaying(this);

    /// <summary>True while <paramref name="sounding"/> plays on this source, as its main clip or a one-shot.</summary>
    public bool IsPlayingClip(AudioClip sounding) => Mixer is { } m && m.IsPlaying(this, sounding);

    /// <summary>Position of the main voice in seconds; setting it seeks a voice that is playing or paused.</summary>
    public float time
    {
        get => Main is { } v ? (float)(v.position / AudioMixer.SampleRate) : 0;
        set
        {
            if (Main is not { } v) return;
            if (!float.IsFinite(value)) { Log.Error($"audio source '{name}': time {value} is not a number"); return; }
            v.SeekTo(Math.Clamp(value * (double)AudioMixer.SampleRate, 0, Math.Max(0, v.clip.samples - 1)));
        }
    }

    public void Play()
    {
        if (!isActiveAndEnabled || clip == null || Mixer is not { } m) return;
        if (Main is { } v && ReferenceEquals(v.clip, clip))
        {
            v.SeekTo(0);
            v.paused = false;
        }
        else
        {
            if (Main is { } old) m.Stop(old);
            main = m.Start(this, clip, isMain: true, scale: 1);
            mainGeneration = main.generation;
        }
        m.PauseOwner(this, false);
    }

    /// <summary>Plays <paramref name="oneShot"/> over whatever this source is playing. A null clip (not loaded) plays nothing.</summary>
    public void PlayOneShot(AudioClip? oneShot, float volumeScale = 1)
    {
        if (!isActiveAndEnabled || oneShot == null || Mixer is not { } m) return;
        if (!float.IsFinite(volumeScale)) { Log.Error($"audio source '{name}': one-shot volume {volumeScale} is not a number"); return; }
        m.Start(this, oneShot, isMain: false, scale: Math.Clamp(volumeScale, 0, 1));
    }

    /// <summary>Ends the main voice and every one-shot.</summary>
    public void Stop()
    {
        main = null;
        Mixer?.StopOwner(this);
    }

    public void Pause() => Mixer?.PauseOwner(this, true);

    public void UnPause() => Mixer?.PauseOwner(this, false);

    protected override void OnEnable()
    {
        if (playOnAwake) Play();
    }

    protected override void OnDisable() => Stop();

    protected override void OnDestroy() => Stop();

    protected internal override void OnCloned(Component original)
    {
        main = null;   // the copy starts silent; the original's voices stay the original's
    }

    AudioVoice? Main => main is { alive: true } v && v.generation == mainGeneration ? v : null;

    static AudioMixer? Mixer => Engine.CurrentOrNull?.Audio;
}
