/*
 * Plays the tyre level through a simulated driver and checks the rules of its stages: pump
 * strokes, screw machine choice, rim mark and replay. Each test opens its own ClassicFixture, uses
 * the TyrePlay helpers to bring the level to the stage in question, then taps, advances game time
 * and reads the controller's fields. The helpers must run in play order, since a stage is reached
 * only by finishing those before it. Where the order of steps matters, the test listens to the
 * chain's Reached event and counts the names it reports.
 */
using BubbleGarage.Jobs.Classic;
using BubbleGarage.Platform.Storage;
using BubbleGarage.Scratch;
using BubbleGarage.Shell;
using Xunit;

namespace BubbleGarage.Game.Tests.Classic.Tyre;

public sealed class TyreStageTests
{
    /// <summary>
    /// Finishes the stages before the pump in order and returns the controller, leaving the pump in
    /// place with no stroke made yet.
    /// </summary>
    static TyreChange_Controller OpenAtThePump(ClassicFixture f)
    {
        var tyre = TyrePlay.Open(f);
        TyrePlay.OldTyreOff(f);
        TyrePlay.NewTyreOn(f);
        TyrePlay.BringThePump(f);
        return tyre;
    }

    /// <summary>
    /// Folds an angle read as 0 to 360 into a signed one, so a lean just below zero compares as a
    /// small number: 358.4 becomes -1.6, while 1.6 stays as it is.
    /// </summary>
    static float Tilt(TyreChange_Controller tyre)
    {
        var z = tyre.car!.transform.localEulerAngles.z;
        return z > 180 ? z - 360 : z;
    }

    [Fact]
    public void Each_stroke_fills_the_tyre_and_straightens_the_car_and_the_sixth_does_nothing()
    {
        using var f = new ClassicFixture();
        var tyre = OpenAtThePump(f);
        var reached = new List<string>();
        tyre.chain!.Reached += reached.Add;
        (float scaleY, float tilt)[] strokes = [(0.92f, 1.6f), (0.94f, 1.2f), (0.96f, 0.8f), (0.98f, 0.4f), (1f, 0f)];
        // Each stroke adds 0.02 to the tyre's height and takes 0.4 degrees off the lean, so the
        // fifth lands on exactly 1 and 0. The hint is awaited first because it shows that the
        // handle takes a tap again.
        foreach (var (scaleY, tilt) in strokes)
        {
            f.Driver.WaitUntilOrThrow(() => f.Driver.IsActive("pumpIndi"), 3, "the pump hint");
            f.Driver.Tap("AirFilling");
            f.Driver.Advance(0.6f);
            Assert.Equal(scaleY, tyre.tyre_2!.transform.localScale.y, 3);
            Assert.Equal(tilt, Tilt(tyre), 2);
        }
        f.WaitFor("GrinderPanel");
        var pumpX = tyre.pump!.transform.localPosition.x;
        Assert.Equal(1158, pumpX, 1);

        tyre.AirFilling();   // the handle went away with the pump; a press now must change nothing
        f.Driver.Advance(3);
        // The direct call still raises the counter from 5 to 6, so the proof that it did nothing
        // lies in the unchanged pump, tyre and tilt, and in the chain's five AirFilling reports.
        Assert.Equal(6, tyre.pumpCount);
        Assert.Equal(pumpX, tyre.pump.transform.localPosition.x, 3);
        Assert.Equal(1f, tyre.tyre_2!.transform.localScale.y, 3);
        Assert.Equal(0f, Tilt(tyre), 2);
        Assert.Equal(5, reached.Count(r => r == nameof(TyreChange_Controller.AirFilling)));
        Assert.Single(reached, r => r == nameof(TyreChange_Controller.AirFillingDone));
    }

    [Fact]
    public void The_screw_machine_comes_only_once_its_look_is_picked()
    {
        using var f = new ClassicFixture();
        var tyre = TyrePlay.Open(f);
        var reached = new List<string>();
        tyre.chain!.Reached += reached.Add;
        f.WaitFor("tyre_1_indi");
        f.Driver.Tap("tyre_1_indi");
        f.WaitFor("ScrewMachinePanel");
        f.Driver.Advance(1);
        Assert.False(f.Driver.IsActive("drill_1"));   // no machine on screen before the child picks one

        f.Driver.Tap("ScrewSelection(1)");
        f.Driver.Advance(0.2f);
        Assert.True(f.Driver.IsActive("drill_1/Hint"));
        f.Driver.Tap("drill_1");
        f.WaitFor("drill_2");
        // Choice 1 on the panel must give the machine the sprite at index 1, so the buttons and
        // Screw_Sprite have to keep the same order.
        Assert.Same(tyre.Screw_Sprite[1], tyre.drill_2!.GetComponentInChildren<BubbleGarage.Platform.UI.Image>()!.sprite);
    }

    [Fact]
    public void A_double_tap_on_the_handle_is_one_stroke()
    {
        using var f = new ClassicFixture();
        var tyre = OpenAtThePump(f);
        f.Driver.Tap("AirFilling");
        // No game time passes between the two taps, so the second meets a stroke still under way
        // and must not be counted.
        f.Driver.Tap("AirFilling");
        f.Driver.Advance(0.6f);
        Assert.Equal(1, tyre.pumpCount);
        Assert.True(f.Driver.IsActive("pumpIndi"));   // and the handle is ready for the next one
        f.Driver.Tap("AirFilling");
        Assert.Equal(2, tyre.pumpCount);
    }

    [Theory]
    [InlineData(0.97f, false)]
    [InlineData(0.98f, true)]
    public void The_rim_is_done_only_at_98_percent(float progress, bool done)
    {
        using var f = new ClassicFixture();
        var tyre = OpenAtThePump(f);
        TyrePlay.PumpUp(f);
        f.Driver.Tap("GrinderSelection(0)");
        // Writing the meter directly tests the mark without rubbing: 0.97 leaves oneTime_rust up
        // and the grinder draggable, 0.98 lowers the flag and switches the dragging off.
        tyre.scratchcard_rust!.GetComponent<EraseProgress_Carwash>()!.currentProgress = progress;
        f.Driver.Advance(0.2f);
        Assert.Equal(!done, tyre.oneTime_rust);
        Assert.Equal(!done, tyre.grinder!.GetComponent<DragDrop>()!.enabled);
    }

    [Fact]
    public void Entering_the_level_again_lets_every_stage_finish_again()
    {
        using var f = new ClassicFixture();
        var first = OpenAtThePump(f);
        TyrePlay.PumpUp(f);
        TyrePlay.Grind(f, first);
        f.WaitFor("winpp", 12);
        f.Driver.Advance(1.5f);
        Assert.Equal(30, Settings.GetInt(StoredKeys.score));

        // Opening again must give a new controller with its counter at 0 and its flag up. A
        // leftover from the first round would keep a stage from finishing, and the score would
        // stay at 30 instead of reaching 60.
        var again = OpenAtThePump(f);
        Assert.NotSame(first, again);
        Assert.Equal(0, again.pumpCount);
        Assert.True(again.oneTime_rust);
        TyrePlay.PumpUp(f);
        TyrePlay.Grind(f, again);
        f.WaitFor("winpp", 12);
        f.Driver.Advance(1.5f);
        Assert.Equal(60, Settings.GetInt(StoredKeys.score));
    }

}
