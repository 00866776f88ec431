/*
 * Checks how the audio library loads, caches and refuses clips, using a fresh temporary assets
 * folder per host. A helper builds the folder, clears the shared log and returns the host, which
 * the test must dispose. The tests then write real files into the folder and judge by the returned
 * clip and the logged problems.
 */
using BubbleGarage.Platform.Audio;
using BubbleGarage.Platform.Core;
using BubbleGarage.Platform.Hosting;

namespace BubbleGarage.Platform.Tests.Audio;

public class AudioLibraryTests
{
    static HeadlessHost HostWithAssets(out string audioDir)
    {
        var assets = Path.Combine(Path.GetTempPath(), "bg-audio-tests", Guid.NewGuid().ToString("N"));
        audioDir = Path.Combine(assets, "audio");
        Directory.CreateDirectory(Path.Combine(audioDir, "tools"));
        Log.Reset();
        return new HeadlessHost(new EngineOptions { AssetsDirectory = assets, DataDirectory = HeadlessHost.TempDataDirectory() });
    }

    [Fact]
    public void Loads_a_clip_once_and_caches_it()
    {
        using var host = HostWithAssets(out var dir);
        File.WriteAllBytes(Path.Combine(dir, "tools", "click.wav"), WavFixture.Build(1, 1, 44100, 16, WavFixture.Pcm16(1, 2, 3)));
        var a = AudioLibrary.Load("tools/click.wav");
        Assert.NotNull(a);
        Assert.Equal("click", a!.name);
        Assert.Same(a, AudioLibrary.Load("tools/click.wav"));
        Assert.Empty(Log.Problems);
    }

    [Theory]
    [InlineData("missing.wav")]
    [InlineData("broken.wav")]
    [InlineData("notes.txt")]
    [InlineData("../outside.wav")]
    [InlineData("tools/../../outside.wav")]
    [InlineData("/etc/passwd")]
    public void Missing_unreadable_or_escaping_paths_give_null_and_one_error(string path)
    {
        using var host = HostWithAssets(out var dir);
        File.WriteAllBytes(Path.Combine(dir, "broken.wav"), "RIFF...."u8.ToArray());
        File.WriteAllText(Path.Combine(dir, "notes.txt"), "hi");
        // This is a valid clip lying beside the audio folder, so the escaping paths point at
        // something that exists and null cannot be blamed on a missing or broken file.
        File.WriteAllBytes(Path.Combine(Path.GetDirectoryName(dir)!, "outside.wav"), WavFixture.Build(1, 1, 44100, 16, WavFixture.Pcm16(1)));
        Assert.Null(AudioLibrary.Load(path));
        // The repeated load must stay null without logging again, hence one error after two calls.
        Assert.Null(AudioLibrary.Load(path));
        Assert.Single(Log.Problems, l => l.Level == LogLevel.Error);
    }
}
