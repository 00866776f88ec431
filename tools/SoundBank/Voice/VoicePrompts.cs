/*
 * Re-renders the spoken prompts by running a bash script that leaves one raw WAV per name in a
 * temporary directory. Render then passes each through PcmReader, PostProcess and WavWriter into
 * the audio root. A missing espeak-ng is a normal skip, while a missing bash, a failing script or
 * an unusable raw file throws.
 */
using System.Diagnostics;
using BubbleGarage.SoundBank.Dsp;
using BubbleGarage.SoundBank.Render;

namespace BubbleGarage.SoundBank.Voice;

/// <summary>
/// The classic levels' spoken prompts. espeak-ng is a development-time tool: without it the committed files
/// stay as they are and the run says so. With it, voice.sh speaks the lines and this class trims, resamples,
/// fades and normalises them.
/// </summary>
public static class VoicePrompts
{
    /// <summary>
    /// Each name is both the raw file the script must produce and the final file under voice/, so a
    /// name the script does not write makes Render throw when reading it.
    /// </summary>
    public static readonly string[] Names = ["level_1", "level_2", "level_3", "level_4"];

    public static string PathOf(string name) => $"voice/{name}.wav";

    public static bool EspeakAvailable() => FindOnPath("espeak-ng") != null;

    /// <summary>Renders into <paramref name="audioRoot"/>/voice; returns the files written, or null when skipped.</summary>
    public static IReadOnlyList<string>? Render(string audioRoot, string scriptPath, TextWriter log)
    {
        if (!EspeakAvailable())
        {
            log.WriteLine("voice: espeak-ng is not installed; keeping the committed prompts in voice/ " +
                          "(apt-get install -y --no-install-recommends espeak-ng to re-render them)");
            return null;
        }
        var bash = FindOnPath("bash") ?? throw new InvalidOperationException("voice: bash is needed to run voice.sh");
        var raw = Directory.CreateTempSubdirectory("soundbank-voice-");
        try
        {
            var start = new ProcessStartInfo(bash) { UseShellExecute = false, RedirectStandardError = true };
            start.ArgumentList.Add(scriptPath);
            start.ArgumentList.Add(raw.FullName);
            using var process = Process.Start(start) ?? throw new InvalidOperationException("voice: could not start voice.sh");
            // Read to the end before waiting: a script that filled the error pipe would otherwise
            // block while this process waited for it to exit.
            var errors = process.StandardError.ReadToEnd();
            process.WaitForExit();
            if (process.ExitCode != 0) throw new InvalidOperationException($"voice: voice.sh failed ({process.ExitCode}): {errors.Trim()}");

            var written = new List<string>();
            Directory.CreateDirectory(Path.Combine(audioRoot, "voice"));
            foreach (var name in Names)
            {
                var rawFile = Path.Combine(raw.FullName, name + ".wav");
                var (samples, rate) = PcmReader.ReadMono16(File.ReadAllBytes(rawFile), rawFile);
                var clip = RenderedClip.Mono(PostProcess(samples, rate));
                var path = PathOf(name);
                File.WriteAllBytes(Path.Combine(audioRoot, path), WavWriter.Encode(clip));
                written.Add(path);
            }
            return written;
        }
        finally
        {
            // Runs on failure too, so raw files do not pile up in the temp directory.
            raw.Delete(recursive: true);
        }
    }

    /// <summary>Trim silence, resample to 44.1 kHz, a gentle fade at each end, then peak at -3 dBFS.</summary>
    public static float[] PostProcess(float[] samples, int rate)
    {
        // Trimming comes first so that the padding below sets the silence around the speech,
        // whatever the raw file had.
        var trimmed = Trim(samples, 0.01f);
        var resampled = SincResampler.Resample(trimmed, rate, Synth.SampleRate);
        // The 0.08 s is split into 0.03 s of silence before the speech and 0.05 s after it.
        var padded = new float[resampled.Length + Synth.Samples(0.08)];
        resampled.CopyTo(padded, Synth.Samples(0.03));
        // The fades outlast the padding, so they also shape the first 0.015 s and last 0.07 s of
        // speech. Normalising follows because a fade can lower the peak; the infinite ceiling
        // turns the RMS limit off.
        Mastering.FadeEdges(padded, 0.045, 0.12);
        Mastering.Normalise(padded, Mastering.EffectPeakDb, double.PositiveInfinity);
        return padded;
    }

    static float[] Trim(float[] x, float threshold)
    {
        var first = Array.FindIndex(x, v => Math.Abs(v) > threshold);
        var last = Array.FindLastIndex(x, v => Math.Abs(v) > threshold);
        // With no sample above the threshold, or none at all, both indexes are -1 and the slice
        // would be invalid.
        if (first < 0) throw new InvalidDataException("voice: espeak-ng produced silence");
        return x[first..(last + 1)];
    }

    /// <summary>
    /// Returns the first match in PATH order, or null; an unset PATH counts as empty.
    /// </summary>
    static string? FindOnPath(string program)
    {
        foreach (var dir in (Environment.GetEnvironmentVariable("PATH") ?? "").Split(Path.PathSeparator, StringSplitOptions.RemoveEmptyEntries))
        {
            var candidate = Path.Combine(dir, program);
            if (File.Exists(candidate)) return candidate;
        }
        return null;
    }
}
