using BubbleGarage.Platform.Core;

namespace BubbleGarage.App;

/// <summary>
/// Collects the error lines logged before a scripted run begins and after it ends, which the run's own
/// report cannot see: a settings file kept aside at start-up, a save that failed at shutdown.
/// </summary>
public sealed class ErrorsAroundRun : IDisposable
{
    readonly object gate = new();
    readonly List<string> atStartUp = new();
    readonly List<string> atShutdown = new();
    List<string>? collecting;

    public ErrorsAroundRun()
    {
        collecting = atStartUp;
        Log.Written += OnLine;
    }

    /// <summary>The run itself begins: its report sees its own lines.</summary>
    public void RunBegins() { lock (gate) collecting = null; }

    public void RunEnded() { lock (gate) collecting = atShutdown; }

    public IReadOnlyList<string> AtStartUp { get { lock (gate) return atStartUp.ToArray(); } }

    public IReadOnlyList<string> AtShutdown { get { lock (gate) return atShutdown.ToArray(); } }

    void OnLine(LogLine line)
    {
        if (line.Level != LogLevel.Error) return;
        lock (gate) collecting?.Add(line.Message);
    }

    public void Dispose() => Log.Written -= OnLine;
}
