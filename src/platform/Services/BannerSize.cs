namespace BubbleGarage.Platform.Services;

public enum BannerSize
{
    /// <summary>A standard strip across the screen.</summary>
    Standard,
    /// <summary>The medium rectangle shown in the centre.</summary>
    MediumRectangle,
}
