namespace BubbleGarage.Platform.Core;

/// <summary>The game's drawing area in pixels (the letterboxed 16:9 viewport of the window).</summary>
public static class Screen
{
    public static int width => Engine.Current.ScreenWidth;
    public static int height => Engine.Current.ScreenHeight;

    /// <summary>Pixels per reference pixel of the 1080p layout; art is rasterised at this density.</summary>
    public static float density => Engine.Current.ScreenHeight / 1080f;
}
