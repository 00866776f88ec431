using System.Diagnostics;
using BubbleGarage.Tests.Shared;

namespace BubbleGarage.Game.Tests.App;

/// <summary>Runs the built program as a child process, in a window (the session's display, else a private Xvfb) or headless.</summary>
public static class ProgramRun
{
    /// <summary>Why a window cannot be had here, or null when it can.</summary>
    public static string? WindowUnavailable()
    {
        if (!OperatingSystem.IsLinux() || !string.IsNullOrEmpty(Environment.GetEnvironmentVariable("DISPLAY"))) return null;
        return FindOnPath("xvfb-run") != null ? null
            : "no display: DISPLAY is not set and xvfb-run is not installed (apt-get install xvfb xauth)";
    }

    public sealed record Result(int Code, string Stdout, string Stderr);

    /// <param name="window">Wrap the run in xvfb-run when the session has no display.</param>
    /// <param name="environment">Variables to set; a null value removes the variable.</param>
    public static Result Run(IEnumerable<string> args, bool window = false, string? workingDirectory = null,
        IReadOnlyDictionary<string, string?>? environment = null)
    {
        var program = new List<string> { "dotnet", Path.Combine(AppContext.BaseDirectory, "BubbleGarage.dll") };
        program.AddRange(args);
        if (window && OperatingSystem.IsLinux() && string.IsNullOrEmpty(Environment.GetEnvironmentVariable("DISPLAY")))
            program.InsertRange(0, new[] { "xvfb-run", "-a", "-s", "-screen 0 1280x720x24" });
        var psi = new ProcessStartInfo(program[0]) { RedirectStandardError = true, RedirectStandardOutput = true, UseShellExecute = false };
        foreach (var a in program.Skip(1)) psi.ArgumentList.Add(a);
        if (workingDirectory != null) psi.WorkingDirectory = workingDirectory;
        psi.Environment["ALSA_CONFIG_PATH"] = NullSoundDevice.ConfigPath;
        foreach (var (k, v) in environment ?? new Dictionary<string, string?>())
        {
            if (v == null) psi.Environment.Remove(k);
            else psi.Environment[k] = v;
        }
        using var p = Process.Start(psi) ?? throw new InvalidOperationException("could not start " + program[0]);
        var stdout = p.StandardOutput.ReadToEndAsync();
        var stderr = p.StandardError.ReadToEndAsync();
        if (!p.WaitForExit(120_000))
        {
            p.Kill(entireProcessTree: true);
            Assert.Fail($"the run did not finish: {string.Join(' ', program)}\n{stderr.Result}");
        }
        return new Result(p.ExitCode, stdout.Result, stderr.Result);
    }

    static string? FindOnPath(string name) =>
        (Environment.GetEnvironmentVariable("PATH") ?? "").Split(':', StringSplitOptions.RemoveEmptyEntries)
            .Select(d => Path.Combine(d, name)).FirstOrDefault(File.Exists);
}
