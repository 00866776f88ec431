namespace BubbleGarage.Platform.Services;

/// <summary>Opens a web page outside the game.</summary>
public interface IWebLinks
{
    /// <summary>Asks to open <paramref name="url"/>; only absolute http and https addresses are accepted.</summary>
    void Open(string url);
}
