namespace BubbleGarage.Platform.Animation;

/// <summary>A move from one state (or any state) to another when all of its conditions hold.</summary>
sealed record AnimatorTransition(
    string from, string to, string? trigger, float? exitTime,
    string? boolName, bool boolValue, string? intName, int intValue);
