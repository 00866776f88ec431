using System.Text.Json;
using BubbleGarage.Platform.Core;

namespace BubbleGarage.Platform.Services;

/// <summary>
/// Analytics that stay on the machine: one JSON object per line appended to a local file
/// (<c>{"frame":N,"time":T,"event":"...","param":{"name":"value"}}</c>), and the same events kept in memory
/// for reports and tests. Nothing but the frame, the game time, the event and its parameter is written.
/// A file that cannot be written is reported once; the events are still kept in memory, and later events
/// try the file again. A torn last line (a power cut, a full disk) is closed off before the next event, so
/// every event after it stands on a line of its own.
/// </summary>
public sealed class JsonLinesAnalytics : IAnalytics, IDisposable
{
    public const string FileName = "analytics.jsonl";

    readonly object gate = new();
    readonly FrameClock? clock;
    readonly List<AnalyticsEvent> events = new();
    readonly System.Buffers.ArrayBufferWriter<byte> line = new(256);
    Utf8JsonWriter? json;
    FileStream? file;
    bool fileFailed;       // the last write failed (told once)
    bool startOnNewLine;   // the file ends in a torn line
    bool droppedLogged;
    bool disposed;

    /// <summary>An analytics client writing to <paramref name="path"/>; times come from <paramref name="clock"/> (zero without one).</summary>
    public JsonLinesAnalytics(string path, FrameClock? clock)
    {
        Path = path;
        this.clock = clock;
    }

    public string Path { get; }

    public bool CollectionEnabled { get; set; }

    public bool IsAvailable => true;

    public void CheckDependencies(Action<bool> completed) => completed(IsAvailable);

    /// <summary>The events recorded so far, in order.</summary>
    public IReadOnlyList<AnalyticsEvent> Events
    {
        get { lock (gate) return events.ToArray(); }
    }

    public void LogEvent(string name) => Record(name, null, null);

    public void LogEvent(string name, string parameterName, string parameterValue)
    {
        if (string.IsNullOrEmpty(parameterName))
        {
            Log.Error($"analytics event '{name}' has a parameter without a name; logged without it");
            Record(name, null, null);
            return;
        }
        Record(name, parameterName, parameterValue ?? "");
    }

    void Record(string name, string? parameterName, string? parameterValue)
    {
        if (string.IsNullOrEmpty(name))
        {
            Log.Error("analytics event without a name ignored");
            return;
        }
        lock (gate)
        {
            if (!CollectionEnabled)
            {
                if (!droppedLogged) { droppedLogged = true; Log.Info($"analytics collection is off; '{name}' and later events are not recorded"); }
                return;
            }
            var e = new AnalyticsEvent(clock?.frameCount ?? 0, clock?.unscaledTime ?? 0, name, parameterName, parameterValue);
            events.Add(e);
            Append(e);
        }
    }

    void Append(AnalyticsEvent e)
    {
        if (disposed) return;
        try
        {
            file ??= Open();
            line.ResetWrittenCount();
            if (startOnNewLine) System.Buffers.BuffersExtensions.Write(line, "\n"u8);
            if (json == null) json = new Utf8JsonWriter(line);
            else json.Reset(line);
            {
                json.WriteStartObject();
                json.WriteNumber("frame", e.Frame);
                json.WriteNumber("time", e.Time);
                json.WriteString("event", e.Name);
                if (e.ParameterName != null)
                {
                    json.WriteStartObject("param");
                    json.WriteString(e.ParameterName, e.ParameterValue);
                    json.WriteEndObject();
                }
                json.WriteEndObject();
                json.Flush();
            }
            System.Buffers.BuffersExtensions.Write(line, "\n"u8);
            file.Write(line.WrittenSpan);
            file.Flush();   // to the system, so a crash keeps every line
            startOnNewLine = false;
            if (fileFailed) Log.Info($"analytics file {Path} is written again");
            fileFailed = false;
        }
        catch (Exception x) when (x is IOException or UnauthorizedAccessException)
        {
            // Part of the line may have reached the file: the next event reopens it and looks at how it ends.
            CloseFile();
            if (fileFailed) return;
            fileFailed = true;
            Log.Error($"analytics file {Path} cannot be written ({x.Message}); events are kept in memory and written again once it can");
        }
    }

    void CloseFile()
    {
        try { file?.Dispose(); }
        catch (Exception x) when (x is IOException or UnauthorizedAccessException) { _ = x; }   // its bytes are what just failed
        file = null;
    }

    /// <summary>Opens the file for appending; a last line without its end (a crash mid-write) gets one first.</summary>
    FileStream Open()
    {
        var folder = System.IO.Path.GetDirectoryName(System.IO.Path.GetFullPath(Path));
        if (!string.IsNullOrEmpty(folder)) Directory.CreateDirectory(folder);
        var stream = new FileStream(Path, FileMode.OpenOrCreate, FileAccess.ReadWrite, FileShare.Read, bufferSize: 0);
        try
        {
            if (stream.Length > 0)
            {
                stream.Seek(-1, SeekOrigin.End);
                startOnNewLine = stream.ReadByte() != '\n';
            }
            stream.Seek(0, SeekOrigin.End);
            return stream;
        }
        catch
        {
            stream.Dispose();
            throw;
        }
    }

    public void Dispose()
    {
        lock (gate)
        {
            if (disposed) return;
            disposed = true;
            try { file?.Flush(flushToDisk: true); }
            catch (Exception x) when (x is IOException or UnauthorizedAccessException)
            {
                Log.Error($"analytics file {Path} could not be flushed ({x.Message})");
            }
            CloseFile();
            json?.Dispose();
        }
    }
}
