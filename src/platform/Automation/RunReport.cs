/*
 * Holds a run's results, which ScriptRunner fills in and serializes under these property names.
 */
namespace BubbleGarage.Platform.Automation;

/// <summary>What a scripted run leaves behind; written as JSON by the runner.</summary>
public sealed class RunReport
{
    public string scene { get; set; } = "";
    public double time { get; set; }
    public int frames { get; set; }
    /// <summary>
    /// Ordinal key order keeps reports comparable between runs.
    /// </summary>
    public SortedDictionary<string, object?> settings { get; set; } = new(StringComparer.Ordinal);
    public List<object> events { get; set; } = new();
    public List<string> exceptions { get; set; } = new();
    public List<string> errors { get; set; } = new();
    public List<string> failures { get; set; } = new();

    /// <summary>
    /// Entries in errors alone do not fail a run.
    /// </summary>
    public bool Passed => failures.Count == 0 && exceptions.Count == 0;
}
