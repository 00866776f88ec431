namespace BubbleGarage.Platform.Hosting;

/// <summary>A stepper that can save what it shows; only hosts with a window have one.</summary>
public interface IScreenCapture
{
    /// <summary>Writes a PNG of the current frame; false (with the reason logged) when nothing was written.</summary>
    bool SaveScreenshot(string path);
}
