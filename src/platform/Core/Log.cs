namespace BubbleGarage.Platform.Core;

public enum LogLevel { Info, Warning, Error }

/// <summary>One line written to the log.</summary>
public readonly record struct LogLine(LogLevel Level, string Message, int Frame);

/// <summary>
/// The game's log: to stderr and, once a host gives it one, to a file. Errors are kept for reports.
/// Thread-safe, because the services' worker threads log too.
/// </summary>
public static class Log
{
    static readonly object Gate = new();
    static readonly List<LogLine> Lines = new();
    static readonly HashSet<string> OnceKeys = new();
    static TextWriter? file;

    /// <summary>Mirror lines to the console (off in tests to keep output readable).</summary>
    public static bool ToConsole { get; set; } = true;

    /// <summary>Raised for every line, on the thread that logged it.</summary>
    public static event Action<LogLine>? Written;

    public static void OpenFile(string path)
    {
        lock (Gate)
        {
            try
            {
                Directory.CreateDirectory(Path.GetDirectoryName(Path.GetFullPath(path))!);
                file?.Dispose();
                file = new StreamWriter(path, append: false) { AutoFlush = true };
            }
            catch (Exception e) when (e is IOException or UnauthorizedAccessException)
            {
                Console.Error.WriteLine($"[warn] cannot open log file {path}: {e.Message}");
            }
        }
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

    /// <summary>Every warning and error since the last <see cref="Reset"/>.</summary>
    public static IReadOnlyList<LogLine> Problems
    {
        get { lock (Gate) return Lines.ToArray(); }
    }

    public static void Reset()
    {
        lock (Gate) { Lines.Clear(); OnceKeys.Clear(); }
    }

    static void Write(LogLevel level, string message)
    {
        var frame = Engine.CurrentOrNull?.Clock.frameCount ?? 0;
        var line = new LogLine(level, message, frame);
        var tag = level switch { LogLevel.Info => "info", LogLevel.Warning => "warn", _ => "error" };
        var text = $"[{tag}] {message}";
        lock (Gate)
        {
            if (level != LogLevel.Info) Lines.Add(line);
            file?.WriteLine(text);
        }
        if (ToConsole) Console.Error.WriteLine(text);
        Written?.Invoke(line);
    }
}
