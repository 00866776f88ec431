using System.Text;

namespace BubbleGarage.Platform.Core;

/// <summary>
/// The log's file: lines appended unbuffered, so a crash keeps every line written. It never throws: a line
/// that cannot be written (a full disk) is counted and dropped, and the first such failure is told once on
/// stderr. After a failed write the next line starts on a fresh line, so a torn line never swallows it.
/// </summary>
internal sealed class LogFile : IDisposable
{
    readonly Stream stream;
    readonly string shownAs;
    bool lastWriteFailed;
    bool failureTold;

    public LogFile(Stream stream, string shownAs)
    {
        this.stream = stream;
        this.shownAs = shownAs;
    }

    /// <summary>Lines dropped because the file could not take them.</summary>
    public long DroppedLines { get; private set; }

    /// <summary>Caller holds the log's lock.</summary>
    public void WriteLine(string text)
    {
        var bytes = Encoding.UTF8.GetBytes((lastWriteFailed ? "\n" : "") + text + "\n");
        try
        {
            stream.Write(bytes);
            stream.Flush();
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
