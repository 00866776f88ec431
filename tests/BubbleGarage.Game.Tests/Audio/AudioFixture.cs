using BubbleGarage.Platform.Audio;
using BubbleGarage.Platform.Core;
using BubbleGarage.Platform.Hosting;

namespace BubbleGarage.Game.Tests.Audio;

/// <summary>A headless host and a loader that makes a silent clip for every path asked for (or none for some).</summary>
sealed class AudioFixture : IDisposable
{
    readonly Dictionary<string, AudioClip> clips = new(StringComparer.Ordinal);
    readonly HashSet<string> missing = new(StringComparer.Ordinal);

    public AudioFixture()
    {
        Log.ToConsole = false;
        Log.Reset();
        Host = new HeadlessHost();
    }

    public HeadlessHost Host { get; }
    public Engine Engine => Host.Engine;

    /// <summary>Seconds of the clips the loader makes.</summary>
    public float ClipSeconds { get; set; } = 2f;

    public void Missing(string path) => missing.Add(path);

    public AudioClip? Load(string path)
    {
        if (missing.Contains(path)) return null;
        if (!clips.TryGetValue(path, out var c))
            clips[path] = c = Silent(path, ClipSeconds);
        return c;
    }

    public AudioClip Clip(string path) => Load(path) ?? throw new InvalidOperationException(path + " is marked missing");

    public static AudioClip Silent(string name, float seconds) =>
        AudioClip.Create(name, new float[(int)(44100 * seconds)], 1, 44100);

    /// <summary>Registers a scene and opens it at the next frame.</summary>
    public void Open(string scene, Action build)
    {
        Engine.Scenes.Register(scene, build);
        Engine.RequestScene(scene);
        Host.Frame();
    }

    public void Dispose() => Host.Dispose();
}
