namespace BubbleGarage.Platform.Audio;

/// <summary>
/// Decoded sound: interleaved float samples (1 or 2 channels) at the mixer's rate.
/// Clips are immutable once made, so one clip can play on any number of sources at once.
/// </summary>
public sealed class AudioClip
{
    internal readonly float[] data;

    AudioClip(string name, float[] data, int channels)
    {
        this.name = name;
        this.data = data;
        this.channels = channels;
        samples = data.Length / channels;
    }

    public string name { get; }
    public int channels { get; }

    /// <summary>Sample frames per second; clips are resampled to the mixer's rate when they are made.</summary>
    public int frequency => AudioMixer.SampleRate;

    /// <summary>Number of sample frames (one value per channel each).</summary>
    public int samples { get; }

    /// <summary>Duration in seconds.</summary>
    public float length => samples / (float)AudioMixer.SampleRate;

    /// <summary>
    /// Makes a clip from interleaved samples at <paramref name="frequency"/>; resampled to the mixer's rate.
    /// A trailing partial frame is dropped and non-finite samples become silence.
    /// </summary>
    public static AudioClip Create(string name, float[] data, int channels, int frequency)
    {
        ArgumentNullException.ThrowIfNull(data);
        if (channels is not (1 or 2)) throw new ArgumentException($"audio clip '{name}': {channels} channels; only mono and stereo are supported");
        if (frequency <= 0) throw new ArgumentException($"audio clip '{name}': sample rate {frequency} is not positive");
        var frames = data.Length / channels;
        var samples = frequency == AudioMixer.SampleRate
            ? data.AsSpan(0, frames * channels).ToArray()
            : Resampler.Linear(data.AsSpan(0, frames * channels), channels, frequency, AudioMixer.SampleRate);
        for (var i = 0; i < samples.Length; i++)
        {
            var s = samples[i];
            if (!float.IsFinite(s)) samples[i] = 0;
            else if (s > 1) samples[i] = 1;
            else if (s < -1) samples[i] = -1;
        }
        return new AudioClip(name ?? "", samples, channels);
    }

    /// <summary>Copies interleaved samples starting at frame <paramref name="offsetSamples"/>; false when out of range.</summary>
    public bool GetData(Span<float> buffer, int offsetSamples)
    {
        if (offsetSamples < 0 || offsetSamples > samples) return false;
        var src = data.AsSpan(offsetSamples * channels);
        var n = Math.Min(src.Length, buffer.Length);
        src[..n].CopyTo(buffer);
        buffer[n..].Clear();
        return true;
    }

    public override string ToString() => $"AudioClip '{name}' ({length:0.###} s, {channels} ch)";
}
