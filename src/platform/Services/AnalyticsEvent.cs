namespace BubbleGarage.Platform.Services;

/// <summary>One recorded analytics event: when (frame and unscaled game seconds), its name and its optional parameter.</summary>
public readonly record struct AnalyticsEvent(int Frame, double Time, string Name, string? ParameterName, string? ParameterValue);
