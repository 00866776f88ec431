using System.Globalization;

namespace BubbleGarage.Platform.Services;

/// <summary>
/// Device facts: memory from /proc/meminfo on Linux, else what the runtime reports; a test can set the
/// memory to pretend to be a small device.
/// </summary>
public sealed class DeviceInfo : IDeviceInfo
{
    readonly Lazy<int> measured;

    public DeviceInfo(string applicationIdentifier, string memInfoPath = "/proc/meminfo")
    {
        ApplicationIdentifier = applicationIdentifier;
        measured = new Lazy<int>(() => Measure(memInfoPath));
    }

    public string ApplicationIdentifier { get; }

    /// <summary>When set, replaces the measured memory (a 1024 MB device, say).</summary>
    public int? SystemMemoryOverrideMB { get; set; }

    public int SystemMemoryMB => SystemMemoryOverrideMB ?? measured.Value;

    static int Measure(string memInfoPath)
    {
        if (OperatingSystem.IsLinux())
        {
            try
            {
                if (File.Exists(memInfoPath) && ParseMemTotalMB(File.ReadAllText(memInfoPath)) is { } mb) return mb;
            }
            catch (Exception e) when (e is IOException or UnauthorizedAccessException)
            {
                Core.Log.Warn($"{memInfoPath} could not be read ({e.Message}); using the runtime's memory figure");
            }
        }
        return (int)Math.Min(int.MaxValue, GC.GetGCMemoryInfo().TotalAvailableMemoryBytes / (1024 * 1024));
    }

    /// <summary>The MemTotal line of /proc/meminfo ("MemTotal:  16318640 kB") in megabytes, or null.</summary>
    public static int? ParseMemTotalMB(string memInfo)
    {
        foreach (var raw in memInfo.Split('\n'))
        {
            var line = raw.Trim();
            if (!line.StartsWith("MemTotal:", StringComparison.Ordinal)) continue;
            var parts = line["MemTotal:".Length..].Split(' ', StringSplitOptions.RemoveEmptyEntries);
            if (parts.Length == 0 || !long.TryParse(parts[0], NumberStyles.None, CultureInfo.InvariantCulture, out var kb)) return null;
            return (int)Math.Min(int.MaxValue, kb / 1024);
        }
        return null;
    }
}
