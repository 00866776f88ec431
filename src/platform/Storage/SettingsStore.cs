namespace BubbleGarage.Platform.Storage;

/// <summary>The game's key-value store.</summary>
public sealed class SettingsStore
{
    public SettingsStore(string path) { Path = path; }
    public string Path { get; }
    public void Save() { }
}
