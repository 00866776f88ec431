/*
 * Exercises the settings store over a file that exists but throws on every read. The constructor
 * seeds a real settings file in a folder of its own, and each test opens it through a writer whose
 * Locked flag makes reads fail until the test clears it. Two tests reach the store through a
 * headless engine host, the other uses it directly. The log is static, so it is cleared around the
 * seeding and the tests can inspect the problems raised afterwards.
 */
using BubbleGarage.Platform.Core;
using BubbleGarage.Platform.Hosting;
using BubbleGarage.Platform.Storage;

namespace BubbleGarage.Platform.Tests.Storage;

/// <summary>A settings file that is there but out of reach (permissions, another program's lock) is not damaged.</summary>
public sealed class UnreadableFileTests : IDisposable
{
    /// <summary>
    /// xUnit builds a new instance for each test, so the fresh GUID gives every test its own folder
    /// and no file is shared.
    /// </summary>
    readonly string folder = Path.Combine(Path.GetTempPath(), "bg-unreadable-tests", Guid.NewGuid().ToString("N"));
    string FilePath => Path.Combine(folder, "settings.json");

    /// <summary>Reads fail while locked, as a lock or a permission would make them (the tests run as root, where chmod does not).</summary>
    sealed class LockedFile : IFileWriter
    {
        /// <summary>
        /// Volatile because the test clears it while a background save may be reading it from
        /// another thread.
        /// </summary>
        public volatile bool Locked = true;
        public int Writes;
        public void WriteAllBytes(string path, ReadOnlySpan<byte> bytes)
        {
            // Counted before the real write, so an attempt that throws still shows up.
            Writes++;
            AtomicFileWriter.Instance.WriteAllBytes(path, bytes);
        }
        public byte[] ReadAllBytes(string path) =>
            Locked ? throw new UnauthorizedAccessException($"Access to the path '{path}' is denied.") : File.ReadAllBytes(path);
    }

    public UnreadableFileTests()
    {
        Log.ToConsole = false;
        Log.Reset();
        Directory.CreateDirectory(folder);
        // Seeded through a store with its default writer, so the file has the format the later
        // stores expect to read.
        var progress = new SettingsStore(FilePath);
        progress.SetInt("score", 90);
        progress.SetInt("1", 1);
        progress.SetInt("Sound", 1);
        progress.SetInt("Mud_Scard", 1);
        progress.Save();
        // Drops whatever the seeding logged; otherwise Assert.Single on the problems could count
        // an entry the test did not cause.
        Log.Reset();
    }

    public void Dispose()
    {
        if (Directory.Exists(folder)) Directory.Delete(folder, recursive: true);
    }

    [Fact]
    public void The_game_plays_on_in_memory_never_writes_over_it_and_saves_both_once_it_reads_again()
    {
        var before = File.ReadAllBytes(FilePath);
        var disk = new LockedFile();
        var s = new SettingsStore(FilePath, disk);

        // Four keys are on disk, yet the store starts empty; the flag below is what tells this
        // state from a new, empty file.
        Assert.Empty(s.Keys);
        Assert.True(s.WaitsForUnreadableFile);
        var told = Assert.Single(Log.Problems);
        Assert.Contains("cannot be read", told.Message);

        // The child plays on: what the game changes lives in memory; saving writes nothing over the file.
        s.SetInt("Sound", 0);
        // With the line above and the one below, this covers the three kinds of change a later
        // merge must carry: a value replaced, a key added and a key removed.
        s.SetInt("coins", 5);
        s.DeleteKey("1");
        s.Save();
        s.SaveInBackground();
        s.WaitForBackgroundSave();
        // The fallback is 1, so a 0 can only come from the value held in memory.
        Assert.Equal(0, s.GetInt("Sound", 1));
        Assert.Equal(before, File.ReadAllBytes(FilePath));
        Assert.Equal(0, disk.Writes);
        Assert.Single(Log.Problems);   // said once
        Assert.Equal(new[] { "settings.json" }, Directory.GetFiles(folder).Select(Path.GetFileName));

        // The lock goes: the file's progress comes back under this run's changes, and both are saved.
        disk.Locked = false;
        // This save reads the file first, then lays the run's changes over it: score 90 and
        // Mud_Scard 1 come from disk, Sound 0 beats the stored 1, coins 5 is added, and the
        // deleted key "1" stays gone.
        s.Save();
        Assert.False(s.WaitsForUnreadableFile);
        Assert.False(s.IsDirty);
        var saved = new SettingsStore(FilePath);
        Assert.Equal(new[] { "Mud_Scard", "Sound", "coins", "score" }, saved.Keys);
        Assert.Equal((90, 0, 5, 1), (saved.GetInt("score"), saved.GetInt("Sound", 1), saved.GetInt("coins"), saved.GetInt("Mud_Scard")));
        // The running store has taken in the file's values too, not just the file it wrote.
        Assert.Equal(90, s.GetInt("score"));
        Assert.Single(Log.Problems);
    }

    [Fact]
    public void The_background_save_takes_the_file_up_once_the_lock_goes()
    {
        var disk = new LockedFile();
        var host = new HeadlessHost(new EngineOptions { DataDirectory = folder, SettingsWriter = disk });
        host.Engine.Settings.SetInt("coins", 7);
        host.Frames(30);
        Assert.Equal(0, disk.Writes);

        disk.Locked = false;
        var waited = System.Diagnostics.Stopwatch.StartNew();
        // Frames give the engine its chance to start a save and the wait lets that save finish.
        // The loop ends when nothing is left unsaved, or after 15 real seconds so that a failure
        // cannot hang the run.
        while (host.Engine.Settings.IsDirty && waited.Elapsed < TimeSpan.FromSeconds(15))
        {
            host.Frame();
            host.Engine.Settings.WaitForBackgroundSave();
            Thread.Sleep(20);
        }
        host.Dispose();

        var saved = new SettingsStore(FilePath);
        Assert.Equal((90, 7), (saved.GetInt("score"), saved.GetInt("coins")));
    }

    [Fact]
    public void Closing_while_it_still_cannot_be_read_leaves_it_as_it_was_and_says_the_changes_are_not_saved()
    {
        var before = File.ReadAllBytes(FilePath);
        var host = new HeadlessHost(new EngineOptions { DataDirectory = folder, SettingsWriter = new LockedFile() });
        host.Engine.Settings.SetInt("coins", 7);
        host.Frames(5);
        // Disposing is the closing under test, so the file and the log are checked only after it.
        host.Dispose();

        Assert.Equal(before, File.ReadAllBytes(FilePath));
        // Looks for one matching error rather than a single problem, because the failed read at
        // opening is logged as well.
        Assert.Contains(Log.Problems, l => l.Level == LogLevel.Error && l.Message.Contains("still cannot be read"));
    }
}
