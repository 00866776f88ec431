namespace BubbleGarage.Tests.Shared;

/// <summary>
/// An ALSA configuration with a silent default device, for the game processes the tests start: a silent
/// device rather than a missing one, so the audio path runs too. One file per test process, because the
/// test assemblies run side by side and would otherwise write the same file while another reads it.
/// </summary>
static class NullSoundDevice
{
    const string Config = "pcm.!default { type null }\nctl.!default { type hw card 0 }\n";

    static readonly Lazy<string> path = new(Write);

    /// <summary>The file to give a child process as ALSA_CONFIG_PATH.</summary>
    public static string ConfigPath => path.Value;

    static string Write()
    {
        var file = Path.Combine(Path.GetTempPath(), $"bubble-garage-null-asound-{Environment.ProcessId}.conf");
        File.WriteAllText(file, Config);
        AppDomain.CurrentDomain.ProcessExit += (_, _) => File.Delete(file);
        return file;
    }
}
