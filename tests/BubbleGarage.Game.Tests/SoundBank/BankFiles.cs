using BubbleGarage.Platform.Audio;

namespace BubbleGarage.Game.Tests.SoundBank;

/// <summary>Finds the committed assets/audio folder and decodes its files the way the game does.</summary>
static class BankFiles
{
    public static string AudioRoot { get; } = FindAudioRoot();

    public static string Full(string relative) => Path.Combine(AudioRoot, relative);

    public static AudioClip Decode(string relative)
    {
        var bytes = File.ReadAllBytes(Full(relative));
        return WavDecoder.Decode(Path.GetFileNameWithoutExtension(relative), bytes);
    }

    public static float[] Samples(AudioClip clip)
    {
        var data = new float[clip.samples * clip.channels];
        clip.GetData(data, 0);
        return data;
    }

    /// <summary>The sample rate written in the file's header (the decoder resamples, so read it directly).</summary>
    public static int HeaderRate(string relative)
    {
        var bytes = File.ReadAllBytes(Full(relative));
        return BitConverter.ToInt32(bytes, 24);
    }

    static string FindAudioRoot()
    {
        for (var dir = new DirectoryInfo(AppContext.BaseDirectory); dir != null; dir = dir.Parent)
            if (File.Exists(Path.Combine(dir.FullName, "BubbleGarage.sln"))) return Path.Combine(dir.FullName, "assets", "audio");
        throw new InvalidOperationException("cannot find the repository root above " + AppContext.BaseDirectory);
    }
}
