using BubbleGarage.Platform.Core;

namespace BubbleGarage.Platform.Storage;

/// <summary>
/// The game's key-value store: int, float and string values under case-sensitive keys, each key holding one
/// type. Everything lives in memory at once and is saved as the game goes: <see cref="SaveInBackground"/>
/// (called at the end of each frame) hands a copy of the entries to a worker that writes the file, so a
/// frame pays for a copy, never for the disk; <see cref="Save"/> writes before it returns. Every write is
/// atomic. A file is read entry by entry: an entry that cannot be read is dropped and named, and only a file
/// that is not a settings file at all is kept aside whole. A file that is there but may not be read (its
/// permissions, a lock another program holds) is not damaged: it is never written over; the game plays on
/// with what it has in memory, and once the file reads again its entries are taken up under what the game
/// changed meanwhile and saved. Thread-safe.
/// </summary>
public sealed class SettingsStore
{
    /// <summary>After a failed save, background saves wait this long before the next try, doubling up to the maximum.</summary>
    const int FirstRetryMilliseconds = 500, LongestRetryMilliseconds = 10_000;

    readonly object gate = new();
    readonly object saveGate = new();
    readonly Dictionary<string, SettingEntry> entries = new(StringComparer.Ordinal);
    readonly HashSet<string> mismatchLogged = new(StringComparer.Ordinal);
    readonly IFileWriter writer;
    long changes;          // bumped by every change
    long savedChanges;     // the value of changes that is on disk
    long queuedChanges;    // the value of changes handed to the worker (guarded by gate)
    long writtenChanges;   // the newest value of changes written (guarded by saveGate), so an older copy never overwrites a newer file
    SettingEntry[]? queued;
    bool workerRunning;
    long retryAt;          // Environment.TickCount64 before which background saves wait, after a failure
    int retryDelay = FirstRetryMilliseconds;
    int failedSaves;
    bool unreadable;                                                      // the file is there but could not be read (guarded by gate)
    readonly HashSet<string> changedWhileUnreadable = new(StringComparer.Ordinal);
    bool clearedWhileUnreadable;

    public SettingsStore(string path) : this(path, AtomicFileWriter.Instance) { }

    /// <summary>A store whose saves go through <paramref name="writer"/> (tests inject failures).</summary>
    public SettingsStore(string path, IFileWriter writer)
    {
        Path = path;
        this.writer = writer;
        Load();
    }

    public string Path { get; }

    /// <summary>True when something changed since the last successful save.</summary>
    public bool IsDirty { get { lock (gate) return changes != savedChanges; } }

    /// <summary>Where the unreadable or damaged file found at start-up was kept, or null.</summary>
    public string? KeptAsidePath { get; private set; }

    /// <summary>True while the file found at start-up could not be read: nothing is written over it until it can.</summary>
    public bool WaitsForUnreadableFile { get { lock (gate) return unreadable; } }

    /// <summary>Saves that failed since the last one that worked.</summary>
    public int FailedSaves { get { lock (saveGate) return failedSaves; } }

    public int GetInt(string key, int defaultValue = 0) =>
        TryGet(key, SettingKind.Int, out var e) ? e.IntValue : defaultValue;

    public float GetFloat(string key, float defaultValue = 0f) =>
        TryGet(key, SettingKind.Float, out var e) ? e.FloatValue : defaultValue;

    public string GetString(string key, string defaultValue = "") =>
        TryGet(key, SettingKind.String, out var e) ? e.StringValue : defaultValue;

    public void SetInt(string key, int value)
    {
        if (!CheckKey(key)) return;
        Put(SettingEntry.OfInt(key, value));
    }

    public void SetFloat(string key, float value)
    {
        if (!CheckKey(key)) return;
        if (!float.IsFinite(value))
        {
            Log.Error($"settings: {value} cannot be stored under '{key}'; kept its old value");
            return;
        }
        Put(SettingEntry.OfFloat(key, value));
    }

    public void SetString(string key, string value)
    {
        if (!CheckKey(key)) return;
        if (value == null)
        {
            Log.Warn($"settings: null text for '{key}' stored as an empty text");
            value = "";
        }
        Put(SettingEntry.OfString(key, value));
    }

    public bool HasKey(string key)
    {
        if (key == null) return false;
        lock (gate) return entries.ContainsKey(key);
    }

    public void DeleteKey(string key)
    {
        if (key == null) return;
        lock (gate)
        {
            // While the file is out of reach a delete counts even for a key not in memory: the file may hold it.
            if (!entries.Remove(key) && !unreadable) return;
            changes++;
            if (unreadable) changedWhileUnreadable.Add(key);
        }
    }

    public void DeleteAll()
    {
        lock (gate)
        {
            if (entries.Count == 0 && !unreadable) return;
            entries.Clear();
            changes++;
            if (!unreadable) return;
            clearedWhileUnreadable = true;
            changedWhileUnreadable.Clear();
        }
    }

    /// <summary>Every key, in ordinal order.</summary>
    public IReadOnlyList<string> Keys
    {
        get { lock (gate) return entries.Keys.Order(StringComparer.Ordinal).ToArray(); }
    }

    /// <summary>Every entry with its type, in ordinal key order (for reports).</summary>
    public IReadOnlyList<SettingEntry> Snapshot()
    {
        lock (gate) return entries.Values.OrderBy(e => e.Key, StringComparer.Ordinal).ToArray();
    }

    /// <summary>
    /// Writes the file before returning, if anything changed since the last save; cheap otherwise. A failure
    /// is logged once (until a save works again) and the values stay in memory, so a later save tries again.
    /// </summary>
    public void Save()
    {
        lock (saveGate)
        {
            SettingEntry[] copy;
            long version;
            lock (gate)
            {
                if (changes == savedChanges) return;
                version = changes;
                copy = entries.Values.ToArray();
            }
            if (StillUnreadable(ref copy, ref version)) return;
            Write(copy, version);
        }
    }

    /// <summary>
    /// Saves soon without waiting: when something changed, a copy of the entries goes to a worker that writes
    /// it; a newer copy replaces one not yet written, so saves coalesce. Called once a frame; costs a copy.
    /// </summary>
    public void SaveInBackground()
    {
        lock (gate)
        {
            if (changes == savedChanges || changes == queuedChanges) return;
            if (retryAt != 0 && Environment.TickCount64 < retryAt) return;
            queued = entries.Values.ToArray();
            queuedChanges = changes;
            if (workerRunning) return;
            workerRunning = true;
        }
        ThreadPool.UnsafeQueueUserWorkItem(static store => store.WriteQueued(), this, preferLocal: false);
    }

    /// <summary>Blocks until the worker has written what it was given (tests, shutdown).</summary>
    public void WaitForBackgroundSave()
    {
        lock (gate)
        {
            while (workerRunning) Monitor.Wait(gate);
        }
    }

    void WriteQueued()
    {
        while (true)
        {
            SettingEntry[] copy;
            long version;
            lock (gate)
            {
                if (queued == null)
                {
                    workerRunning = false;
                    Monitor.PulseAll(gate);
                    return;
                }
                copy = queued;
                version = queuedChanges;
                queued = null;
            }
            // Nothing may escape a pool thread (it would end the process) or leave the worker marked as running.
            try
            {
                lock (saveGate)
                {
                    if (!StillUnreadable(ref copy, ref version)) Write(copy, version);
                }
            }
            catch (Exception e) { Log.Exception(e, "saving settings in the background"); }
        }
    }

    /// <summary>
    /// Whether the file is still one that could not be read, so nothing may be written; the caller holds
    /// saveGate. When it reads again, its entries are taken up and <paramref name="copy"/> and
    /// <paramref name="version"/> become the merged entries to write.
    /// </summary>
    bool StillUnreadable(ref SettingEntry[] copy, ref long version)
    {
        lock (gate) if (!unreadable) return false;
        byte[]? bytes = null;
        var exists = true;
        try
        {
            exists = File.Exists(Path);
            if (exists) bytes = writer.ReadAllBytes(Path);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            lock (gate)
            {
                queuedChanges = savedChanges;   // a later frame tries again, after a pause
                retryAt = Environment.TickCount64 + retryDelay;
                retryDelay = Math.Min(retryDelay * 2, LongestRetryMilliseconds);
            }
            return true;
        }
        var fromFile = new Dictionary<string, SettingEntry>(StringComparer.Ordinal);
        if (bytes != null) Read(bytes, fromFile);
        lock (gate)
        {
            // What the game set or deleted meanwhile stands over what the file held; the rest comes from the file.
            var mine = new Dictionary<string, SettingEntry>(entries, StringComparer.Ordinal);
            entries.Clear();
            if (!clearedWhileUnreadable)
                foreach (var (key, entry) in fromFile) entries[key] = entry;
            foreach (var key in changedWhileUnreadable)
            {
                if (mine.TryGetValue(key, out var entry)) entries[key] = entry;
                else entries.Remove(key);
            }
            if (clearedWhileUnreadable)
                foreach (var (key, entry) in mine) entries[key] = entry;
            unreadable = false;
            changedWhileUnreadable.Clear();
            clearedWhileUnreadable = false;
            retryAt = 0;
            retryDelay = FirstRetryMilliseconds;
            changes++;
            version = changes;
            copy = entries.Values.ToArray();
        }
        Log.Info(exists
            ? $"settings file {Path} can be read again; its entries are taken up under this run's changes and saved"
            : $"settings file {Path} is gone; this run's values are saved as a new one");
        return false;
    }

    /// <summary>Writes one copy of the entries; the caller holds saveGate.</summary>
    void Write(SettingEntry[] copy, long version)
    {
        if (version <= writtenChanges) return;   // a newer state is already on disk
        try
        {
            writer.WriteAllBytes(Path, SettingsFile.Write(copy));
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or NotSupportedException or ArgumentException)
        {
            failedSaves++;
            lock (gate)
            {
                queuedChanges = savedChanges;   // lets a later frame hand the worker a copy again
                retryAt = Environment.TickCount64 + retryDelay;
                retryDelay = Math.Min(retryDelay * 2, LongestRetryMilliseconds);
            }
            if (failedSaves == 1)
                Log.Error($"settings could not be saved to {Path} ({e.Message}); values are kept in memory and saved as soon as the disk takes them");
            return;
        }
        writtenChanges = version;
        if (failedSaves > 0) Log.Info($"settings saved to {Path} again after {failedSaves} failed tries");
        failedSaves = 0;
        lock (gate)
        {
            if (version > savedChanges) savedChanges = version;
            retryAt = 0;
            retryDelay = FirstRetryMilliseconds;
        }
    }

    bool TryGet(string key, SettingKind kind, out SettingEntry entry)
    {
        if (key == null) { entry = default; return false; }
        lock (gate)
        {
            if (!entries.TryGetValue(key, out entry)) return false;
            if (entry.Kind == kind) return true;
            if (mismatchLogged.Add(key))
                Log.Warn($"settings: '{key}' holds {Describe(entry.Kind)}; reading it as {Describe(kind)} gives the default");
            return false;
        }
    }

    static string Describe(SettingKind kind) => kind switch
    {
        SettingKind.Int => "an int",
        SettingKind.Float => "a float",
        _ => "a string",
    };

    static bool CheckKey(string key)
    {
        if (key != null) return true;
        Log.Error("settings: a value was stored without a key; ignored");
        return false;
    }

    void Put(SettingEntry entry)
    {
        lock (gate)
        {
            if (entries.TryGetValue(entry.Key, out var old) && old == entry) return;
            entries[entry.Key] = entry;
            mismatchLogged.Remove(entry.Key);
            changes++;
            if (unreadable) changedWhileUnreadable.Add(entry.Key);
        }
    }

    void Load()
    {
        byte[] bytes;
        try
        {
            if (!File.Exists(Path)) return;   // a fresh start
            bytes = writer.ReadAllBytes(Path);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            // Not damaged, only out of reach: moving it aside or saving over it would lose a child's progress.
            unreadable = true;
            Log.Error($"settings file {Path} cannot be read ({e.Message}); the game plays on with what it keeps in memory, leaves the file as it is and saves once it can be read");
            return;
        }
        if (Read(bytes, entries)) changes++;   // the next save writes the file without the damage
    }

    /// <summary>Reads a file's entries into <paramref name="into"/>; true when the file was damaged (a copy is kept, each loss logged).</summary>
    bool Read(byte[] bytes, Dictionary<string, SettingEntry> into)
    {
        SettingsFileContent content;
        try { content = SettingsFile.Read(bytes); }
        catch (FormatException e)
        {
            KeepAside(e.Message);
            return false;
        }
        foreach (var entry in content.Entries) into[entry.Key] = entry;
        if (content.IsWhole) return false;

        // Keep what was read; a copy of the file as it was lets a grown-up recover the rest by hand.
        var copy = KeepCopy(bytes);
        var where = copy != null ? $"the file as it was is kept as {copy}" : "no copy of the file could be kept";
        if (content.Damage != null)
            Log.Error($"settings file {Path} is damaged ({content.Damage}); kept the {content.Entries.Count} entries still readable; {where}");
        foreach (var dropped in content.Dropped)
            Log.Error($"settings file {Path}: dropped {dropped}; the other entries are kept; {where}");
        return true;
    }

    /// <summary>A copy of a damaged file under the first free name settings.corrupt-N.json, or null.</summary>
    string? KeepCopy(byte[] bytes)
    {
        foreach (var target in AsideNames())
        {
            try
            {
                using var stream = new FileStream(target, FileMode.CreateNew, FileAccess.Write);
                stream.Write(bytes);
                KeptAsidePath = target;
                return target;
            }
            catch (IOException) when (File.Exists(target)) { }   // taken: try the next name
            catch (Exception e) when (e is IOException or UnauthorizedAccessException)
            {
                Log.Warn($"settings: could not keep a copy of the damaged file as {target} ({e.Message})");
                return null;
            }
        }
        return null;
    }

    IEnumerable<string> AsideNames()
    {
        var folder = System.IO.Path.GetDirectoryName(System.IO.Path.GetFullPath(Path)) ?? ".";
        var stem = System.IO.Path.GetFileNameWithoutExtension(Path);
        var extension = System.IO.Path.GetExtension(Path);
        for (var n = 1; n < 10000; n++) yield return System.IO.Path.Combine(folder, $"{stem}.corrupt-{n}{extension}");
    }

    /// <summary>Moves the unreadable file to the first free name settings.corrupt-N.json, never over an earlier one.</summary>
    void KeepAside(string reason)
    {
        foreach (var target in AsideNames())
        {
            if (File.Exists(target)) continue;
            try
            {
                File.Move(Path, target, overwrite: false);
            }
            catch (IOException) when (File.Exists(target))
            {
                continue;   // another process took that name first
            }
            catch (Exception e) when (e is IOException or UnauthorizedAccessException)
            {
                Log.Error($"settings file {Path} is unusable ({reason}) and could not be kept aside ({e.Message}); starting with defaults");
                return;
            }
            KeptAsidePath = target;
            Log.Error($"settings file {Path} is unusable ({reason}); kept it as {target} and started with defaults");
            return;
        }
        Log.Error($"settings file {Path} is unusable ({reason}) and no free name was left to keep it; starting with defaults");
    }
}
