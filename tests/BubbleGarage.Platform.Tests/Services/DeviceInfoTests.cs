/*
 * Checks how total memory is read from meminfo text and what the engine's device service reports,
 * with and without an override.
 */
using BubbleGarage.Platform.Core;
using BubbleGarage.Platform.Hosting;
using BubbleGarage.Platform.Services;

namespace BubbleGarage.Platform.Tests.Services;

public class DeviceInfoTests
{
    /// <summary>
    /// Kilobytes are divided by 1024, so 1048576 kB gives 1024 MB. The line may stand anywhere, and
    /// a missing or non-numeric value gives null.
    /// </summary>
    [Theory]
    [InlineData("MemTotal:       16318640 kB\nMemFree:  100 kB\n", 15936)]
    [InlineData("MemFree:  100 kB\nMemTotal: 1048576 kB\n", 1024)]
    [InlineData("MemFree:  100 kB\n", null)]
    [InlineData("MemTotal: lots kB\n", null)]
    public void Reads_total_memory_from_meminfo(string text, int? expected) =>
        Assert.Equal(expected, DeviceInfo.ParseMemTotalMB(text));

    [Fact]
    public void Reports_the_identifier_a_measured_memory_and_a_test_override()
    {
        using var host = new HeadlessHost(new EngineOptions { DataDirectory = HeadlessHost.TempDataDirectory(), Identifier = "com.example.garage" });
        var device = (DeviceInfo)host.Engine.Services.Device;
        Assert.Equal("com.example.garage", device.ApplicationIdentifier);
        Assert.True(device.SystemMemoryMB > 0);
        device.SystemMemoryOverrideMB = 1024;
        // Read through the registry again, to show that its users see the override.
        Assert.Equal(1024, host.Engine.Services.Device.SystemMemoryMB);
    }
}
