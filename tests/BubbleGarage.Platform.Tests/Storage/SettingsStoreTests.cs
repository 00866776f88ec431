using BubbleGarage.Platform.Core;
using BubbleGarage.Platform.Hosting;
using BubbleGarage.Platform.Storage;

namespace BubbleGarage.Platform.Tests.Storage;

public sealed class SettingsStoreTests : IDisposable
{
    readonly string folder = Path.Combine(Path.GetTempPath(), "bg-settings-tests", Guid.NewGuid().ToString("N"));
    string FilePath => Path.Combine(folder, "settings.json");

    public SettingsStoreTests()
    {
        Log.ToConsole = false;
        Log.Reset();
    }

    public void Dispose()
    {
        if (Directory.Exists(folder)) Directory.Delete(folder, recursive: true);
    }

    static LogLine[] Errors() => Log.Problems.Where(l => l.Level == LogLevel.Error).ToArray();

    [Fact]
    public void Values_survive_a_new_store_on_the_same_folder()
    {
        var a = new SettingsStore(FilePath);
        a.SetInt("Sound", 1);
        a.SetInt("appOpen", 1);
        a.SetInt("appopen", 0);
        a.SetInt("min", int.MinValue);
        a.SetFloat("MusicVolume", 0.1f);
        a.SetFloat("tiny", float.Epsilon);
        a.SetString("name", "line\n\"quoted\" \\ é 🚗");
        a.SetString("Grüße_ключ_🚙", "unicode key");
        a.SetString("", "empty key");
        a.Save();

        var b = new SettingsStore(FilePath);
        Assert.Equal(1, b.GetInt("Sound"));
        Assert.Equal(1, b.GetInt("appOpen"));
        Assert.Equal(0, b.GetInt("appopen"));
        Assert.True(b.HasKey("appopen"));
        Assert.Equal(int.MinValue, b.GetInt("min"));
        Assert.Equal(0.1f, b.GetFloat("MusicVolume"));
        Assert.Equal(float.Epsilon, b.GetFloat("tiny"));
        Assert.Equal("line\n\"quoted\" \\ é 🚗", b.GetString("name"));
        Assert.Equal("unicode key", b.GetString("Grüße_ключ_🚙"));
        Assert.Equal("empty key", b.GetString(""));
        Assert.False(b.HasKey("sound"));
        Assert.Equal(a.Snapshot(), b.Snapshot());
        Assert.Empty(Log.Problems);
    }

    [Fact]
    public void Missing_keys_and_other_types_give_the_callers_default_and_warn_once_per_key()
    {
        var s = new SettingsStore(FilePath);
        Assert.Equal(0, s.GetInt("none"));
        Assert.Equal(1, s.GetInt("none", 1));
        Assert.Equal(1f, s.GetFloat("none", 1f));
        Assert.Equal("", s.GetString("none"));

        s.SetInt("Scale", 3);
        Assert.Equal(1f, s.GetFloat("Scale", 1f));
        Assert.Equal(0f, s.GetFloat("Scale"));
        Assert.Equal("x", s.GetString("Scale", "x"));
        Assert.Equal(3, s.GetInt("Scale"));
        Assert.Single(Log.Problems, l => l.Level == LogLevel.Warning && l.Message.Contains("'Scale'"));

        // Writing another type replaces the value and its type.
        s.SetFloat("Scale", 1.5f);
        Assert.Equal(1.5f, s.GetFloat("Scale"));
        Assert.Equal(7, s.GetInt("Scale", 7));
    }

    [Fact]
    public void Delete_and_has_key()
    {
        var s = new SettingsStore(FilePath);
        s.SetInt("SavedMode", 4);
        s.SetInt("FirstTime_1", 1);
        Assert.True(s.HasKey("SavedMode"));
        s.DeleteKey("SavedMode");
        s.DeleteKey("never-there");
        Assert.False(s.HasKey("SavedMode"));
        Assert.Equal(0, s.GetInt("SavedMode"));
        Assert.Equal(new[] { "FirstTime_1" }, s.Keys);
        s.Save();
        Assert.False(new SettingsStore(FilePath).HasKey("SavedMode"));

        s.DeleteAll();
        Assert.Empty(s.Keys);
        s.Save();
        Assert.Empty(new SettingsStore(FilePath).Keys);
    }

    [Fact]
    public void Save_writes_only_when_something_changed()
    {
        var writer = new CountingWriter();
        var s = new SettingsStore(FilePath, writer);
        s.Save();
        Assert.Equal(0, writer.Writes);
        s.SetInt("Sound", 1);
        s.Save();
        s.Save();
        Assert.Equal(1, writer.Writes);
        s.SetInt("Sound", 1);      // same value: nothing to write
        s.DeleteKey("absent");
        s.Save();
        Assert.Equal(1, writer.Writes);
        s.SetInt("Sound", 0);
        s.Save();
        Assert.Equal(2, writer.Writes);
    }

    [Theory]
    [InlineData(float.NaN)]
    [InlineData(float.PositiveInfinity)]
    [InlineData(float.NegativeInfinity)]
    public void Non_finite_floats_are_refused_and_the_old_value_kept(float bad)
    {
        var s = new SettingsStore(FilePath);
        s.SetFloat("SoundVolume", 0.5f);
        s.SetFloat("SoundVolume", bad);
        Assert.Equal(0.5f, s.GetFloat("SoundVolume"));
        Assert.Single(Errors());
        s.Save();
        Assert.Equal(0.5f, new SettingsStore(FilePath).GetFloat("SoundVolume"));
    }

    [Fact]
    public void File_has_a_stable_typed_layout()
    {
        var s = new SettingsStore(FilePath);
        s.SetString("b", "x");
        s.SetFloat("a", 1.5f);
        s.SetInt("B", 2);
        s.Save();
        using var doc = System.Text.Json.JsonDocument.Parse(File.ReadAllBytes(FilePath));
        Assert.Equal(1, doc.RootElement.GetProperty("version").GetInt32());
        var entries = doc.RootElement.GetProperty("entries");
        Assert.Equal(new[] { "B", "a", "b" }, entries.EnumerateObject().Select(p => p.Name));
        Assert.Equal(2, entries.GetProperty("B").GetProperty("int").GetInt32());
        Assert.Equal(1.5f, entries.GetProperty("a").GetProperty("float").GetSingle());
        Assert.Equal("x", entries.GetProperty("b").GetProperty("string").GetString());
    }

    [Fact]
    public void Save_creates_the_folder()
    {
        var nested = Path.Combine(folder, "deeper", "still", "settings.json");
        var s = new SettingsStore(nested);
        s.SetInt("k", 1);
        s.Save();
        Assert.Equal(1, new SettingsStore(nested).GetInt("k"));
    }

    [Fact]
    public void A_leftover_temp_file_from_a_crashed_save_does_not_break_loading_or_saving()
    {
        var s = new SettingsStore(FilePath);
        s.SetInt("score", 30);
        s.Save();
        File.WriteAllText(AtomicFileWriter.TempPathFor(FilePath), "{\"version\":1,\"entr");

        var t = new SettingsStore(FilePath);
        Assert.Equal(30, t.GetInt("score"));
        t.SetInt("score", 60);
        t.Save();
        Assert.Equal(60, new SettingsStore(FilePath).GetInt("score"));
        Assert.False(File.Exists(AtomicFileWriter.TempPathFor(FilePath)));
        Assert.Empty(Log.Problems);
    }

    [Fact]
    public void A_failed_write_keeps_the_old_file_and_the_values_and_retries_later()
    {
        var first = new SettingsStore(FilePath);
        first.SetInt("score", 30);
        first.Save();
        var before = File.ReadAllBytes(FilePath);

        var writer = new HalfWayFailingWriter();
        var s = new SettingsStore(FilePath, writer);
        s.SetInt("score", 90);
        s.Save();
        s.Save();
        Assert.Equal(before, File.ReadAllBytes(FilePath));
        Assert.False(File.Exists(AtomicFileWriter.TempPathFor(FilePath)));
        Assert.Equal(90, s.GetInt("score"));
        Assert.True(s.IsDirty);
        Assert.Single(Errors());

        writer.Fail = false;
        s.Save();
        Assert.False(s.IsDirty);
        Assert.Equal(90, new SettingsStore(FilePath).GetInt("score"));
    }

    public static TheoryData<string, byte[]> UnreadableFiles => new()
    {
        { "garbage", new byte[] { 0xFF, 0xFE, 0x00, 0x42, 0x13 } },
        { "empty", Array.Empty<byte>() },
        { "truncated", "{\"version\":1,\"entries\":{\"Sound\":{\"int\":1"u8.ToArray() },
        { "array", "[1,2,3]"u8.ToArray() },
        { "no entries", "{\"version\":1}"u8.ToArray() },
        { "no version", "{\"entries\":{}}"u8.ToArray() },
        { "future version", "{\"version\":9,\"entries\":{}}"u8.ToArray() },
        { "bare value", "{\"version\":1,\"entries\":{\"Sound\":1}}"u8.ToArray() },
        { "unknown type", "{\"version\":1,\"entries\":{\"Sound\":{\"bool\":true}}}"u8.ToArray() },
        { "int too big", "{\"version\":1,\"entries\":{\"Sound\":{\"int\":99999999999}}}"u8.ToArray() },
        { "fractional int", "{\"version\":1,\"entries\":{\"Sound\":{\"int\":1.5}}}"u8.ToArray() },
        { "string as number", "{\"version\":1,\"entries\":{\"Sound\":{\"int\":\"1\"}}}"u8.ToArray() },
        { "float overflow", "{\"version\":1,\"entries\":{\"Scale\":{\"float\":1e999}}}"u8.ToArray() },
    };

    [Theory]
    [MemberData(nameof(UnreadableFiles))]
    public void An_unreadable_file_is_kept_aside_under_a_new_name_and_defaults_are_used(string label, byte[] content)
    {
        Directory.CreateDirectory(folder);
        var earlier = Path.Combine(folder, "settings.corrupt-1.json");
        File.WriteAllText(earlier, "an earlier casualty");
        File.WriteAllBytes(FilePath, content);

        var s = new SettingsStore(FilePath);

        Assert.Empty(s.Keys);
        Assert.Equal(1, s.GetInt("Sound", 1));
        var kept = Path.Combine(folder, "settings.corrupt-2.json");
        Assert.Equal(kept, s.KeptAsidePath);
        Assert.Equal(content, File.ReadAllBytes(kept));
        Assert.Equal("an earlier casualty", File.ReadAllText(earlier));
        Assert.False(File.Exists(FilePath));
        var line = Assert.Single(Log.Problems);
        Assert.Equal(LogLevel.Error, line.Level);
        Assert.Contains(kept, line.Message);
        _ = label;

        // The game carries on and saves a fresh file.
        s.SetInt("Sound", 0);
        s.Save();
        Assert.Equal(0, new SettingsStore(FilePath).GetInt("Sound", 1));
    }

    [Fact]
    public void Two_bad_starts_keep_two_files()
    {
        Directory.CreateDirectory(folder);
        File.WriteAllText(FilePath, "first");
        _ = new SettingsStore(FilePath);
        File.WriteAllText(FilePath, "second");
        _ = new SettingsStore(FilePath);
        Assert.Equal("first", File.ReadAllText(Path.Combine(folder, "settings.corrupt-1.json")));
        Assert.Equal("second", File.ReadAllText(Path.Combine(folder, "settings.corrupt-2.json")));
        Assert.Equal(2, Errors().Length);
    }

    [Fact]
    public void Concurrent_writers_lose_nothing()
    {
        var s = new SettingsStore(FilePath);
        Parallel.For(0, 8, t =>
        {
            for (var i = 0; i < 200; i++)
            {
                s.SetInt($"t{t}_{i}", i);
                if (i % 50 == 0) s.Save();
            }
        });
        s.Save();
        var loaded = new SettingsStore(FilePath);
        Assert.Equal(1600, loaded.Keys.Count);
        Assert.Equal(199, loaded.GetInt("t7_199"));
    }

    [Fact]
    public void Facade_reaches_the_running_engines_store()
    {
        using var host = new HeadlessHost(new EngineOptions { DataDirectory = folder });
        Settings.SetInt("Mud_Scard", 1);
        Settings.SetFloat("Scale", 0.75f);
        Settings.SetString("who", "garage");
        Assert.Equal(1, host.Engine.Settings.GetInt("Mud_Scard"));
        Assert.True(Settings.HasKey("Scale"));
        Settings.DeleteKey("who");
        Assert.Equal("none", Settings.GetString("who", "none"));
        Settings.Save();
        Assert.Equal(0.75f, new SettingsStore(FilePath).GetFloat("Scale"));
    }

    sealed class CountingWriter : IFileWriter
    {
        public int Writes;
        public void WriteAllBytes(string path, ReadOnlySpan<byte> bytes)
        {
            Writes++;
            AtomicFileWriter.Instance.WriteAllBytes(path, bytes);
        }
    }

    /// <summary>The disk fills up half way through the temporary file.</summary>
    sealed class HalfWayFailingWriter : AtomicFileWriter
    {
        public bool Fail = true;
        protected override void WriteContent(FileStream stream, ReadOnlySpan<byte> bytes)
        {
            if (!Fail) { base.WriteContent(stream, bytes); return; }
            stream.Write(bytes[..(bytes.Length / 2)]);
            throw new IOException("No space left on device");
        }
    }
}
