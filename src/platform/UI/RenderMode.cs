namespace BubbleGarage.Platform.UI;

/// <summary>How a canvas reaches the screen.</summary>
public enum RenderMode
{
    /// <summary>Drawn over the world; its root covers the screen and UI world positions are screen pixels.</summary>
    ScreenSpaceOverlay,

    /// <summary>A rectangle in the world, drawn through the camera like sprites.</summary>
    WorldSpace,
}
