/*
 * Exercises the settings store against real files in a temporary folder: typed values, saving,
 * recovery from damaged or unreadable files, and spacing of retries. Most cases follow one path:
 * change values through a store, save, then open a second store on the same path, since only that
 * proves what reached the disk. Failures are injected through small writer classes at the end,
 * which refuse, count or cut short a write, or refuse a read. The log is shared static state, so
 * it is reset before a test and its recorded problems are then checked as part of the result.
 * Where saves run in the background, a test waits for them before it looks at the file or at a
 * writer's counter.
 */
using BubbleGarage.Platform.Core;
using BubbleGarage.Platform.Hosting;
using BubbleGarage.Platform.Storage;

namespace BubbleGarage.Platform.Tests.Storage;

/// <summary>
/// xUnit builds a new instance for each test case, so the constructor and Dispose run around each
/// one, theory rows included.
/// </summary>
public sealed class SettingsStoreTests : IDisposable
{
    /// <summary>
    /// The new GUID gives each test case its own folder, so files left by one, including the
    /// numbered corrupt copies, cannot change what another finds.
    /// </summary>
    readonly string folder = Path.Combine(Path.GetTempPath(), "bg-settings-tests", Guid.NewGuid().ToString("N"));
    string FilePath => Path.Combine(folder, "settings.json");

    /// <summary>
    /// The log is static and outlives the instance. Without the reset, lines from an earlier test
    /// would be counted by checks such as Assert.Single and Assert.Empty on the problems.
    /// </summary>
    public SettingsStoreTests()
    {
        Log.ToConsole = false;
        Log.Reset();
    }

    /// <summary>
    /// The handler a test has put on the static log event, kept in a field so that Dispose can take
    /// off that same delegate even when an assertion fails half way. It is null in tests that do
    /// not listen.
    /// </summary>
    Action<LogLine>? listening;

    /// <summary>
    /// The handler goes first, or the static event would keep calling into a finished test. The
    /// folder is checked for because a test that saves nothing may never have created it.
    /// </summary>
    public void Dispose()
    {
        if (listening != null) Log.Written -= listening;
        if (Directory.Exists(folder)) Directory.Delete(folder, recursive: true);
    }

    /// <summary>A settings file holding a score of 30, as a game left it; its bytes.</summary>
    byte[] SavedScore()
    {
        var first = new SettingsStore(FilePath);
        first.SetInt("score", 30);
        first.Save();
        return File.ReadAllBytes(FilePath);
    }

    /// <summary>
    /// Log.Problems holds warnings as well as errors, so checks that count failures go through this
    /// filter and are not upset by a warning.
    /// </summary>
    static LogLine[] Errors() => Log.Problems.Where(l => l.Level == LogLevel.Error).ToArray();

    /// <summary>
    /// Writes values that are easy to lose in a text format: the smallest int, the smallest
    /// positive float, 0.1 which has no exact binary form, line breaks, quotes, an emoji and an
    /// empty key. A second store then has to read them back exactly, and without a logged problem.
    /// </summary>
    [Fact]
    public void Values_survive_a_new_store_on_the_same_folder()
    {
        var a = new SettingsStore(FilePath);
        a.SetInt("Sound", 1);
        a.SetInt("appOpen", 1);
        // Differs from the key above only in case. Both must live side by side, with 1 and 0, so
        // keys may not be folded.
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
        // The single reads above cover chosen keys; comparing the two snapshots entry by entry
        // also catches an extra, missing or reordered one.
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
        // Three mismatched reads came before this, two as a float and one as a string, yet a
        // single warning is allowed: the warning is per key, not per read or per requested type.
        Assert.Single(Log.Problems, l => l.Level == LogLevel.Warning && l.Message.Contains("'Scale'"));

        // Writing another type replaces the value and its type; reading it as the old one warns afresh.
        s.SetFloat("Scale", 1.5f);
        Assert.Equal(1.5f, s.GetFloat("Scale"));
        // The stored value is now 1.5, so the caller's default of 7 comes back rather than a
        // rounded 1. The change of type has cleared the earlier warning, which brings the count
        // for this key to two.
        Assert.Equal(7, s.GetInt("Scale", 7));
        Assert.Equal(2, Log.Problems.Count(l => l.Level == LogLevel.Warning && l.Message.Contains("'Scale'")));
        Assert.Contains(Log.Problems, l => l.Message.Contains("'Scale' holds a float; reading it as an int"));
        Assert.Contains(Log.Problems, l => l.Message.Contains("'Scale' holds an int; reading it as a float"));
    }

    [Fact]
    public void A_missing_key_or_text_is_refused_or_read_as_nothing_and_never_throws()
    {
        var s = new SettingsStore(FilePath);
        s.SetInt(null!, 1);
        s.SetFloat(null!, 1);
        s.SetString(null!, "x");
        // One error for each of the three setters. The checks below show that a refused write
        // leaves neither an entry nor a dirty store behind, so it causes no save.
        Assert.Equal(3, Errors().Count(l => l.Message.Contains("stored without a key")));
        Assert.Empty(s.Keys);
        Assert.False(s.IsDirty);
        Assert.Equal(5, s.GetInt(null!, 5));
        Assert.Equal("d", s.GetString(null!, "d"));
        Assert.False(s.HasKey(null!));
        // Deleting with a null key, or clearing an empty store, changes nothing and so must not
        // mark the store dirty.
        s.DeleteKey(null!);
        s.DeleteAll();   // nothing there: nothing to save
        Assert.False(s.IsDirty);

        s.SetString("Name", null!);
        // The default is "d", so getting the empty text back shows that null was stored as an
        // empty string and not treated as a missing key.
        Assert.Equal("", s.GetString("Name", "d"));
        Assert.Single(Log.Problems, l => l.Level == LogLevel.Warning && l.Message.Contains("null text for 'Name'"));
        // No value was stored under this key before; the refusal is still logged as an error that
        // names the key.
        s.SetFloat("Volume", float.NaN);
        Assert.Contains(Errors(), l => l.Message.Contains("cannot be stored under 'Volume'; kept its old value"));
    }

    [Fact]
    public void Entries_are_listed_in_key_order_and_an_unchanged_store_is_not_written_again()
    {
        var writer = new CountingWriter();
        var s = new SettingsStore(FilePath, writer);
        s.SetInt("b", 1);
        s.SetString("a", "x");
        s.SetFloat("C", 2);
        // The order is ordinal, by character code: "C" is 67 and "a" is 97, so the capital comes
        // first although a dictionary would put it last.
        Assert.Equal(["C", "a", "b"], s.Snapshot().Select(e => e.Key));
        s.SaveInBackground();
        s.WaitForBackgroundSave();
        // The first background save has finished, so these two calls find nothing changed and must
        // not reach the writer. Waiting before the count is read matters, because the writer may
        // be called on another thread.
        s.SaveInBackground();
        s.SaveInBackground();
        s.WaitForBackgroundSave();
        Assert.Equal(1, writer.Writes);
        s.SetInt("b", 1);   // the same value: no change
        s.SaveInBackground();
        s.WaitForBackgroundSave();
        Assert.Equal(1, writer.Writes);
        Assert.False(s.IsDirty);
    }

    /// <summary>
    /// Checks a deletion twice, in memory and through a new store after the save, because a key
    /// removed only from memory would return at the next start.
    /// </summary>
    [Fact]
    public void Delete_and_has_key()
    {
        var s = new SettingsStore(FilePath);
        s.SetInt("SavedMode", 4);
        s.SetInt("FirstTime_1", 1);
        Assert.True(s.HasKey("SavedMode"));
        s.DeleteKey("SavedMode");
        // Deleting a key that was never stored is harmless and must not disturb the remaining one.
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
        // A new store with no file and no changes is already clean, so even an explicit save
        // leaves the writer untouched.
        s.Save();
        Assert.Equal(0, writer.Writes);
        s.SetInt("Sound", 1);
        s.Save();
        // The save before this one cleared the dirty state, so the count stays at one. It reaches
        // two only when the value really changes from 1 to 0.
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

    /// <summary>
    /// JSON has no way to write NaN or the infinities as numbers, so they have to be stopped at the
    /// setter; once stored, they would spoil the file at the next save.
    /// </summary>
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
        // Read through a new store, so the refused value is shown to have reached neither memory
        // nor the file.
        Assert.Equal(0.5f, new SettingsStore(FilePath).GetFloat("SoundVolume"));
    }

    /// <summary>
    /// Reads the file with a plain JSON parser instead of the store, since a store that wrote and
    /// read the same wrong layout would still agree with itself. Changing the layout breaks files
    /// already saved.
    /// </summary>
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
        // The keys were set as b, a, B but must be written in ordinal order, so the same values
        // give the same text whatever order they were set in.
        Assert.Equal(new[] { "B", "a", "b" }, entries.EnumerateObject().Select(p => p.Name));
        // The type is the property name inside the entry, which is how a whole float such as 2 can
        // be told from an int when it is read back.
        Assert.Equal(2, entries.GetProperty("B").GetProperty("int").GetInt32());
        Assert.Equal(1.5f, entries.GetProperty("a").GetProperty("float").GetSingle());
        Assert.Equal("x", entries.GetProperty("b").GetProperty("string").GetString());
    }

    [Fact]
    public void Save_creates_the_folder()
    {
        // Two levels below a folder that does not exist yet, so the save has to create the whole
        // chain and not just the last folder.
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
        // Stands for a process that died while writing the temporary file: the text stops inside a
        // name. The real file beside it is whole, so loading must read 30 and ignore this one.
        File.WriteAllText(AtomicFileWriter.TempPathFor(FilePath), "{\"version\":1,\"entr");

        var t = new SettingsStore(FilePath);
        Assert.Equal(30, t.GetInt("score"));
        t.SetInt("score", 60);
        t.Save();
        Assert.Equal(60, new SettingsStore(FilePath).GetInt("score"));
        // The next save has to reuse or replace the leftover and finish with it gone; otherwise
        // one crash would leave a stray file for good.
        Assert.False(File.Exists(AtomicFileWriter.TempPathFor(FilePath)));
        Assert.Empty(Log.Problems);
    }

    [Fact]
    public void A_failed_write_keeps_the_old_file_and_the_values_and_retries_later()
    {
        // The bytes of a good file are taken first, so the check after the failed saves can demand
        // the very same file and not merely the same score.
        var before = SavedScore();

        var writer = new HalfWayFailingWriter();
        var s = new SettingsStore(FilePath, writer);
        s.SetInt("score", 90);
        s.Save();
        // A second failure in a row, so that the single error expected below shows the message is
        // not repeated for each try.
        s.Save();
        Assert.Equal(before, File.ReadAllBytes(FilePath));
        Assert.False(File.Exists(AtomicFileWriter.TempPathFor(FilePath)));
        Assert.Equal(90, s.GetInt("score"));
        // Staying dirty is what makes the later save try again. If a failed write cleared it, the
        // 90 would live in memory and be lost at exit.
        Assert.True(s.IsDirty);
        Assert.Single(Errors());

        writer.Fail = false;
        s.Save();
        Assert.False(s.IsDirty);
        Assert.Equal(90, new SettingsStore(FilePath).GetInt("score"));
    }

    /// <summary>Files that are no settings file: each with the reason the log gives.</summary>
    public static TheoryData<byte[], string> UnreadableFiles => new()
    {
        { new byte[] { 0xFF, 0xFE, 0x00, 0x42, 0x13 }, "not valid JSON" },
        { Array.Empty<byte>(), "the file is empty" },
        { "\uFEFF \n"u8.ToArray(), "the file is empty" },   // only a byte-order mark and blanks
        { "{\"vers"u8.ToArray(), "not valid JSON" },         // torn before the version
        { "[1,2,3]"u8.ToArray(), "the top level is not an object" },
        { "{\"version\":1}"u8.ToArray(), "no entries object" },
        { "{\"version\":1,\"entries\":[{\"Sound\":{\"int\":1}}]}"u8.ToArray(), "no entries object" },
        { "{\"version\":1,\"entries\":\"Sound\"}"u8.ToArray(), "no entries object" },
        { "{\"entries\":{}}"u8.ToArray(), "no version number" },
        { "{\"version\":9,\"entries\":{}}"u8.ToArray(), "unknown version 9" },
        { "{\n  \"version\": 9,\n  \"entries\": {\n    \"Sound\":{\"int\":1}"u8.ToArray(), "unknown version 9" },   // torn, and of a future version
    };

    /// <summary>
    /// Content that cannot be taken for a settings file is moved aside whole, and the store starts
    /// empty. The log has to give the reason that goes with each row.
    /// </summary>
    [Theory]
    [MemberData(nameof(UnreadableFiles))]
    public void A_file_that_is_not_a_settings_file_is_kept_aside_whole_and_defaults_are_used(byte[] content, string reason)
    {
        Directory.CreateDirectory(folder);
        // The first number is already taken, so the store must go on to 2. Reusing 1 would destroy
        // the earlier copy, whose text is checked again below.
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
        // The file was moved, not copied: nothing is left at the normal path until the next save
        // writes a fresh one.
        Assert.False(File.Exists(FilePath));
        var line = Assert.Single(Log.Problems);
        Assert.Equal(LogLevel.Error, line.Level);
        Assert.Contains("settings.corrupt-2.json", line.Message);
        // The closing bracket is left out of the expected text on purpose, so a reason may be
        // followed by further detail.
        Assert.Contains($"is unusable ({reason}", line.Message);

        // The game carries on and saves a fresh file.
        s.SetInt("Sound", 0);
        s.Save();
        Assert.Equal(0, new SettingsStore(FilePath).GetInt("Sound", 1));
    }

    /// <summary>
    /// Three sound entries that are joined to a broken one, before or after it, to show that damage
    /// on either side does not cost them.
    /// </summary>
    const string Good = "\"1\":{\"int\":1},\"score\":{\"int\":30},\"Scale\":{\"float\":1.5}";

    /// <summary>
    /// Wraps a comma-separated list of entries in a valid version 1 file, so whatever is wrong in a
    /// row comes from the entries it passes in.
    /// </summary>
    static byte[] Entries(string entries) => System.Text.Encoding.UTF8.GetBytes("{\"version\":1,\"entries\":{" + entries + "}}");

    /// <summary>The lines of a saved file: braces and version on lines 1 to 3, then "1", "Scale", "Sound" and "score" on lines 4 to 7.</summary>
    static string[] SavedLines() => System.Text.Encoding.UTF8.GetString(SettingsFile.Write(new[]
    {
        SettingEntry.OfInt("1", 1), SettingEntry.OfInt("Sound", 0), SettingEntry.OfInt("score", 30), SettingEntry.OfFloat("Scale", 1.5f),
    })).Split('\n');

    /// <summary>A saved file with one line broken by hand, as a text editor would leave it.</summary>
    static byte[] SavedWithLine(int index, Func<string, string> breakIt)
    {
        var lines = SavedLines();
        lines[index] = breakIt(lines[index]);
        return System.Text.Encoding.UTF8.GetBytes(string.Join('\n', lines));
    }

    /// <summary>A saved file cut off inside a line (a disk that filled up under an editor).</summary>
    static byte[] SavedAndTornIn(int index)
    {
        var lines = SavedLines();
        return System.Text.Encoding.UTF8.GetBytes(string.Join('\n', lines[..index]) + "\n" + lines[index][..12]);
    }

    /// <summary>A file laid out by hand or by another tool: every brace on its own line, "Bad" (a NaN) on lines 7 to 9.</summary>
    const string Pretty = "{\n  \"version\": 1,\n  \"entries\": {\n    \"1\": {\n      \"int\": 1\n    },\n    \"Bad\": {\n      \"float\": NaN\n    },\n"
        + "    \"Scale\": {\n      \"float\": 1.5\n    },\n    \"score\": {\n      \"int\": 30\n    }\n  }\n}\n";

    /// <summary>
    /// GetBytes adds no byte-order mark, so the rows that use this start directly with the brace;
    /// the row about the mark adds its three bytes itself.
    /// </summary>
    static byte[] Text(string text) => System.Text.Encoding.UTF8.GetBytes(text);

    /// <summary>Damaged files: the entries that must survive each, and the names the log must give for what was dropped.</summary>
    public static TheoryData<string, byte[], string[], string[]> DamagedFiles => new()
    {
        { "byte-order mark", new byte[] { 0xEF, 0xBB, 0xBF }.Concat(Entries(Good)).ToArray(), new[] { "1", "Scale", "score" }, Array.Empty<string>() },
        { "bare value", Entries(Good + ",\"Sound\":1"), new[] { "1", "Scale", "score" }, new[] { "'Sound' is not an object" } },
        { "unknown type", Entries("\"Sound\":{\"bool\":true}," + Good), new[] { "1", "Scale", "score" }, new[] { "'Sound' has an invalid value (bool: true)" } },
        { "int too big", Entries(Good + ",\"Sound\":{\"int\":99999999999}"), new[] { "1", "Scale", "score" }, new[] { "'Sound'" } },
        { "fractional int", Entries(Good + ",\"Sound\":{\"int\":1.5}"), new[] { "1", "Scale", "score" }, new[] { "'Sound'" } },
        { "number as text", Entries(Good + ",\"Sound\":{\"int\":\"1\"}"), new[] { "1", "Scale", "score" }, new[] { "'Sound'" } },
        { "float overflow", Entries(Good + ",\"Big\":{\"float\":1e999}"), new[] { "1", "Scale", "score" }, new[] { "'Big'" } },
        { "two values", Entries(Good + ",\"Sound\":{\"int\":1,\"float\":2}"), new[] { "1", "Scale", "score" }, new[] { "'Sound' has more than one value" } },
        { "two bad entries", Entries("\"a\":2," + Good + ",\"b\":{}"), new[] { "1", "Scale", "score" }, new[] { "'a' is not an object", "'b' has no value" } },
        { "a long name", Entries(Good + ",\"" + new string('k', 70) + "\":1"), new[] { "1", "Scale", "score" }, new[] { "'" + new string('k', 57) + "...' is not an object" } },
        { "a name just short enough", Entries(Good + ",\"" + new string('k', 60) + "\":1"), new[] { "1", "Scale", "score" }, new[] { "'" + new string('k', 60) + "' is not an object" } },
        { "a line broken by hand", SavedWithLine(5, l => l.Replace(":0}", ":}")), new[] { "1", "Scale", "score" }, new[] { "line 6" } },
        { "a quote lost by hand", SavedWithLine(3, l => l.Replace("\"1\"", "1\"")), new[] { "Scale", "Sound", "score" }, new[] { "line 4" } },
        { "torn in the last entry", SavedAndTornIn(6), new[] { "1", "Scale", "Sound" }, new[] { "line 7" } },
        { "pretty-printed with a NaN", Text(Pretty), new[] { "1", "Scale", "score" }, new[] { "line 7 ('Bad'" } },
        { "pretty-printed with Windows line ends", Text(Pretty.Replace("\n", "\r\n")), new[] { "1", "Scale", "score" }, new[] { "line 7 ('Bad'" } },
        { "all on one line with a NaN", Text(Pretty.Replace("\n", "")), new[] { "1", "Scale", "score" }, new[] { "line 1 ('Bad'" } },
        { "pretty-printed and torn", Text(Pretty[..Pretty.IndexOf("\"score\"")] + "\"score\": {\n      \"in"), new[] { "1", "Scale" }, new[] { "line 7 ('Bad'", "line 13 ('score'" } },
        { "a key twice", Entries("\"score\":{\"int\":10}," + Good), new[] { "1", "Scale", "score" }, new[] { "an earlier 'score'" } },
        { "a key twice in a damaged file", Text(Pretty.Replace("\"1\": {", "\"score\": {\"int\": 10},\n    \"1\": {")), new[] { "1", "Scale", "score" }, new[] { "line 8 ('Bad'", "an earlier 'score'" } },
    };

    [Theory]
    [MemberData(nameof(DamagedFiles))]
    public void A_damaged_file_keeps_every_entry_that_still_reads_and_names_each_one_dropped(string label, byte[] content, string[] kept, string[] dropped)
    {
        Directory.CreateDirectory(folder);
        File.WriteAllBytes(FilePath, content);

        var s = new SettingsStore(FilePath);

        // The expected names are listed in ordinal order because this compares the sequence, not
        // just the set.
        Assert.Equal(kept, s.Keys);
        // In the rows with the key twice, the earlier entry holds 10 and the later 30, so this
        // also fixes the rule that the last one wins.
        if (s.HasKey("score")) Assert.Equal(30, s.GetInt("score"));
        if (s.HasKey("Scale")) Assert.Equal(1.5f, s.GetFloat("Scale"));
        var errors = Errors();
        // One error per dropped entry. Long names are shortened in it: 70 letters appear as 57 and
        // three dots, 60 in all, while a name of 60 is shown whole.
        foreach (var name in dropped) Assert.Single(errors, l => l.Message.Contains("dropped " + name));
        // Reached by the row with a byte-order mark, where nothing is lost: such a file counts as
        // sound, so there is no log line and no copy aside.
        if (dropped.Length == 0)
        {
            Assert.Empty(Log.Problems);
            Assert.Null(s.KeptAsidePath);
            return;
        }
        // Every line says where the file as it was is kept; a file read line by line says so once, with what it kept.
        Assert.All(errors, l => Assert.Contains("the file as it was is kept as " + s.KeptAsidePath, l.Message));
        // The expected names show which way the file was read. Those starting with "line " belong
        // to text that is not valid JSON as a whole and is read line by line; the others come from
        // valid JSON with a bad entry, which gets no summary line.
        var readByLine = dropped.Any(d => d.StartsWith("line "));
        Assert.Equal(readByLine ? 1 : 0, errors.Count(l => l.Message.Contains("is damaged (not valid JSON") && l.Message.Contains($"kept the {kept.Length} entries")));
        // The file as it was stays beside, for a hand repair; the next save writes a clean one.
        Assert.Equal(content, File.ReadAllBytes(s.KeptAsidePath!));
        // Nothing was set since loading, yet the store must be dirty. Otherwise the save below
        // would skip writing, and the damaged file would be read and reported again at the next
        // start.
        Assert.True(s.IsDirty, label);
        s.Save();
        // Clears the errors of the first load, so the empty log expected below speaks for the
        // cleaned file alone.
        Log.Reset();
        Assert.Equal(kept, new SettingsStore(FilePath).Keys);
        Assert.Empty(Log.Problems);
    }

    [Theory]
    [InlineData("first", "second")]   // not settings files at all: moved aside whole
    [InlineData("{\"version\":1,\"entries\":{\"a\":1}}", "{\"version\":1,\"entries\":{\"b\":2}}")]   // damaged: copied aside
    public void Two_bad_starts_keep_two_files(string first, string second)
    {
        Directory.CreateDirectory(folder);
        File.WriteAllText(FilePath, first);
        // Building the store is what reads the file and sets it aside; the object itself is not
        // needed.
        _ = new SettingsStore(FilePath);
        File.WriteAllText(FilePath, second);
        _ = new SettingsStore(FilePath);
        Assert.Equal(first, File.ReadAllText(Path.Combine(folder, "settings.corrupt-1.json")));
        Assert.Equal(second, File.ReadAllText(Path.Combine(folder, "settings.corrupt-2.json")));
        // One error for each start, and the two files above are compared in full, so the second
        // start cannot have overwritten the first copy.
        Assert.Equal(2, Errors().Length);
    }

    /// <summary>
    /// Follows the growing pause after failures: 0.5, 1 and then 2 seconds. The sleeps are chosen
    /// to fall clearly to one side of each limit, 0.7 past 0.5, 1.2 past 1 and 1.2 short of 2, so a
    /// change to the pauses needs new sleeps here.
    /// </summary>
    [Fact]
    public void After_a_failed_save_background_saves_wait_longer_each_time_and_the_failure_is_said_once()
    {
        var writer = new FullDisk();
        var s = new SettingsStore(FilePath, writer);
        var said = new List<LogLine>();
        listening = said.Add;
        // Listening on the event collects lines of other levels too, which is needed for the Info
        // line that announces the recovery.
        Log.Written += listening;
        // One frame of a game that changed something. The value differs each time so that there is
        // something to save, and the wait lets a started write finish before the tries are
        // counted.
        void Frame(int value)
        {
            s.SetInt("score", value);
            s.SaveInBackground();
            s.WaitForBackgroundSave();
        }

        Frame(1);
        Assert.Equal(1, writer.Tries);
        Frame(2);
        Assert.Equal(1, writer.Tries);   // not every frame
        Thread.Sleep(700);               // past the first wait (0.5 s)
        Frame(3);
        Assert.Equal(2, writer.Tries);
        Thread.Sleep(1200);              // past the second (1 s)
        Frame(4);
        Assert.Equal(3, writer.Tries);
        Thread.Sleep(1200);              // not yet past the third (2 s)
        Frame(5);
        Assert.Equal(3, writer.Tries);
        Assert.Equal(3, s.FailedSaves);

        var line = Assert.Single(Errors());
        Assert.Contains(FilePath, line.Message);
        Assert.Contains("No space left on device", line.Message);
        Assert.Contains("kept in memory", line.Message);

        writer.Full = false;
        s.Save();   // a save the game asks for does not wait
        // Three background tries and this direct one make four, although the 2 second pause has
        // not run out yet.
        Assert.Equal(4, writer.Tries);
        Assert.False(s.IsDirty);
        Assert.Equal(0, s.FailedSaves);
        Assert.Contains(said, l => l.Level == LogLevel.Info && l.Message.Contains("again after 3 failed tries"));
        // The 5 was set in the frame whose background save was held back, so this shows that a
        // value kept waiting is still written later.
        Assert.Equal(5, new SettingsStore(FilePath).GetInt("score"));

        // Saved again, the waits start short: a new failure is tried again after the first wait.
        writer.Full = true;
        // Fails at once as the fifth try. The sixth follows after 0.7 seconds, which is possible
        // only if the successful save has put the pause back to 0.5.
        Frame(7);
        Thread.Sleep(700);
        Frame(8);
        Assert.Equal(6, writer.Tries);
        Assert.Equal(2, Errors().Length);   // said once more, for the new failure
    }

    /// <summary>
    /// Eight workers set 200 different keys each and save at 0, 50, 100 and 150, so saves overlap
    /// with changes from the others. The final save must still find all 8 × 200 = 1600 keys.
    /// </summary>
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

    /// <summary>
    /// The static facade has no store of its own to pass in: starting the host is what connects it.
    /// The values are checked through the engine's store and then through the file in the data
    /// folder.
    /// </summary>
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

    /// <summary>Reads fail while locked, as a lock or a permission would make them (the tests run as root, where chmod does not).</summary>
    sealed class LockedFile : IFileWriter
    {
        /// <summary>
        /// Volatile because a background save may read it on another thread while the test switches
        /// it.
        /// </summary>
        public volatile bool Locked = true;
        public int Writes;
        /// <summary>
        /// Writing works even while reads are refused. A count of zero therefore proves that the
        /// store itself held back, and not that the disk stopped it.
        /// </summary>
        public void WriteAllBytes(string path, ReadOnlySpan<byte> bytes)
        {
            Writes++;
            AtomicFileWriter.Instance.WriteAllBytes(path, bytes);
        }
        public byte[] ReadAllBytes(string path) =>
            Locked ? throw new UnauthorizedAccessException($"Access to the path '{path}' is denied.") : File.ReadAllBytes(path);
    }

    /// <summary>A child's progress on disk: four keys, saved.</summary>
    void SavedProgress()
    {
        // The log is reset at the end so that a test which expects a single problem counts from
        // the failed read on.
        Directory.CreateDirectory(folder);
        var progress = new SettingsStore(FilePath);
        progress.SetInt("score", 90);
        progress.SetInt("1", 1);
        progress.SetInt("Sound", 1);
        progress.SetInt("Mud_Scard", 1);
        progress.Save();
        Log.Reset();
    }

    /// <summary>
    /// Clearing everything while the file cannot be read has to be remembered, and applied to the
    /// old contents once they can be reached. The two rows differ in whether the file is still
    /// there by then, and in the message that tells of it.
    /// </summary>
    [Theory]
    [InlineData(false, "can be read again")]
    [InlineData(true, "is gone; this run's values are saved as a new one")]
    public void Start_again_while_the_file_is_unreadable_keeps_only_what_came_after_it_and_says_how_the_file_came_back(bool gone, string said)
    {
        SavedProgress();
        var disk = new LockedFile();
        var s = new SettingsStore(FilePath, disk);
        var heard = new List<LogLine>();
        listening = heard.Add;
        Log.Written += listening;
        s.SetInt("score", 7);
        s.DeleteAll();            // a grown-up's Start again, while the file cannot be read
        s.SetInt("coins", 5);
        // Deleted before the lock is lifted, so the next read finds no file at all instead of the
        // old four keys.
        if (gone) File.Delete(FilePath);
        disk.Locked = false;
        s.Save();

        Assert.False(s.WaitsForUnreadableFile);
        Assert.Equal(new[] { "coins" }, new SettingsStore(FilePath).Keys);   // the progress from before Start again stays cleared
        Assert.Equal(new[] { "coins" }, s.Keys);
        Assert.Single(heard, l => l.Level == LogLevel.Info && l.Message.Contains(said));
    }

    /// <summary>
    /// While the file cannot be read, changes are held in memory and nothing is written, since a
    /// save would replace progress the store has never seen. Once it reads again, this run's
    /// changes are laid over its contents.
    /// </summary>
    [Fact]
    public void An_unreadable_file_is_left_as_it_is_the_game_plays_on_in_memory_and_saves_both_once_it_reads_again()
    {
        SavedProgress();
        var before = File.ReadAllBytes(FilePath);
        var disk = new LockedFile();
        var s = new SettingsStore(FilePath, disk);

        Assert.Empty(s.Keys);
        Assert.True(s.WaitsForUnreadableFile);
        var told = Assert.Single(Log.Problems);
        Assert.Contains("cannot be read", told.Message);

        // The child plays on: what the game changes lives in memory; saving writes nothing over the file.
        s.SetInt("Sound", 0);
        s.SetInt("coins", 5);
        // The store cannot see this key yet, so the deletion has to be recorded as a change of its
        // own. If it were ignored as a missing key, the key would come back with the file.
        s.DeleteKey("1");
        s.Save();
        s.SaveInBackground();
        s.WaitForBackgroundSave();
        // The default is 1, so a 0 can only be the value set in this run.
        Assert.Equal(0, s.GetInt("Sound", 1));
        Assert.Equal(before, File.ReadAllBytes(FilePath));
        Assert.Equal(0, disk.Writes);
        Assert.Single(Log.Problems);   // said once
        // No corrupt copy and no temporary file either: a file that is merely locked is not
        // treated as a damaged one.
        Assert.Equal(new[] { "settings.json" }, Directory.GetFiles(folder).Select(Path.GetFileName));

        // The lock goes: the file's progress comes back under this run's changes, and both are saved.
        disk.Locked = false;
        s.Save();
        Assert.False(s.WaitsForUnreadableFile);
        Assert.False(s.IsDirty);
        var saved = new SettingsStore(FilePath);
        // The file held score, 1, Sound and Mud_Scard. This run removed 1, added coins and set
        // Sound from 1 to 0, which leaves these four keys and the values 90, 0, 5 and 1 below.
        Assert.Equal(new[] { "Mud_Scard", "Sound", "coins", "score" }, saved.Keys);
        Assert.Equal((90, 0, 5, 1), (saved.GetInt("score"), saved.GetInt("Sound", 1), saved.GetInt("coins"), saved.GetInt("Mud_Scard")));
        Assert.Equal(90, s.GetInt("score"));
        Assert.Single(Log.Problems);
    }

    /// <summary>
    /// The same recovery, driven by frames alone with no explicit save.
    /// </summary>
    [Fact]
    public void The_background_save_takes_an_unreadable_file_up_once_the_lock_goes()
    {
        SavedProgress();
        var disk = new LockedFile();
        var host = new HeadlessHost(new EngineOptions { DataDirectory = folder, SettingsWriter = disk });
        host.Engine.Settings.SetInt("coins", 7);
        host.Frames(30);
        Assert.Equal(0, disk.Writes);

        disk.Locked = false;
        var waited = System.Diagnostics.Stopwatch.StartNew();
        // Background tries are spaced out after failures, so the frame right after the unlock may
        // not be the one that saves. The loop runs frames until the store is clean, and the 15
        // second limit keeps a failure from hanging the run.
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

    /// <summary>
    /// The lock is never lifted here, so closing the host is the last chance to save. The file must
    /// keep its old bytes, and the log must say so as an error, because the coins are lost with the
    /// process.
    /// </summary>
    [Fact]
    public void Closing_while_the_file_still_cannot_be_read_leaves_it_as_it_was_and_says_the_changes_are_not_saved()
    {
        SavedProgress();
        var before = File.ReadAllBytes(FilePath);
        var host = new HeadlessHost(new EngineOptions { DataDirectory = folder, SettingsWriter = new LockedFile() });
        host.Engine.Settings.SetInt("coins", 7);
        host.Frames(5);
        host.Dispose();

        Assert.Equal(before, File.ReadAllBytes(FilePath));
        Assert.Contains(Log.Problems, l => l.Level == LogLevel.Error && l.Message.Contains("still cannot be read"));
    }

    /// <summary>
    /// Counts the calls and then writes for real, so a test can check both how often the store
    /// wrote and what it left in the file.
    /// </summary>
    sealed class CountingWriter : IFileWriter
    {
        public int Writes;
        public void WriteAllBytes(string path, ReadOnlySpan<byte> bytes)
        {
            Writes++;
            AtomicFileWriter.Instance.WriteAllBytes(path, bytes);
        }
    }

    /// <summary>A disk that is full while told so, counting every try.</summary>
    sealed class FullDisk : IFileWriter
    {
        /// <summary>
        /// Neither field is volatile, so a test should switch or read them only when no background
        /// save is running, as the wait in its frame helper ensures.
        /// </summary>
        public bool Full = true;
        public int Tries;
        public void WriteAllBytes(string path, ReadOnlySpan<byte> bytes)
        {
            // Counted before the refusal, so the number covers failed tries as well as successful
            // ones.
            Tries++;
            if (Full) throw new IOException("No space left on device");
            AtomicFileWriter.Instance.WriteAllBytes(path, bytes);
        }
    }

    /// <summary>The disk fills up half way through the temporary file.</summary>
    sealed class HalfWayFailingWriter : AtomicFileWriter
    {
        /// <summary>
        /// Overrides just the step that fills the file, so the handling of the temporary file
        /// around it is the real one from the base class.
        /// </summary>
        public bool Fail = true;
        protected override void WriteContent(FileStream stream, ReadOnlySpan<byte> bytes)
        {
            if (!Fail) { base.WriteContent(stream, bytes); return; }
            // Half the bytes really reach the file before the error, so the test meets a torn
            // temporary file and not merely an empty one.
            stream.Write(bytes[..(bytes.Length / 2)]);
            throw new IOException("No space left on device");
        }
    }
}
