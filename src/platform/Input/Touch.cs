using BubbleGarage.Platform.Mathematics;

namespace BubbleGarage.Platform.Input;

/// <summary>One finger on the screen this frame, in screen pixels (origin bottom-left).</summary>
public readonly record struct Touch(int fingerId, Vector2 position, Vector2 deltaPosition, TouchPhase phase);
