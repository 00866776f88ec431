using System.Text.Json;
using BubbleGarage.Platform.Core;

namespace BubbleGarage.Platform.Services;

/// <summary>
/// Analytics that stay on the machine: one JSON object per line appended to a local file
/// (<c>{"frame":N,"time":T,"event":"...","param":{"name":"value"}}</c>), and the same events kept in memory
/// for reports and tests. Nothing but the frame, the game time, the event and its parameter is written.
/// A file that cannot be written is reported once, and later events try the file again. A torn last line
/// (a power cut, a full disk) is closed off before the next event, so every event after it stands on a line
/// of its own. A game left running for days stays small: memory keeps a count of each event and only the
/// last <see cref="KeptEvents"/> events, and a full file is moved aside as analytics.1.jsonl (three kept, as
/// the log keeps its runs) and started afresh.
/// </summary>
public sealed class JsonLinesAnalytics : IAnalytics, IDisposable
{
    public const string FileName = "analytics.jsonl";

    /// <summary>The most recent events kept in memory; older ones live on in the counts and the file.</summary>
    public const int KeptEvents = 1000;

    /// <summary>How big the file grows before it is moved aside, and how many full files are kept.</summary>
    public const long DefaultMaxBytes = 4 * 1024 * 1024;
    public const int KeptFiles = 3;

    readonly object gate = new();
    readonly FrameClock? clock;
    readonly long maxBytes;
    readonly Queue<AnalyticsEvent> events = new();
    readonly Dictionary<string, int> counts = new(StringComparer.Ordinal);
    long recorded;
    long fileBytes;
    readonly System.Buffers.ArrayBufferWriter<byte> line = new(256);
    Utf8JsonWriter? json;
    FileStream? file;
    bool fileFailed;       // the last write failed (told once)
    bool startOnNewLine;   // the file ends in a torn line
    bool droppedLogged;
    bool disposed;

    /// <summary>An analytics client writing to <paramref name="path"/>; times come from <paramref name="clock"/> (zero without one).</summary>
    public JsonLinesAnalytics(string path, FrameClock? clock, long maxBytes = DefaultMaxBytes)
    {
        Path = path;
        this.clock = clock;
        this.maxBytes = maxBytes;
    }

    public string Path { get; }

    public bool CollectionEnabled { get; set; }

    public bool IsAvailable => true;

    public void CheckDependencies(Action<bool> completed) => completed(IsAvailable);

    /// <summary>The last <see cref="KeptEvents"/> events recorded, in order.</summary>
    public IReadOnlyList<AnalyticsEvent> Events
    {
        get { lock (gate) return events.ToArray(); }
    }

    /// <summary>How often each event was recorded since the start.</summary>
    public IReadOnlyDictionary<string, int> Counts
    {
        get { lock (gate) return new SortedDictionary<string, int>(counts, StringComparer.Ordinal); }
    }

    /// <summary>Every event recorded since the start, including those no longer kept in <see cref="Events"/>.</summary>
    public long Recorded
    {
        get { lock (gate) return recorded; }
    }

    /// <summary>Whether <paramref name="name"/> was recorded at any time since the start.</summary>
    public bool WasRecorded(string name)
    {
        lock (gate) return counts.ContainsKey(name);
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
            var e = new AnalyticsEvent(clock?.frameCount ?? 0, clock?.unscaledTimeAsDouble ?? 0, name, parameterName, parameterValue);
            if (events.Count == KeptEvents) events.Dequeue();
            events.Enqueue(e);
            counts[name] = counts.GetValueOrDefault(name) + 1;
            recorded++;
            Append(e);
        }
    }

    void Append(AnalyticsEvent e)
    {
        if (disposed) return;
        try
        {
            file ??= Open();
            if (fileBytes >= maxBytes)
            {
                CloseFile();
                FileGenerations.Shift(Path, KeptFiles);
                file = Open();
            }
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
            fileBytes += line.WrittenCount;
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
            startOnNewLine = false;
            if (stream.Length > 0)
            {
                stream.Seek(-1, SeekOrigin.End);
                startOnNewLine = stream.ReadByte() != '\n';
            }
            fileBytes = stream.Seek(0, SeekOrigin.End);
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
