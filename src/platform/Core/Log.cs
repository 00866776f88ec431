namespace BubbleGarage.Platform.Core;

public enum LogLevel { Info, Warning, Error }

/// <summary>One line written to the log.</summary>
public readonly record struct LogLine(LogLevel Level, string Message, int Frame);

/// <summary>
/// The game's log: to stderr and, once a host gives it one, to a file. Errors are kept for reports.
/// Logging never throws: a full disk or a closed stderr costs the line, not the game.
/// Paths inside the data folder are shown relative to it, and the home folder as ~.
/// Thread-safe, because the services' worker threads log too.
/// </summary>
public static class Log
{
    static readonly object Gate = new();
    static readonly Queue<LogLine> Lines = new();
    static long problemCount;

    /// <summary>
    /// How many warnings and errors are kept in memory for reports: a long play that warns now and then must not
    /// grow without end (the log file keeps every line).
    /// </summary>
    public const int KeptProblems = 1000;
    static readonly HashSet<string> OnceKeys = new();
    static readonly string? Home = HomePrefix();
    static LogFile? file;
    static string? dataPrefix;

    /// <summary>Mirror lines to the console (off in tests to keep output readable).</summary>
    public static bool ToConsole { get; set; } = true;

    /// <summary>Raised for every line, on the thread that logged it.</summary>
    public static event Action<LogLine>? Written;

    /// <summary>Lines the log file could not take (a full disk), since it was opened.</summary>
    public static long DroppedFileLines
    {
        get { lock (Gate) return file?.DroppedLines ?? 0; }
    }

    /// <summary>How many earlier runs' logs are kept beside the log (game.1.log is the last run's).</summary>
    public const int KeptRuns = 3;

    /// <summary>Opens the log file afresh; the earlier runs' logs are kept beside it as *.1.log to *.3.log.</summary>
    public static void OpenFile(string path)
    {
        lock (Gate)
        {
            CloseFileLocked();
            try
            {
                Directory.CreateDirectory(Path.GetDirectoryName(Path.GetFullPath(path))!);
                try { FileGenerations.Shift(path, KeptRuns); }
                catch (Exception e) when (e is IOException or UnauthorizedAccessException)
                {
                    LogConsole.TryWrite($"[warn] the earlier logs beside {ShowPaths(path)} could not be moved ({ShowPaths(e.Message)}); this run's log starts afresh");
                }
                var stream = new FileStream(path, FileMode.Create, FileAccess.Write, FileShare.ReadWrite | FileShare.Delete, bufferSize: 1);
                file = new LogFile(stream, ShowPaths(path));
            }
            catch (Exception e) when (e is IOException or UnauthorizedAccessException)
            {
                LogConsole.TryWrite($"[warn] cannot open the log file {ShowPaths(path)}: {ShowPaths(e.Message)}");
            }
        }
    }

    /// <summary>Logs into a stream instead of a file (tests give it one that fills up).</summary>
    internal static void OpenStream(Stream stream, string shownAs)
    {
        lock (Gate)
        {
            CloseFileLocked();
            file = new LogFile(stream, shownAs);
        }
    }

    /// <summary>Closes the log file; later lines go to stderr only.</summary>
    public static void CloseFile()
    {
        lock (Gate) CloseFileLocked();
    }

    static void CloseFileLocked()
    {
        file?.Dispose();
        file = null;
    }

    /// <summary>The data folder that paths in log lines are shown relative to.</summary>
    public static void ShowPathsRelativeTo(string dataFolder)
    {
        var full = Path.TrimEndingDirectorySeparator(Path.GetFullPath(dataFolder));
        lock (Gate) dataPrefix = full + Path.DirectorySeparatorChar;
    }

    /// <summary>The text with paths in the data folder made relative to it and the home folder written as ~.</summary>
    public static string ShowPaths(string text) => ShowPaths(text, dataPrefix, Home);

    /// <summary>As <see cref="ShowPaths(string)"/>, for folders that each end with their system's separator, kept after the ~.</summary>
    internal static string ShowPaths(string text, string? dataFolderPrefix, string? homePrefix)
    {
        if (dataFolderPrefix != null) text = text.Replace(dataFolderPrefix, "", StringComparison.Ordinal);
        if (homePrefix != null) text = text.Replace(homePrefix, "~" + homePrefix[^1], StringComparison.Ordinal);
        return text;
    }

    static string? HomePrefix()
    {
        var home = Environment.GetFolderPath(Environment.SpecialFolder.UserProfile);
        return string.IsNullOrEmpty(home) || home == "/" ? null : Path.TrimEndingDirectorySeparator(home) + Path.DirectorySeparatorChar;
    }

    public static void Info(string message) => Write(LogLevel.Info, message);
    public static void Warn(string message) => Write(LogLevel.Warning, message);
    public static void Error(string message) => Write(LogLevel.Error, message);

    public static void Exception(Exception e, string context) =>
        Write(LogLevel.Error, $"unhandled {e.GetType().Name} in {context}: {e.Message}\n{e.StackTrace}");

    /// <summary>Logs an error only the first time its key is seen (missing files, absent devices).</summary>
    public static void ErrorOnce(string key, string message)
    {
        lock (Gate) { if (!OnceKeys.Add(key)) return; }
        Error(message);
    }

    public static void WarnOnce(string key, string message)
    {
        lock (Gate) { if (!OnceKeys.Add(key)) return; }
        Warn(message);
    }

    /// <summary>The last <see cref="KeptProblems"/> warnings and errors since the last <see cref="Reset"/>.</summary>
    public static IReadOnlyList<LogLine> Problems
    {
        get { lock (Gate) return Lines.ToArray(); }
    }

    /// <summary>How many warnings and errors were written since the last <see cref="Reset"/>, kept or not.</summary>
    public static long ProblemCount
    {
        get { lock (Gate) return problemCount; }
    }

    /// <summary>The kept warnings and errors written after <see cref="ProblemCount"/> was <paramref name="mark"/>.</summary>
    public static IReadOnlyList<LogLine> ProblemsSince(long mark)
    {
        lock (Gate)
        {
            var skip = mark - (problemCount - Lines.Count);
            return Lines.Skip((int)Math.Clamp(skip, 0, Lines.Count)).ToArray();
        }
    }

    public static void Reset()
    {
        lock (Gate) { Lines.Clear(); OnceKeys.Clear(); problemCount = 0; }
    }

    static void Write(LogLevel level, string message)
    {
        message = ShowPaths(message ?? "");
        var frame = Engine.CurrentOrNull?.Clock.frameCount ?? 0;
        var line = new LogLine(level, message, frame);
        var tag = level switch { LogLevel.Info => "info", LogLevel.Warning => "warn", _ => "error" };
        var text = $"[{tag}] {message}";
        lock (Gate)
        {
            if (level != LogLevel.Info)
            {
                Lines.Enqueue(line);
                problemCount++;
                if (Lines.Count > KeptProblems) Lines.Dequeue();
            }
            file?.WriteLine(text);
        }
        if (ToConsole) LogConsole.TryWrite(text);
        Written?.Invoke(line);
    }
}
