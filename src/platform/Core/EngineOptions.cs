namespace BubbleGarage.Platform.Core;

/// <summary>How a host sets up an engine.</summary>
public sealed record EngineOptions
{
    /// <summary>Folder for settings, analytics, consent and logs.</summary>
    public string DataDirectory { get; init; } = DefaultDataDirectory();

    public int ScreenWidth { get; init; } = 1280;
    public int ScreenHeight { get; init; } = 720;
    public int Seed { get; init; } = 1;

    /// <summary>The calendar and wall-clock time the game may read (what day it is); tests set their own.</summary>
    public TimeProvider WallClock { get; init; } = TimeProvider.System;
    public string Identifier { get; init; } = "com.bubblegarage.game";

    /// <summary>Folder holding art/, audio/ and fonts/.</summary>
    public string AssetsDirectory { get; init; } = FindAssets();

    /// <summary>How the settings file is written; the atomic file writer unless a test fakes the disk.</summary>
    public Storage.IFileWriter? SettingsWriter { get; init; }

    /// <summary>This system's data folder, or the one an earlier build left where that is not there yet.</summary>
    public static string DefaultDataDirectory() => Storage.UserFolders.ForThisMachine().PickData(Directory.Exists);

    /// <summary>The assets folder beside the program, else the nearest one up from the working folder.</summary>
    public static string FindAssets()
    {
        foreach (var start in new[] { AppContext.BaseDirectory, Directory.GetCurrentDirectory() })
        {
            for (var dir = new DirectoryInfo(start); dir != null; dir = dir.Parent)
            {
                var candidate = Path.Combine(dir.FullName, "assets");
                if (Directory.Exists(Path.Combine(candidate, "fonts"))) return candidate;
            }
        }
        return Path.Combine(AppContext.BaseDirectory, "assets");
    }
}
