/*
 * Reads the events back from the engine's analytics service, as names or as objects ready for
 * JSON.
 */
using BubbleGarage.Platform.Core;
using BubbleGarage.Platform.Services;

namespace BubbleGarage.Platform.Automation;

/// <summary>The analytics events a run recorded, for reports and expectations.</summary>
internal static class ReportSources
{
    public static IReadOnlyList<string> AnalyticsEventNames(Engine engine) =>
        Recorded(engine).Select(e => e.Name).ToList();

    /// <summary>
    /// An event without a parameter gets no Parameter field at all, rather than a null one.
    /// </summary>
    public static IEnumerable<object> AnalyticsEvents(Engine engine) =>
        Recorded(engine).Select(e => (object)(e.ParameterName == null
            ? new { e.Name, e.Frame }
            : new { e.Name, e.Frame, Parameter = new Dictionary<string, string?> { [e.ParameterName] = e.ParameterValue } }));

    /// <summary>
    /// Any other analytics service counts as having recorded nothing.
    /// </summary>
    static IReadOnlyList<AnalyticsEvent> Recorded(Engine engine) =>
        engine.Services.Analytics is JsonLinesAnalytics a ? a.Events : Array.Empty<AnalyticsEvent>();
}
