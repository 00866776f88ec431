namespace BubbleGarage.Stations.Rules;

/// <summary>When a rule fires: the finger's press, motion and release on the tool, or the tool's contact with something.</summary>
public enum ToolMoment { Press, Drag, Release, Enter, Stay, Exit }
