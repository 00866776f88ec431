/*
 * Checks the order of colour and paint at the paint station. Each test opens the station, clears
 * the rust with RustOff, and then picks a colour early, late or not at all. The paint station's
 * own fields show what a choice changed, while the chain shows whether the work reached Painted
 * and then completed the station.
 */
using BubbleGarage.Jobs.Police.Paint;
using BubbleGarage.Jobs.Police.Scene;
using BubbleGarage.Platform.Storage;
using BubbleGarage.Plays.Police;
using BubbleGarage.Shell;

namespace BubbleGarage.Game.Tests.Police.Paint;

/// <summary>What can go wrong at the paint station: a change of mind about the colour, paint before a colour.</summary>
public sealed class PaintStageTests
{
    [Fact]
    public void A_second_colour_before_the_paint_is_done_repaints_everything_and_the_paint_goes_on_in_it()
    {
        using var rig = new PaintRig();
        rig.OpenAt(PolicePaintPlay.PaintStation);
        PolicePaintPlay.RustOff(rig);
        var paint = rig.PaintStation;
        rig.Driver.Tap("PaintSelection(1)");
        // Half a second on, the second colour is tapped with no rubbing done, so the station has
        // to replace a choice already made.
        rig.Driver.Advance(0.5f);
        rig.Driver.Tap("PaintSelection(4)");
        rig.Driver.Advance(1.5f);

        Assert.Equal(4, Settings.GetInt(StoredKeys.SecondPaintingID));
        // Both sides are six booleans, true at index 4 alone, so colour 1's body must have been
        // switched off again as well as colour 4's switched on.
        Assert.Equal(Enumerable.Range(0, 6).Select(i => i == 4), paint.paintbodies.Select(b => b!.activeSelf));
        Assert.Equal(Enumerable.Range(0, 6).Select(i => i == 4), paint.PaintParticlesparent.Select(b => b!.activeSelf));
        Assert.Same(paint.newpapersprite1[4], paint.NewPaperParent1!.sprite);
        Assert.Same(paint.newpapersprite2[4], paint.NewPaperParent2!.sprite);
        // The tool and the station each hold a reference to the particles, and both must move to
        // the new colour.
        Assert.Same(paint.PaintParticles[4], paint.PaintingTools!.particles);
        Assert.Same(paint.PaintParticles[4], paint.grasstoolparticles);
        Assert.True(paint.Second);
        // Two choices must still leave the station at WorkScale, to three decimals, not scaled
        // twice.
        Assert.Equal(ModeTwoPaintingScene.WorkScale, paint.transform.localScale.x, 3);

        rig.RubUntil("PaintingTool", "PaintLayerSurface", () => rig.Chain.HasReached(ModeTwoPaintingScene.Painted), 10, 3);
        // Painted is reached before the station completes, so the hand-over needs a wait of its
        // own before the finished body is checked.
        rig.RunUntil(() => rig.Chain.HasCompleted(PoliceStations.Paint), 12, "the paint station to hand over");
        Assert.Same(rig.Final.PaintColors[4], rig.Final.BodyPaint!.sprite);
        Assert.Empty(rig.ErrorLines);
    }

    [Fact]
    public void A_colour_tapped_once_the_paint_is_on_changes_nothing_and_the_station_hands_over_once()
    {
        using var rig = new PaintRig();
        rig.OpenAt(PolicePaintPlay.PaintStation);
        PolicePaintPlay.RustOff(rig);
        var paint = rig.PaintStation;
        rig.Driver.Tap("PaintSelection(3)");
        rig.Driver.Advance(1.5f);
        rig.RubUntil("PaintingTool", "PaintLayerSurface", () => rig.Chain.HasReached(ModeTwoPaintingScene.Painted), 10, 3);
        Assert.False(rig.Driver.IsActive("PaintSelection(1)"));
        // Calls the method directly, because the button has just been shown to be inactive.
        paint.PaintSelection(1);   // the tap that was already on its way

        rig.RunUntil(() => rig.Chain.HasCompleted(PoliceStations.Paint), 12, "the paint station to hand over");
        // Three more seconds give a repeated hand-over time to reach the history before it is
        // counted.
        rig.Driver.Advance(3);
        Assert.Equal(3, Settings.GetInt(StoredKeys.SecondPaintingID));
        Assert.False(paint.Second);
        // Single with a condition fails on no match as well as on two, so Leaving must have been
        // entered exactly once.
        Assert.Single(rig.Chain.History, s => s == ModeTwoPaintingScene.Leaving);
        Assert.Same(rig.Final.PaintColors[3], rig.Final.BodyPaint!.sprite);
    }

    [Fact]
    public void The_paint_layer_waits_for_a_colour()
    {
        using var rig = new PaintRig();
        rig.OpenAt(PolicePaintPlay.PaintStation);
        PolicePaintPlay.RustOff(rig);
        var paint = rig.PaintStation;
        Assert.False(paint.Second);
        Assert.False(rig.Driver.IsActive("PaintingTool"));   // no gun until a colour is picked
        Assert.True(rig.Driver.IsActive("PaintHint"));
        // Five idle seconds show that time alone does not paint the layer; the colour buttons must
        // still be there afterwards.
        rig.Driver.Advance(5);
        Assert.False(rig.Chain.HasReached(ModeTwoPaintingScene.Painted));
        Assert.True(rig.Driver.IsActive("PaintSelection(0)"));
    }
}
