namespace BubbleGarage.Platform.Services;

/// <summary>Facts about the device the game runs on.</summary>
public interface IDeviceInfo
{
    /// <summary>Physical memory in megabytes.</summary>
    int SystemMemoryMB { get; }

    /// <summary>The application identifier (reverse domain name).</summary>
    string ApplicationIdentifier { get; }
}
