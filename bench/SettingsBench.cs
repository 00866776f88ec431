/*
 * Times a settings read, a write of an unchanged value and a save with nothing pending. Setup
 * fills a store with 60 integer keys in its own temporary folder and saves it, and Cleanup deletes
 * that folder.
 */
using BenchmarkDotNet.Attributes;
using BubbleGarage.Platform.Storage;

namespace BubbleGarage.Bench;

/// <summary>Settings reads and writes happen every frame in places; a save with nothing changed must cost nothing.</summary>
[MemoryDiagnoser]
public class SettingsBench
{
    SettingsStore store = null!;
    string folder = "";

    [GlobalSetup]
    public void Setup()
    {
        folder = Path.Combine(Path.GetTempPath(), "bg-bench-settings", Guid.NewGuid().ToString("N"));
        store = new SettingsStore(Path.Combine(folder, "settings.json"));
        for (var i = 0; i < 60; i++) store.SetInt($"key{i}", i);
        store.Save();
    }

    [GlobalCleanup]
    public void Cleanup() => Directory.Delete(folder, recursive: true);

    [Benchmark]
    public int GetInt() => store.GetInt("key30");

    /// <summary>
    /// Setup already stored 30 under this key, so the value never changes.
    /// </summary>
    [Benchmark]
    public void SetSameValue() => store.SetInt("key30", 30);

    /// <summary>
    /// Relies on the save that ends Setup: no benchmark here changes a value afterwards.
    /// </summary>
    [Benchmark]
    public void SaveWhenClean() => store.Save();
}
