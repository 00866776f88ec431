/*
 * Reads recorded analytics back from the engine for the script runner's expectations and final
 * report, answering false, zero or empty when the analytics service is not a JsonLinesAnalytics.
 */
using BubbleGarage.Platform.Core;
using BubbleGarage.Platform.Services;

namespace BubbleGarage.Platform.Automation;

/// <summary>The analytics events a run recorded, for reports and expectations.</summary>
internal static class ReportSources
{
    /// <summary>Whether the run recorded <paramref name="name"/> at any time, however long ago.</summary>
    public static bool WasRecorded(Engine engine, string name) =>
        engine.Services.Analytics is JsonLinesAnalytics a && a.WasRecorded(name);

    public static IReadOnlyDictionary<string, int> AnalyticsCounts(Engine engine) =>
        engine.Services.Analytics is JsonLinesAnalytics a ? a.Counts : new Dictionary<string, int>();

    /// <summary>
    /// Zero can mean either that nothing was recorded or that another analytics service is in use.
    /// </summary>
    public static long AnalyticsRecorded(Engine engine) =>
        engine.Services.Analytics is JsonLinesAnalytics a ? a.Recorded : 0;

    /// <summary>
    /// The two anonymous shapes differ in type, hence the cast to object; an event without a
    /// parameter has no Parameter entry at all. The projection is lazy and runs when enumerated.
    /// </summary>
    public static IEnumerable<object> AnalyticsEvents(Engine engine) =>
        Recorded(engine).Select(e => (object)(e.ParameterName == null
            ? new { e.Name, e.Frame }
            : new { e.Name, e.Frame, Parameter = new Dictionary<string, string?> { [e.ParameterName] = e.ParameterValue } }));

    static IReadOnlyList<AnalyticsEvent> Recorded(Engine engine) =>
        engine.Services.Analytics is JsonLinesAnalytics a ? a.Events : Array.Empty<AnalyticsEvent>();
}
