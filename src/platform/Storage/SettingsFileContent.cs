using System.Text.Json;

namespace BubbleGarage.Platform.Storage;

/// <summary>What a settings file held: the entries that could be read, and a note for each one that could not.</summary>
internal sealed class SettingsFileContent
{
    public List<SettingEntry> Entries { get; } = new();

    /// <summary>One short description per dropped entry or line.</summary>
    public List<string> Dropped { get; } = new();

    /// <summary>Why the file as a whole did not read (its entries were picked out line by line), or null.</summary>
    public string? Damage { get; init; }

    public bool IsWhole => Damage == null && Dropped.Count == 0;

    readonly Dictionary<string, int> indexOf = new(StringComparer.Ordinal);

    public void Add(JsonProperty p) => Add(p.Name, p.Value, null);

    /// <summary>
    /// Adds one entry, or notes why it was dropped (<paramref name="where"/> names its line when the file is
    /// read line by line). A key that appears twice keeps its last readable value and says so.
    /// </summary>
    public void Add(string name, JsonElement value, string? where)
    {
        if (SettingsFile.ReadEntry(name, value, out var problem) is not { } entry)
        {
            Dropped.Add(where == null ? $"'{SettingsFile.Shorten(name)}' {problem}" : $"{where} ('{SettingsFile.Shorten(name)}' {problem})");
            return;
        }
        if (indexOf.TryGetValue(name, out var earlier))
        {
            Dropped.Add($"an earlier '{SettingsFile.Shorten(name)}' (the key appears more than once; the last is kept)");
            Entries[earlier] = entry;
            return;
        }
        indexOf[name] = Entries.Count;
        Entries.Add(entry);
    }
}
