using BubbleGarage.Platform.Core;

namespace BubbleGarage.Platform.Storage;

/// <summary>
/// The game's key-value store: int, float and string values under case-sensitive keys, each key holding one
/// type. Everything lives in memory; <see cref="Save"/> writes the file atomically and only when something
/// changed. A file that cannot be read is kept aside under a new name and the game starts with defaults.
/// Thread-safe.
/// </summary>
public sealed class SettingsStore
{
    readonly object gate = new();
    readonly object saveGate = new();
    readonly Dictionary<string, SettingEntry> entries = new(StringComparer.Ordinal);
    readonly HashSet<string> mismatchLogged = new(StringComparer.Ordinal);
    readonly IFileWriter writer;
    long changes;        // bumped by every change
    long savedChanges;   // the value of changes that is on disk
    bool saveFailureLogged;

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

    /// <summary>Where the unreadable file found at start-up was kept, or null.</summary>
    public string? KeptAsidePath { get; private set; }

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
        lock (gate) { if (entries.Remove(key)) changes++; }
    }

    public void DeleteAll()
    {
        lock (gate)
        {
            if (entries.Count == 0) return;
            entries.Clear();
            changes++;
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
    /// Writes the file if anything changed since the last save; cheap otherwise. A failure is logged once
    /// (until a save succeeds again) and the values stay in memory, so the next call tries again.
    /// </summary>
    public void Save()
    {
        lock (saveGate)
        {
            byte[] bytes;
            long version;
            lock (gate)
            {
                if (changes == savedChanges) return;
                version = changes;
                bytes = SettingsFile.Write(entries.Values);
            }
            try
            {
                writer.WriteAllBytes(Path, bytes);
            }
            catch (Exception e) when (e is IOException or UnauthorizedAccessException or NotSupportedException or ArgumentException)
            {
                if (!saveFailureLogged)
                {
                    saveFailureLogged = true;
                    Log.Error($"settings could not be saved to {Path} ({e.Message}); values are kept in memory and saved later");
                }
                return;
            }
            saveFailureLogged = false;
            lock (gate) savedChanges = version;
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
        }
    }

    void Load()
    {
        byte[] bytes;
        try
        {
            if (!File.Exists(Path)) return;   // a fresh start
            bytes = File.ReadAllBytes(Path);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            KeepAside($"it could not be read ({e.Message})");
            return;
        }

        List<SettingEntry> loaded;
        try { loaded = SettingsFile.Read(bytes); }
        catch (FormatException e)
        {
            KeepAside(e.Message);
            return;
        }
        foreach (var entry in loaded) entries[entry.Key] = entry;
    }

    /// <summary>Moves the unreadable file to the first free name settings.corrupt-N.json, never over an earlier one.</summary>
    void KeepAside(string reason)
    {
        var folder = System.IO.Path.GetDirectoryName(System.IO.Path.GetFullPath(Path)) ?? ".";
        var stem = System.IO.Path.GetFileNameWithoutExtension(Path);
        var extension = System.IO.Path.GetExtension(Path);
        for (var n = 1; n < 10000; n++)
        {
            var target = System.IO.Path.Combine(folder, $"{stem}.corrupt-{n}{extension}");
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
