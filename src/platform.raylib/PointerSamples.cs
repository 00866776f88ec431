namespace BubbleGarage.Platform.Raylib;

/// <summary>The mouse as the window reported it this frame (window pixels, y down).</summary>
public readonly record struct MouseSample(float X, float Y, bool Pressed, bool Held, bool Released);

/// <summary>One finger as the window reported it this frame (window pixels, y down).</summary>
public readonly record struct TouchSample(int Id, float X, float Y);
