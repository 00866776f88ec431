namespace BubbleGarage.Platform.Services;

/// <summary>
/// The analytics client: named events with at most one text parameter, recorded only while collection is on.
/// Events must never carry anything that identifies the child (names, device ids, free text they typed).
/// </summary>
public interface IAnalytics
{
    /// <summary>Off until the game switches it on (after the dependency check); events logged while off are dropped.</summary>
    bool CollectionEnabled { get; set; }

    /// <summary>Whether the client's dependencies are in place.</summary>
    bool IsAvailable { get; }

    /// <summary>
    /// Checks the dependencies and reports the result. The callback may run on any thread, possibly before this
    /// returns; the game marshals it to the main thread.
    /// </summary>
    void CheckDependencies(Action<bool> completed);

    void LogEvent(string name);

    void LogEvent(string name, string parameterName, string parameterValue);
}
