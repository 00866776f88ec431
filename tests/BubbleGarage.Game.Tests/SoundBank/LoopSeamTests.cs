/*
 * Checks that looping clips join end to start without a jump, and that the catalogue's list of
 * loops agrees with the recipes that render them and the scenes that play them. SeamCheck.Problem
 * returns null for a good seam and something else for a bad one. The last test tries that check on
 * made-up waves, since the test on the committed files relies on it.
 */
using BubbleGarage.Audio.Clips;
using BubbleGarage.SoundBank.Recipes;

namespace BubbleGarage.Game.Tests.SoundBank;

public class LoopSeamTests
{
    public static TheoryData<string> Loops() => new(SoundBankCatalogue.LoopingClips);

    [Theory]
    [MemberData(nameof(Loops))]
    public void Looping_clips_wrap_without_a_click(string path)
    {
        // Samples come back with the channels interleaved, so the check needs the channel count to
        // compare each channel with itself.
        var clip = BankFiles.Decode(path);
        Assert.Null(SeamCheck.Problem(BankFiles.Samples(clip), clip.channels));
    }

    [Fact]
    public void Every_clip_played_on_a_loop_source_is_rendered_as_a_loop()
    {
        // Both lists are sorted, so order does not matter but a missing, extra or repeated path
        // fails.
        var loopRecipes = SoundBankRecipes.All()
            .Where(r => r.Kind != BubbleGarage.SoundBank.Render.ClipKind.Effect).Select(r => r.Path).Order();
        Assert.Equal(SoundBankCatalogue.LoopingClips.Order(), loopRecipes);
    }

    [Fact]
    public void Every_clip_a_scene_sets_on_a_looping_source_is_one_of_the_loops()
    {
        var looped = new SortedSet<string>();
        foreach (var scene in BubbleGarage.Game.Tests.Audio.SoundLevelsTests.SceneList)
        {
            // A new rig for each scene, disposed before the next, keeps sources of one scene out
            // of another's search.
            using var rig = new BubbleGarage.Plays.PlayRig();
            BubbleGarage.Scenes.GameScenes.OpenNow(rig.Engine, scene);
            rig.Driver.Advance(1);
            foreach (var s in BubbleGarage.Platform.Core.EngineObject.FindObjectsOfType<BubbleGarage.Platform.Audio.AudioSource>(includeInactive: true))
                if (s.loop && s.clip is { } clip) looped.Add(clip.name);
        }
        // With nothing collected, the comparison below would pass without having checked a clip.
        Assert.NotEmpty(looped);
        // Clips are named after their file.
        Assert.Empty(looped.Except(SoundBankCatalogue.LoopingClips.Select(p => Path.GetFileNameWithoutExtension(p))));
    }

    [Fact]
    public void The_seam_check_catches_a_cut_mid_cycle_and_passes_a_whole_number_of_cycles()
    {
        // At 441 Hz a cycle is 100 frames, so 44100 frames end on a whole cycle and 25 more stop a
        // quarter of the way through, near the peak of 0.5.
        static float[] Sine(double hz, int frames) =>
            Enumerable.Range(0, frames).Select(i => (float)(0.5 * Math.Sin(2 * Math.PI * hz * i / 44100))).ToArray();

        Assert.Null(SeamCheck.Problem(Sine(441, 44100), 1));            // exactly 441 cycles
        Assert.NotNull(SeamCheck.Problem(Sine(441, 44100 + 25), 1));    // ends part-way through a cycle

        var stereo = new float[2 * 44100];
        var good = Sine(441, 44100);
        // The left channel stays whole; the right one ends on 0.4 where the wave would be about
        // -0.03.
        for (var i = 0; i < good.Length; i++) { stereo[2 * i] = good[i]; stereo[2 * i + 1] = i == good.Length - 1 ? 0.4f : good[i]; }
        Assert.NotNull(SeamCheck.Problem(stereo, 2));                   // a click on one channel only
    }
}
