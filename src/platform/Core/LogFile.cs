using System.Text;

namespace BubbleGarage.Platform.Core;

/// <summary>
/// The log's file: lines appended unbuffered, so a crash keeps every line written. It never throws: a line
/// that cannot be written (a full disk) is counted and dropped, and the first such failure is told once on
/// stderr. After a failed write the next line starts on a fresh line, so a torn line never swallows it.
/// </summary>
internal sealed class LogFile : IDisposable
{
    /// <summary>A run that logs in a loop stops at this size rather than filling the disk.</summary>
    public const long DefaultMaxBytes = 4 * 1024 * 1024;

    readonly Stream stream;
    readonly string shownAs;
    readonly long maxBytes;
    long written;
    bool lastWriteFailed;
    bool failureTold;
    bool full;

    public LogFile(Stream stream, string shownAs, long maxBytes = DefaultMaxBytes)
    {
        this.stream = stream;
        this.shownAs = shownAs;
        this.maxBytes = maxBytes;
    }

    /// <summary>Lines dropped because the file could not take them.</summary>
    public long DroppedLines { get; private set; }

    /// <summary>Caller holds the log's lock.</summary>
    public void WriteLine(string text)
    {
        if (full)
        {
            DroppedLines++;
            return;
        }
        var bytes = Encoding.UTF8.GetBytes((lastWriteFailed ? "\n" : "") + text + "\n");
        if (written + bytes.Length > maxBytes)
        {
            full = true;
            DroppedLines++;
            bytes = Encoding.UTF8.GetBytes($"[warn] the log reached {maxBytes / 1024} KiB; later lines go to stderr only\n");
        }
        try
        {
            stream.Write(bytes);
            stream.Flush();
            written += bytes.Length;
            lastWriteFailed = false;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or ObjectDisposedException or NotSupportedException)
        {
            lastWriteFailed = true;
            DroppedLines++;
            if (failureTold) return;
            failureTold = true;
            LogConsole.TryWrite($"[warn] the log file {shownAs} cannot be written ({e.Message}); its lines go to stderr only until it can");
        }
    }

    public void Dispose()
    {
        try { stream.Dispose(); }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException) { LogConsole.TryWrite($"[warn] the log file {shownAs} did not close cleanly ({e.Message})"); }
    }
}
