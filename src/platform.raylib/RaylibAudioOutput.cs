using System.Diagnostics;
using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;
using BubbleGarage.Platform.Audio;
using BubbleGarage.Platform.Core;
using RL = Raylib_cs.Raylib;

namespace BubbleGarage.Platform.Raylib;

/// <summary>
/// Plays the engine's mixer on the sound card: a Raylib audio stream at the device's own rate (so nothing
/// converts on the way) whose device thread asks the mixer for sound through a callback. The main thread only
/// publishes voices (the mixer's tick). Without a device the game runs silent.
/// </summary>
public sealed unsafe class RaylibAudioOutput : IDisposable
{
    public const int FramesPerBuffer = 1024;

    // Raylib runs one device per process, and its callback carries no user pointer.
    static RaylibAudioOutput? live;

    readonly AudioMixer mixer;
    readonly Stopwatch clock = Stopwatch.StartNew();
    DevicePacer? pacer;
    Raylib_cs.AudioStream stream;
    bool deviceOpen;
    bool paused;

    public RaylibAudioOutput(AudioMixer mixer) { this.mixer = mixer; }

    /// <summary>True while sound reaches a device.</summary>
    public bool IsActive => stream.Buffer != IntPtr.Zero;

    /// <summary>The device's sample rate, once open.</summary>
    public int Rate { get; private set; }

    public void Open()
    {
        RL.InitAudioDevice();
        deviceOpen = RL.IsAudioDeviceReady();
        if (!deviceOpen)
        {
            Log.Warn("no audio device; the game runs silent");
            return;
        }
        Rate = DeviceRate();
        RL.SetAudioStreamBufferSizeDefault(FramesPerBuffer);
        stream = RL.LoadAudioStream((uint)Rate, 32, 2);
        if (!RL.IsAudioStreamValid(stream))
        {
            Log.Error("the audio stream could not be opened; the game runs silent");
            stream = default;
            return;
        }
        pacer = new DevicePacer(Rate, () => clock.Elapsed.TotalSeconds);
        mixer.AttachOutput(Rate);
        live = this;
        RL.SetAudioStreamCallback(stream, &Fill);
        RL.PlayAudioStream(stream);
    }

    /// <summary>
    /// The rate the device runs at: Raylib converts a sound to the device's format when it loads one, so a
    /// one-frame sound tells. A stream at any other rate would be resampled on the device thread all the time.
    /// </summary>
    static int DeviceRate()
    {
        var frame = stackalloc float[2];
        var wave = new Raylib_cs.Wave { SampleCount = 1, SampleRate = AudioMixer.SampleRate, SampleSize = 32, Channels = 2, Data = frame };
        var probe = RL.LoadSoundFromWave(wave);
        var rate = (int)probe.Stream.SampleRate;
        RL.UnloadSound(probe);
        if (rate is >= 8000 and <= 384000) return rate;
        Log.Warn($"the audio device reports {rate} frames a second; mixing at {AudioMixer.SampleRate}");
        return AudioMixer.SampleRate;
    }

    [UnmanagedCallersOnly(CallConvs = [typeof(CallConvCdecl)])]
    static void Fill(void* buffer, uint frames)
    {
        var samples = new Span<float>(buffer, (int)frames * 2);
        if (live is { } output) output.Render(samples, (int)frames);
        else samples.Clear();
    }

    /// <summary>On the device's thread: mixes the next frames, then holds a device that runs ahead of time.</summary>
    void Render(Span<float> samples, int frames)
    {
        try { mixer.Mix(samples); }
        catch (Exception e)
        {
            samples.Clear();
            Log.ErrorOnce("audio-mix:" + e.GetType().Name, $"mixing audio failed; silence instead: {e}");
        }
        var wait = pacer?.Delivered(frames) ?? TimeSpan.Zero;
        if (wait > TimeSpan.Zero) Thread.Sleep(wait);
    }

    public void Pause()
    {
        if (paused) return;
        paused = true;
        mixer.paused = true;
        if (IsActive) RL.PauseAudioStream(stream);
    }

    public void Resume()
    {
        if (!paused) return;
        paused = false;
        mixer.paused = false;
        if (IsActive) RL.ResumeAudioStream(stream);
    }

    public void Dispose()
    {
        if (IsActive) RL.StopAudioStream(stream);
        live = null;
        mixer.DetachOutput();
        if (IsActive) RL.UnloadAudioStream(stream);
        stream = default;
        if (deviceOpen) RL.CloseAudioDevice();
        deviceOpen = false;
    }
}
