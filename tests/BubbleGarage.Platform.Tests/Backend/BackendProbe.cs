using System.Diagnostics;
using BubbleGarage.Tests.Shared;

namespace BubbleGarage.Platform.Tests.Backend;

/// <summary>
/// Runs the backend probe (a real Raylib window) in a child process, so a native crash fails one test instead
/// of killing the runner. Uses the session's display, else a private Xvfb through xvfb-run.
/// </summary>
public static class BackendProbe
{
    static readonly object Gate = new();
    static string? builtProbe;
    static string? buildError;

    /// <summary>Why screenshot tests cannot run here, or null when they can.</summary>
    public static string? Unavailable()
    {
        if (!OperatingSystem.IsLinux()) return null;
        if (!string.IsNullOrEmpty(Environment.GetEnvironmentVariable("DISPLAY"))) return null;
        return FindOnPath("xvfb-run") != null ? null
            : "no display: DISPLAY is not set and xvfb-run is not installed (apt-get install xvfb xauth)";
    }

    static string? FindOnPath(string name) =>
        (Environment.GetEnvironmentVariable("PATH") ?? "").Split(':', StringSplitOptions.RemoveEmptyEntries)
            .Select(d => Path.Combine(d, name)).FirstOrDefault(File.Exists);

    static string RepoRoot()
    {
        for (var dir = new DirectoryInfo(AppContext.BaseDirectory); dir != null; dir = dir.Parent)
            if (File.Exists(Path.Combine(dir.FullName, "BubbleGarage.sln"))) return dir.FullName;
        throw new InvalidOperationException("BubbleGarage.sln not found above " + AppContext.BaseDirectory);
    }

    static string Configuration() =>
        AppContext.BaseDirectory.Contains($"{Path.DirectorySeparatorChar}Release{Path.DirectorySeparatorChar}") ? "Release" : "Debug";

    /// <summary>Builds the probe once per test run (cheap when up to date), so it never runs stale backend code.</summary>
    static string Probe()
    {
        lock (Gate)
        {
            if (builtProbe != null) return builtProbe;
            if (buildError != null) throw new InvalidOperationException(buildError);
            var root = RepoRoot();
            var project = Path.Combine(root, "tests", "BubbleGarage.Backend.Probe", "BubbleGarage.Backend.Probe.csproj");
            var (code, output) = Exec("dotnet", new[] { "build", project, "-c", Configuration(), "--nologo", "-v", "q" }, TimeSpan.FromMinutes(3));
            if (code != 0)
            {
                buildError = $"building the probe failed ({code}):\n{output}";
                throw new InvalidOperationException(buildError);
            }
            return builtProbe = Path.Combine(root, "tests", "BubbleGarage.Backend.Probe", "bin", Configuration(), "net10.0", "BubbleGarage.Backend.Probe.dll");
        }
    }

    /// <summary>Runs the probe with its arguments; returns its exit code and everything it printed.</summary>
    public static (int code, string output) Run(params string[] probeArgs)
    {
        var probe = Probe();
        var dotnetArgs = new[] { "exec", probe }.Concat(probeArgs).ToArray();
        if (!string.IsNullOrEmpty(Environment.GetEnvironmentVariable("DISPLAY")) || !OperatingSystem.IsLinux())
            return Exec("dotnet", dotnetArgs, TimeSpan.FromSeconds(60));
        var xvfbArgs = new[] { "-a", "-s", "-screen 0 1280x1024x24", "dotnet" }.Concat(dotnetArgs).ToArray();
        return Exec("xvfb-run", xvfbArgs, TimeSpan.FromSeconds(60));
    }

    static (int code, string output) Exec(string file, string[] args, TimeSpan timeout)
    {
        var psi = new ProcessStartInfo(file) { RedirectStandardOutput = true, RedirectStandardError = true, UseShellExecute = false };
        foreach (var a in args) psi.ArgumentList.Add(a);
        psi.Environment["ALSA_CONFIG_PATH"] = NullSoundDevice.ConfigPath;
        using var p = Process.Start(psi) ?? throw new InvalidOperationException($"could not start {file}");
        var stdout = p.StandardOutput.ReadToEndAsync();
        var stderr = p.StandardError.ReadToEndAsync();
        if (!p.WaitForExit(timeout))
        {
            p.Kill(entireProcessTree: true);
            return (-1, $"{file} timed out after {timeout.TotalSeconds} s\n{stdout.Result}\n{stderr.Result}");
        }
        return (p.ExitCode, stdout.Result + "\n" + stderr.Result);
    }
}
