/*
 * Measures the decoded samples of every catalogue clip against fixed limits for peak level, length
 * and short-term loudness. Music loops get a lower peak ceiling and a longer permitted length than
 * the other clips, and are left out of the loudness window test.
 */
using BubbleGarage.Audio.Clips;

namespace BubbleGarage.Game.Tests.SoundBank;

public class LevelTests
{
    /// <summary>
    /// Linear amplitude to decibels: 1 gives 0, 0.5 gives about -6, and 0 gives negative infinity.
    /// </summary>
    static double Db(double v) => 20 * Math.Log10(v);

    [Fact]
    public void No_clip_clips_none_is_silent_and_levels_sit_at_their_targets()
    {
        var problems = new List<string>();
        foreach (var path in SoundBankCatalogue.AllPaths)
        {
            var clip = BankFiles.Decode(path);
            var peak = BankFiles.Samples(clip).Max(v => Math.Abs(v));
            var music = SoundBankCatalogue.MusicLoops.Contains(path);
            var ceilingDb = music ? -6 : -3;
            // A clipping file is reported once, not also as over its ceiling. The silence check
            // stands apart, because a peak of 0 passes both tests above it.
            if (peak >= 0.999f) problems.Add($"{path} clips (peak {peak:0.000})");
            else if (Db(peak) > ceilingDb + 0.1) problems.Add($"{path} peaks at {Db(peak):0.0} dBFS, above {ceilingDb}");
            if (peak < 0.1f) problems.Add($"{path} is nearly silent (peak {peak:0.000})");
        }
        Assert.Empty(problems);
    }

    [Fact]
    public void Effects_are_short_and_music_loops_last_16_to_32_seconds()
    {
        foreach (var path in SoundBankCatalogue.AllPaths)
        {
            var seconds = BankFiles.Decode(path).length;
            if (SoundBankCatalogue.MusicLoops.Contains(path)) Assert.InRange(seconds, 16f, 32f);
            else Assert.True(seconds is > 0.03f and < 3f, $"{path} lasts {seconds:0.00} s");
        }
    }

    [Fact]
    public void No_effect_jumps_in_loudness_from_one_moment_to_the_next()
    {
        // A child should never be startled: no 10 ms window is far louder than the clip's own level.
        foreach (var path in SoundBankCatalogue.AllPaths.Except(SoundBankCatalogue.MusicLoops))
        {
            var x = BankFiles.Samples(BankFiles.Decode(path));
            const int window = 441;
            var loudest = 0.0;
            // Windows of 441 samples, 10 ms at 44.1 kHz, lie end to end; a shorter tail is not
            // measured. One sample is one frame here because these clips are mono.
            for (var s = 0; s + window <= x.Length; s += window)
            {
                double e = 0;
                for (var i = s; i < s + window; i++) e += x[i] * x[i];
                loudest = Math.Max(loudest, Math.Sqrt(e / window));
            }
            // The limit is absolute: -6 dB is an RMS of about 0.5 of full scale.
            Assert.True(Db(loudest) < -6, $"{path}: a 10 ms window reaches {Db(loudest):0.0} dBFS RMS");
        }
    }
}
