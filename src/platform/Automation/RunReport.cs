namespace BubbleGarage.Platform.Automation;

/// <summary>What a scripted run leaves behind; written as JSON by the runner.</summary>
public sealed class RunReport
{
    public string scene { get; set; } = "";
    public double time { get; set; }
    public int frames { get; set; }
    public SortedDictionary<string, object?> settings { get; set; } = new(StringComparer.Ordinal);
    /// <summary>The last analytics events, in order (a long run keeps only the most recent).</summary>
    public List<object> events { get; set; } = new();
    /// <summary>How often each analytics event was recorded during the whole run.</summary>
    public SortedDictionary<string, int> eventCounts { get; set; } = new(StringComparer.Ordinal);
    /// <summary>Every analytics event of the run, including those older than <see cref="events"/> holds.</summary>
    public long eventsRecorded { get; set; }
    public List<string> exceptions { get; set; } = new();
    public List<string> errors { get; set; } = new();
    public List<string> failures { get; set; } = new();

    /// <summary>
    /// Entries in errors alone do not fail a run.
    /// </summary>
    public bool Passed => failures.Count == 0 && exceptions.Count == 0;
}
