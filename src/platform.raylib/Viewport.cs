using BubbleGarage.Platform.Mathematics;

namespace BubbleGarage.Platform.Raylib;

/// <summary>
/// The game's 16:9 drawing area inside the window. X and Y are its top-left corner in window pixels
/// (y down, as the window reports the mouse); the game's screen space has its origin at the bottom-left.
/// </summary>
public readonly record struct Viewport(int X, int Y, int Width, int Height)
{
    public const float ReferenceHeight = 1080f;

    /// <summary>Device pixels per reference pixel of the 1080p layout.</summary>
    public float Density => Height / ReferenceHeight;

    /// <summary>A window point (y down) in the game's screen pixels (origin bottom-left of the viewport).</summary>
    public Vector2 WindowToScreen(float windowX, float windowY) => new(windowX - X, Height - (windowY - Y));

    /// <summary>A game screen point back in window pixels (y down).</summary>
    public (float x, float y) ScreenToWindow(float screenX, float screenY) => (X + screenX, Y + (Height - screenY));

    /// <summary>True when a window point lies on the viewport (not on the bars).</summary>
    public bool ContainsWindowPoint(float windowX, float windowY) =>
        windowX >= X && windowX < X + Width && windowY >= Y && windowY < Y + Height;

    /// <summary>The viewport's bottom edge in framebuffer pixels (OpenGL's origin is bottom-left).</summary>
    public int FramebufferBottom(int windowHeight) => windowHeight - Y - Height;
}
