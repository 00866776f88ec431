using BubbleGarage.Platform.Core;
using BubbleGarage.Platform.Hosting;
using BubbleGarage.Platform.Storage;

namespace BubbleGarage.Platform.Tests.Storage;

/// <summary>Every change reaches the disk within a frame or so, off the frame, and a full disk costs nothing saved.</summary>
public sealed class SaveAsYouGoTests : IDisposable
{
    readonly string folder = Path.Combine(Path.GetTempPath(), "bg-save-tests", Guid.NewGuid().ToString("N"));
    string FilePath => Path.Combine(folder, "settings.json");

    public SaveAsYouGoTests()
    {
        Log.ToConsole = false;
        Log.Reset();
    }

    public void Dispose()
    {
        Log.CloseFile();
        if (Directory.Exists(folder)) Directory.Delete(folder, recursive: true);
    }

    HeadlessHost Host(IFileWriter writer) => new(new EngineOptions { DataDirectory = folder, SettingsWriter = writer });

    SettingsStore OnDisk() => new(FilePath);

    [Fact]
    public void A_change_is_on_disk_after_its_frame_without_anyone_saving()
    {
        var disk = new FakeDisk();
        using var host = Host(disk);
        var store = host.Engine.Settings;

        host.Frames(3);
        Assert.Equal(0, disk.Writes);   // nothing changed, nothing written

        Settings.SetInt("1", 1);
        Settings.SetInt("score", 30);
        host.Frame();
        store.WaitForBackgroundSave();
        Assert.Equal((1, 30), (OnDisk().GetInt("1"), OnDisk().GetInt("score")));

        Settings.DeleteKey("score");
        host.Frame();
        store.WaitForBackgroundSave();
        Assert.False(OnDisk().HasKey("score"));
        Assert.Equal(2, disk.Writes);
        Assert.False(store.IsDirty);
    }

    [Fact]
    public void Saves_coalesce_while_a_write_is_slow_and_the_file_only_ever_moves_forward()
    {
        var disk = new FakeDisk { Slow = new ManualResetEventSlim(false) };
        using var host = Host(disk);
        var store = host.Engine.Settings;

        for (var i = 1; i <= 20; i++)
        {
            Settings.SetInt("n", i);
            host.Frame();
            // The first frame's write hangs on the slow disk; the later frames only replace the copy waiting.
            if (i == 1) Assert.True(disk.SlowWriteBegan.Wait(TimeSpan.FromSeconds(10)));
        }
        disk.Slow.Set();
        store.WaitForBackgroundSave();

        Assert.Equal(20, OnDisk().GetInt("n"));
        Assert.Equal(2, disk.Writes);
        Assert.Equal(disk.Written.Order(), disk.Written);

        // A save asked for at once is written before it returns and is not undone by an older copy.
        Settings.SetInt("n", 21);
        host.Frame();
        Settings.SetInt("n", 22);
        Settings.Save();
        Assert.Equal(22, OnDisk().GetInt("n"));
        store.WaitForBackgroundSave();
        Assert.Equal(22, OnDisk().GetInt("n"));
    }

    [Fact]
    public void A_full_disk_never_stops_the_game_and_loses_nothing_saved_before_it()
    {
        var disk = new FakeDisk();
        var logFile = new FillingStream();
        Log.OpenStream(logFile, "logs/game.log");
        using var host = Host(disk);
        var store = host.Engine.Settings;
        var player = new GameObject("Player").AddComponent<ThrowingPlayer>();

        Settings.SetInt("1", 1);
        host.Frame();
        store.WaitForBackgroundSave();
        var savedBefore = File.ReadAllBytes(FilePath);

        // The disk fills up: the log, the settings and a component that throws every frame all hit it.
        disk.Full = true;
        logFile.Full = true;
        player.Throws = true;
        Settings.SetInt("2", 1);
        Settings.SetFloat("MusicVolume", 0.5f);
        host.Frames(120);
        Settings.Save();
        store.WaitForBackgroundSave();

        Assert.Equal(120, player.Updates);   // played on through every frame
        Assert.Equal(savedBefore, File.ReadAllBytes(FilePath));
        Assert.Equal(1, OnDisk().GetInt("1"));
        Assert.True(store.IsDirty);
        Assert.Equal((1, 0.5f), (store.GetInt("2"), store.GetFloat("MusicVolume")));
        Assert.Single(Log.Problems, l => l.Message.Contains("settings could not be saved"));
        Assert.True(Log.DroppedFileLines >= 120);

        // Room again: the next save after the pause writes everything, and the log carries on on a fresh line.
        disk.Full = false;
        logFile.Full = false;
        player.Throws = false;
        Thread.Sleep(1100);
        host.Frame();
        store.WaitForBackgroundSave();
        Assert.False(store.IsDirty);
        Assert.Equal((1, 1, 0.5f), (OnDisk().GetInt("1"), OnDisk().GetInt("2"), OnDisk().GetFloat("MusicVolume")));
        Log.Info("after the disk was freed");
        Assert.EndsWith("\n[info] after the disk was freed\n", logFile.Text);
    }

    /// <summary>Plays every frame; throws from its update while told to.</summary>
    sealed class ThrowingPlayer : Behaviour
    {
        public bool Throws;
        public int Updates;

        protected override void Update()
        {
            if (!Throws) return;
            Updates++;
            throw new InvalidOperationException("a station broke");
        }
    }

    /// <summary>Atomic writes onto a disk that can fill up half way through a file, or be slow for the first write.</summary>
    sealed class FakeDisk : AtomicFileWriter
    {
        public volatile bool Full;
        public ManualResetEventSlim? Slow;
        public ManualResetEventSlim SlowWriteBegan { get; } = new(false);
        public int Writes;
        public List<int> Written { get; } = new();

        protected override void WriteContent(FileStream stream, ReadOnlySpan<byte> bytes)
        {
            if (Full)
            {
                stream.Write(bytes[..(bytes.Length / 2)]);
                throw new IOException("No space left on device");
            }
            if (Interlocked.Increment(ref Writes) == 1 && Slow != null)
            {
                SlowWriteBegan.Set();
                Slow.Wait(TimeSpan.FromSeconds(10));
            }
            base.WriteContent(stream, bytes);
            var text = System.Text.Encoding.UTF8.GetString(bytes);
            var at = text.IndexOf("\"n\":{\"int\":", StringComparison.Ordinal);
            if (at >= 0) lock (Written) Written.Add(int.Parse(text[(at + 11)..text.IndexOf('}', at)]));
        }
    }

    /// <summary>A log file on a disk that can be full.</summary>
    sealed class FillingStream : MemoryStream
    {
        public volatile bool Full;

        public string Text => System.Text.Encoding.UTF8.GetString(ToArray());

        // A derived MemoryStream sends span writes here too.
        public override void Write(byte[] buffer, int offset, int count)
        {
            if (Full) throw new IOException("No space left on device");
            base.Write(buffer, offset, count);
        }
    }
}
