using BubbleGarage.Platform.Audio;
using BubbleGarage.Platform.Core;
using RL = Raylib_cs.Raylib;

namespace BubbleGarage.Platform.Raylib;

/// <summary>
/// Feeds the engine's mixer to the sound card through a Raylib audio stream (32-bit float stereo), topped up
/// from the main thread every frame. Without a device the game runs silent.
/// </summary>
public sealed class RaylibAudioOutput : IDisposable
{
    public const int FramesPerBuffer = 2048;

    readonly AudioMixer mixer;
    readonly float[] buffer = new float[FramesPerBuffer * 2];
    Raylib_cs.AudioStream stream;
    bool deviceOpen;
    bool paused;

    public RaylibAudioOutput(AudioMixer mixer) { this.mixer = mixer; }

    /// <summary>True while sound reaches a device.</summary>
    public bool IsActive => stream.Buffer != IntPtr.Zero;

    public void Open()
    {
        RL.InitAudioDevice();
        deviceOpen = RL.IsAudioDeviceReady();
        if (!deviceOpen)
        {
            Log.Warn("no audio device; the game runs silent");
            return;
        }
        RL.SetAudioStreamBufferSizeDefault(FramesPerBuffer);
        stream = RL.LoadAudioStream(AudioMixer.SampleRate, 32, 2);
        if (!RL.IsAudioStreamValid(stream))
        {
            Log.Error("the audio stream could not be opened; the game runs silent");
            stream = default;
            return;
        }
        // Only now does the mixer render samples; headless it just advances positions.
        mixer.AttachOutput();
        RL.PlayAudioStream(stream);
    }

    /// <summary>Refills the stream's free buffers with freshly mixed sound.</summary>
    public unsafe void Pump()
    {
        if (!IsActive || paused) return;
        for (var guard = 0; guard < 2 && RL.IsAudioStreamProcessed(stream); guard++)
        {
            try { mixer.Mix(buffer); }
            catch (Exception e) { Log.Exception(e, "mixing audio"); Array.Clear(buffer); }
            fixed (float* p = buffer) RL.UpdateAudioStream(stream, p, FramesPerBuffer);
        }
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
        mixer.DetachOutput();
        if (IsActive) RL.UnloadAudioStream(stream);
        stream = default;
        if (deviceOpen) RL.CloseAudioDevice();
        deviceOpen = false;
    }
}
