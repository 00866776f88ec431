namespace BubbleGarage.Platform.Storage;

/// <summary>The desktops the game is built for; each keeps a user's files in its own places.</summary>
public enum DesktopSystem { Linux, Windows, MacOS }

/// <summary>
/// Where the game keeps a player's data and its art cache on each desktop: Linux by XDG, Windows in the local
/// application-data folder, macOS in ~/Library. Earlier builds followed XDG everywhere, so where their data
/// folder differs from this system's own it is named too, to be kept in use (see <see cref="PickData"/>).
/// Worked out from the system, its environment and the home folder alone, so every system's choice is testable
/// on any of them.
/// </summary>
public sealed record UserFolders(string Data, string Cache, string? EarlierData)
{
    const string XdgName = "bubble-garage";
    const string DisplayName = "Bubble Garage";

    public static UserFolders For(DesktopSystem system, Func<string, string?> environment, string home)
    {
        string? Variable(string name) => environment(name) is { Length: > 0 } v ? v : null;
        var xdgData = Join(system, Variable("XDG_DATA_HOME") ?? Join(system, home, ".local", "share"), XdgName);
        switch (system)
        {
            case DesktopSystem.Windows:
                // Local, not roaming: the art cache is large and progress belongs to this machine.
                var local = Join(system, Variable("LOCALAPPDATA") ?? Join(system, home, "AppData", "Local"), DisplayName);
                // The cache beside the data, not inside it: creating it must not make an empty data folder
                // that would hide an earlier build's.
                return new UserFolders(Join(system, local, "Data"), Join(system, local, "Cache"), xdgData);
            case DesktopSystem.MacOS:
                var library = Join(system, home, "Library");
                return new UserFolders(Join(system, library, "Application Support", DisplayName),
                    Join(system, library, "Caches", DisplayName), xdgData);
            default:
                var xdgCache = Join(system, Variable("XDG_CACHE_HOME") ?? Join(system, home, ".cache"), XdgName);
                return new UserFolders(xdgData, xdgCache, null);
        }
    }

    /// <summary>This machine's folders.</summary>
    public static UserFolders ForThisMachine() =>
        For(ThisSystem, Environment.GetEnvironmentVariable, Environment.GetFolderPath(Environment.SpecialFolder.UserProfile));

    public static DesktopSystem ThisSystem =>
        OperatingSystem.IsWindows() ? DesktopSystem.Windows : OperatingSystem.IsMacOS() ? DesktopSystem.MacOS : DesktopSystem.Linux;

    /// <summary>
    /// The data folder to use: an earlier build's, where there is one and this system's own is not there yet,
    /// so a family's progress is read where it was left; else this system's own.
    /// </summary>
    public string PickData(Func<string, bool> folderExists) =>
        EarlierData != null && !folderExists(Data) && folderExists(EarlierData) ? EarlierData : Data;

    /// <summary>Joins with the separator of the system the paths are for, not the one this code runs on.</summary>
    static string Join(DesktopSystem system, params string[] parts)
    {
        var separator = system == DesktopSystem.Windows ? '\\' : '/';
        var joined = parts[0];
        foreach (var part in parts.Skip(1))
            joined = joined.Length == 0 || joined[^1] == separator || (system == DesktopSystem.Windows && joined[^1] == '/')
                ? joined + part : joined + separator + part;
        return joined;
    }
}
