namespace BubbleGarage.Platform.Animation;

/// <summary>One float curve bound by path and property.</summary>
sealed record FloatTrack(string path, AnimatedProperty property, AnimationCurve curve);
