using BubbleGarage.Platform.Core;

namespace BubbleGarage.App;

/// <summary>
/// Tells what is wrong with the options, on stderr. The Windows program is a windowed one, with no console to
/// show that line when started from a shortcut or a prompt, so there it is also added to the end of the data
/// folder's log (never the throwaway folder a script run gets: that goes at the end of the run).
/// </summary>
public static class BadOptions
{
    /// <summary>Says it and returns the bad-options exit code. <paramref name="dataDir"/> is the one --data-dir named, if any.</summary>
    public static int Tell(string message, string? dataDir, string? more = null)
    {
        Console.Error.WriteLine(message);
        if (more != null) Console.Error.WriteLine(more);
        if (OperatingSystem.IsWindows()) AddToLog(message, dataDir ?? EngineOptions.DefaultDataDirectory(), Console.Error);
        return ExitCodes.BadOptions;
    }

    /// <summary>Appends the line to the data folder's log without starting a new one, so the last game's log is kept whole.</summary>
    public static void AddToLog(string message, string dataDir, TextWriter problems)
    {
        var path = Path.Combine(dataDir, "logs", "game.log");
        try
        {
            Directory.CreateDirectory(Path.GetDirectoryName(Path.GetFullPath(path))!);
            using var log = new FileStream(path, FileMode.Append, FileAccess.Write, FileShare.ReadWrite | FileShare.Delete);
            log.Write(System.Text.Encoding.UTF8.GetBytes($"[error] bad options: {message}{Environment.NewLine}"));
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or ArgumentException or NotSupportedException)
        {
            problems.WriteLine($"[warn] the log {path} could not take that line: {e.Message}");
        }
    }
}
