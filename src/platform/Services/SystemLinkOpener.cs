using System.Diagnostics;
using System.ComponentModel;
using BubbleGarage.Platform.Core;

namespace BubbleGarage.Platform.Services;

/// <summary>
/// Opens a web address with the system's opener (xdg-open, open or explorer). The address is passed as a
/// single argument with no shell in between, so nothing in it can become a command or an option.
/// </summary>
public sealed class SystemLinkOpener : IWebLinks
{
    readonly Func<ProcessStartInfo, bool> start;

    /// <summary>An opener that starts processes through <paramref name="start"/> (tests record instead of launching).</summary>
    public SystemLinkOpener(Func<ProcessStartInfo, bool>? start = null) { this.start = start ?? StartProcess; }

    /// <summary>The program that opens web addresses on this system.</summary>
    public static string OpenerProgram =>
        OperatingSystem.IsWindows() ? "explorer" : OperatingSystem.IsMacOS() ? "open" : "xdg-open";

    public void Open(string url)
    {
        if (!WebLinkRules.TryAccept(url, out var uri, out var reason))
        {
            Log.Error($"web link '{url}' refused: {reason}");
            return;
        }
        var info = new ProcessStartInfo(OpenerProgram) { UseShellExecute = false, CreateNoWindow = true };
        info.ArgumentList.Add(uri.AbsoluteUri);
        try
        {
            if (!start(info)) Log.Error($"the system opener did not start for {uri.AbsoluteUri}");
        }
        catch (Exception e) when (e is Win32Exception or InvalidOperationException or IOException or PlatformNotSupportedException)
        {
            Log.Error($"could not open {uri.AbsoluteUri} with {OpenerProgram} ({e.Message})");
        }
    }

    static bool StartProcess(ProcessStartInfo info)
    {
        using var process = Process.Start(info);
        return process != null;
    }
}
