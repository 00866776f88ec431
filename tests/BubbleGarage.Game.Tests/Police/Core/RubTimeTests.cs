/*
 * Plays the rub steps of three police stations, each in a fresh fixture, and measures how long
 * steady strokes take to finish them. The local Rub helper waits for a tool, strokes it over a
 * surface until the chain reaches the given step, and adds the time to one shared list. That list
 * is judged at the very end, so a slow rub does not hide the times of the rubs after it.
 */
using BubbleGarage.Jobs.Police.Door;
using BubbleGarage.Jobs.Police.First;
using BubbleGarage.Jobs.Police.Paint;
using BubbleGarage.Plays;
using BubbleGarage.Plays.Police;
using Xunit.Abstractions;

namespace BubbleGarage.Game.Tests.Police.Core;

/// <summary>No rub in the police job asks a small child for more than about four seconds of steady strokes.</summary>
public sealed class RubTimeTests(ITestOutputHelper output)
{
    /// <summary>
    /// The limit leaves half a second above the four in the test's name: 4.4 s passes, 4.6 s fails.
    /// </summary>
    public const float MostSeconds = 4.5f;

    [Fact]
    public void Every_rub_of_the_job_is_done_within_about_four_seconds_of_steady_strokes()
    {
        var times = new List<(string rub, float seconds)>();
        void Rub(PlayRig rig, string tool, string over, string step)
        {
            rig.WaitFor(tool, 10);
            rig.Driver.Advance(0.3f);
            var seconds = SteadyStrokes.Rub(rig, tool, over, () => rig.Chain.HasReached(step));
            times.Add((over, seconds));
            // Checked apart from the time, because a rub that stopped short of its step could
            // leave a small number that looks like a pass.
            Assert.True(rig.Chain.HasReached(step), $"'{over}' not done after {seconds:0.0} s of steady strokes");
        }

        using (var rig = new PoliceFixture())
        {
            rig.OpenJob(0);
            Rub(rig, "MudTool", "MudLayerSurface", ModeTwoFirstScene.MudDone);
            rig.WaitFor("DrumGreen", 8);
            rig.Driver.Tap("DrumParent");
            Rub(rig, "Grasstool", "GrassLayerSurface", ModeTwoFirstScene.GrassDone);
        }
        using (var rig = new PoliceFixture())
        {
            rig.OpenJob(PoliceDoorPlay.StationIndex);
            PoliceDoorPlay.ToTheMat(rig);
            for (var i = 0; i < PoliceDoorPlay.Layers.Length; i++)
            {
                var (tool, over) = PoliceDoorPlay.Layers[i];
                Rub(rig, tool, over, ModeTwoDoorWorking.LayerDone(i + 1));
                // Index 2 is the mat's last layer. The seat's tools come after the car is back, so
                // the loop waits for MatDone first.
                if (i == 2) rig.WaitForStep(ModeTwoDoorWorking.MatDone, 8);
            }
        }
        using (var rig = new PoliceFixture())
        {
            rig.OpenJob(PolicePaintPlay.PaintStation);
            Rub(rig, "Grinder", "RustLayerSurface", ModeTwoPaintingScene.RustDone);
            rig.WaitFor($"PaintSelection({PolicePaintPlay.Colour})", 8);
            rig.Driver.Tap($"PaintSelection({PolicePaintPlay.Colour})");
            Rub(rig, "PaintingTool", "PaintLayerSurface", ModeTwoPaintingScene.Painted);
        }

        // Written before the assertion, so the times can be read even when one of them fails it.
        foreach (var (rub, seconds) in times) output.WriteLine($"{rub}: {seconds:0.0} s");
        Assert.All(times, t => Assert.True(t.seconds <= MostSeconds, $"{t.rub} takes {t.seconds:0.0} s of steady strokes"));
    }
}
