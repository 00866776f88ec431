/*
 * Guards the link between recipes and committed audio. Each recipe is mastered twice to prove that
 * rendering is repeatable, then encoded and compared with the file on disk, so a changed recipe
 * fails until its file is regenerated. A second test feeds Mastering a deliberately loud tone to
 * check its level limits and fades.
 */
using BubbleGarage.SoundBank.Recipes;
using BubbleGarage.SoundBank.Render;

namespace BubbleGarage.Game.Tests.SoundBank;

public class DeterminismTests
{
    [Fact]
    public void Every_recipe_renders_the_same_samples_twice_and_matches_the_committed_file()
    {
        // Problems are collected rather than asserted one by one, so a single run names all the
        // clips that need rendering again.
        var problems = new List<string>();
        foreach (var recipe in SoundBankRecipes.All())
        {
            var first = Mastering.Master(recipe);
            var second = Mastering.Master(recipe);
            if (!first.Samples.AsSpan().SequenceEqual(second.Samples)) { problems.Add($"{recipe.Path}: two renders differ"); continue; }

            // The committed file is the recipe's output; allow one step of rounding for another machine's maths library.
            var committed = File.ReadAllBytes(BankFiles.Full(recipe.Path));
            var fresh = WavWriter.Encode(first);
            if (committed.Length != fresh.Length) { problems.Add($"{recipe.Path}: committed file has another length; re-run the tool"); continue; }
            // Samples start at byte 44, after the wav header, and take two bytes each. The length
            // check above keeps both reads in range.
            for (var i = 44; i < fresh.Length; i += 2)
            {
                if (Math.Abs(BitConverter.ToInt16(committed, i) - BitConverter.ToInt16(fresh, i)) > 1)
                {
                    problems.Add($"{recipe.Path}: committed file differs from its recipe; re-run the tool");
                    break;
                }
            }
        }
        Assert.Empty(problems);
    }

    [Fact]
    public void Mastering_keeps_effects_under_their_ceilings_and_fades_one_shots_to_silence()
    {
        // A tenth of a second at 44.1 kHz, peaking at 3, three times full scale.
        var loud = Enumerable.Range(0, 4410).Select(i => (float)(3 * Math.Sin(i * 0.05))).ToArray();
        var recipe = Recipe.Effect("x.wav", "too loud", () => loud);
        var mastered = Mastering.Master(recipe).Samples;
        // A steady tone is dense: the RMS ceiling, not the peak target, sets its level.
        var rms = Math.Sqrt(mastered.Average(v => (double)v * v));
        // 0.7080 is just above -3 dBFS, which is about 0.7079.
        Assert.True(mastered.Max(Math.Abs) <= 0.7080f);
        Assert.InRange(20 * Math.Log10(rms), -16.5, -15.9);
        Assert.Equal(0f, mastered[0]);
        Assert.Equal(0f, mastered[^1]);
        Assert.Equal(3f, loud.Max(), 2);   // the recipe's own buffer is left alone
    }
}
