/*
 * Covers the two halves of making voice prompts: cleaning up raw speech samples, and running the
 * speech program. The first test uses a synthetic signal, and the second checks that a missing
 * espeak-ng leaves the committed files untouched.
 */
using BubbleGarage.SoundBank.Voice;

namespace BubbleGarage.Game.Tests.SoundBank;

public class VoicePromptTests
{
    [Fact]
    public void Speech_is_trimmed_resampled_to_44_1_kHz_faded_and_normalised()
    {
        // Half a second of a 220 Hz "voice" at 22.05 kHz between stretches of silence, as espeak-ng writes it.
        var raw = new float[22050 * 2];
        // Sound fills samples 11025 to 22049 of two seconds, from 0.5 s to 1.0 s. Its 0.2 peak has
        // to be raised to reach the target below.
        for (var i = 11025; i < 22050; i++) raw[i] = (float)(0.2 * Math.Sin(2 * Math.PI * 220 * i / 22050.0));

        var result = VoicePrompts.PostProcess(raw, 22050);

        var seconds = result.Length / 44100.0;
        Assert.InRange(seconds, 0.55, 0.65);                       // 0.5 s of speech plus a little padding
        Assert.InRange(result.Max(Math.Abs), 0.70f, 0.7080f);     // -3 dBFS
        Assert.Equal(0f, result[0]);
        Assert.Equal(0f, result[^1]);
    }

    [Fact]
    public void Without_espeak_the_committed_prompts_are_kept_and_the_run_says_why()
    {
        // Read before the run, because Render is given the real audio folder.
        var before = VoicePrompts.Names.Select(n => File.ReadAllBytes(BankFiles.Full(VoicePrompts.PathOf(n)))).ToList();
        var path = Environment.GetEnvironmentVariable("PATH");
        var empty = Directory.CreateTempSubdirectory("no-espeak-");
        var log = new StringWriter();
        try
        {
            // An empty folder as PATH hides espeak-ng even where it is installed. PATH belongs to
            // the whole process, so it must be restored even when the assertion fails.
            Environment.SetEnvironmentVariable("PATH", empty.FullName);
            Assert.Null(VoicePrompts.Render(BankFiles.AudioRoot, "voice.sh", log));
        }
        finally
        {
            Environment.SetEnvironmentVariable("PATH", path);
            empty.Delete();
        }
        Assert.Contains("espeak-ng is not installed", log.ToString());
        var after = VoicePrompts.Names.Select(n => File.ReadAllBytes(BankFiles.Full(VoicePrompts.PathOf(n)))).ToList();
        Assert.Equal(before, after);
    }
}
