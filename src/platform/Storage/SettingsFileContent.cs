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

    public void Add(JsonProperty p)
    {
        if (SettingsFile.ReadEntry(p, out var problem) is { } entry) Entries.Add(entry);
        else Dropped.Add($"'{SettingsFile.Shorten(p.Name)}' {problem}");
    }
}
