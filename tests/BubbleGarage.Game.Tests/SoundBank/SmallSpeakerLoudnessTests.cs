/*
 * Tries loudness measurement and the bank's balance rules, first on synthetic sines and hand-made
 * rows, then on the real recipes. Tone builds sines whose readings can be worked out beforehand.
 * The two tests with made-up rows hand their figures straight to LoudnessCheck.Problems, so they
 * need no audio. The last two tests master the recipes and measure the result, so a changed recipe
 * can fail them.
 */
using BubbleGarage.SoundBank.Dsp;
using BubbleGarage.SoundBank.Measure;
using BubbleGarage.SoundBank.Recipes;
using BubbleGarage.SoundBank.Render;

namespace BubbleGarage.Game.Tests.SoundBank;

public class SmallSpeakerLoudnessTests
{
    /// <summary>
    /// The amplitude is the sine's peak, not its RMS, and the phase starts at zero.
    /// </summary>
    static RenderedClip Tone(double hz, double amplitude, double seconds)
    {
        var x = new float[Synth.Samples(seconds)];
        for (var i = 0; i < x.Length; i++) x[i] = (float)(amplitude * Math.Sin(2 * Math.PI * hz * i * Synth.Dt));
        return RenderedClip.Mono(x);
    }

    /// <summary>
    /// A tenth of the amplitude is 20 dB less, so the expected reading falls from -3 to -23.
    /// </summary>
    [Theory]
    [InlineData(1.0, -3.0)]
    [InlineData(0.1, -23.0)]
    public void A_1_kHz_tone_reads_as_the_loudness_standard_says(double amplitude, double lufs)
    {
        // A full-scale 997 Hz sine reads -3.01 LUFS; the tone is steady, so short-term equals integrated.
        Assert.InRange(Loudness.ShortTermMax(Tone(997, amplitude, 4), loops: false), lufs - 0.2, lufs + 0.2);
    }

    [Fact]
    public void The_small_speaker_keeps_the_mid_range_and_drops_the_bass()
    {
        var mid = Tone(1000, 0.5, 4);
        var bass = Tone(60, 0.5, 4);
        // Both readings come from the same tone, so its own level cancels out and only the
        // filter's effect is left.
        Assert.InRange(Loudness.ShortTermMax(mid, false, Loudness.SmallSpeakerHz) - Loudness.ShortTermMax(mid, false), -0.3, 0.1);
        Assert.True(Loudness.ShortTermMax(bass, false) - Loudness.ShortTermMax(bass, false, Loudness.SmallSpeakerHz) > 30);
    }

    [Fact]
    public void A_short_loop_is_measured_as_it_is_heard_repeating()
    {
        // Half a second is shorter than the 3 s short-term window, so the clip has to be repeated
        // to fill it. At 1000 Hz it holds 500 whole cycles, so the repeats join smoothly and
        // should read like the 4 s tone.
        var loop = Tone(1000, 0.5, 0.5);
        Assert.InRange(Loudness.ShortTermMax(loop, loops: true), Loudness.ShortTermMax(Tone(1000, 0.5, 4), false) - 0.2,
            Loudness.ShortTermMax(Tone(1000, 0.5, 4), false) + 0.2);
    }

    [Fact]
    public void A_bass_only_clip_among_bright_siblings_is_named()
    {
        LoudnessRow Row(string path, double small) => new(path, LoudnessCheck.Group(path), ClipKind.Effect, -18, small, 0);
        // The full-range figure is -18 in each row, so only the small-speaker figure can single
        // out the rumble. The ui clip reads -30 too, but has no brighter sibling in its folder.
        var rows = new[] { Row("tools/a.wav", -18), Row("tools/b.wav", -19), Row("tools/c.wav", -17), Row("tools/rumble.wav", -30), Row("ui/x.wav", -30) };
        var problem = Assert.Single(LoudnessCheck.Problems(rows));
        Assert.StartsWith("tools/rumble.wav", problem);
    }

    [Fact]
    public void A_tool_loop_more_than_3_LU_from_another_is_named_whatever_its_folder()
    {
        LoudnessRow Loop(string path, double small) => new(path, LoudnessCheck.Group(path), ClipKind.EffectLoop, -18, small, 0);
        var rows = new[] { Loop("tools/hose.wav", -21), Loop("tools/grinder.wav", -22.5), Loop("carwash/jet.wav", -17.5), Loop("ui/tick.wav", -30) };
        var problems = LoudnessCheck.Problems(rows).ToList();
        Assert.Equal(2, problems.Count);   // 3.5 above the hose, 5 above the grinder; hose and grinder are within 3
        Assert.All(problems, p => Assert.StartsWith("carwash/jet.wav", p));
    }

    [Fact]
    public void The_water_and_spray_sounds_are_mostly_body_not_hiss()
    {
        foreach (var path in new[] { "tools/WaterGun.wav", "tools/Shower_spray.wav", "carwash/shower.wav", "carwash/spraySound.wav" })
        {
            var recipe = SoundBankRecipes.All().Single(r => r.Path == path);
            var share = Loudness.ShareAbove(Mastering.Master(recipe), LoudnessCheck.HissHz);
            Assert.True(share < 0.25, $"{path}: {share:0%} of its energy above 4 kHz");
        }
    }

    [Fact]
    public void Through_a_250_Hz_high_pass_every_clip_stays_near_its_folders_median()
    {
        // The rows are gathered before judging, because a clip is judged against its siblings.
        var rows = SoundBankRecipes.All().Select(r => LoudnessCheck.Measure(r, Mastering.Master(r))).ToList();
        Assert.Empty(LoudnessCheck.Problems(rows));
    }
}
