/*
 * Checks that tools still respond to clumsy handling in the repair, tyre, wash and engine levels.
 * GrabAndDragAway makes the press and drag, and the appearance of the next tool or panel shows
 * that the tap was taken. Where the stage itself is the thing to check, the test subscribes to the
 * chain's Reached event and waits for the stage name or counts it.
 */
using BubbleGarage.Jobs.Classic;
using BubbleGarage.Platform.Automation;
using BubbleGarage.Platform.Mathematics;

namespace BubbleGarage.Game.Tests.Classic;

/// <summary>
/// Tap tools as a child handles them: grabbed and dragged off before the finger lifts, tapped on the hint
/// hand instead of the tool, on the dent the hand points at, or the drag-only oil can tapped.
/// </summary>
public sealed class TapToolsTests
{
    /// <summary>Presses on the object and drags it well away before lifting, the way a child moves a hammer.</summary>
    static void GrabAndDragAway(PlayRig f, string name)
    {
        // The press lands on the tool's centre and the release 260 to the left and 180 along y,
        // about 316 away, half a second later.
        var from = HitAreas.ScreenRect(f.Driver.Find(name)).center;
        f.Driver.DragAlong([from, from + new Vector2(-260, 180)], 0.5f);
    }

    [Fact]
    public void Every_repair_tap_tool_does_its_work_when_grabbed_and_dragged_away()
    {
        using var p = new RepairPlay();
        p.Open();
        var d = p.F.Driver;
        p.WaitFor("brokenGlass_Indi");
        d.Tap("brokenGlass_Indi");
        p.WaitFor("Hammar_Panel");
        d.Tap("Hammer_Selection(1)");
        // Each pair is a tool and what must show once it has worked, so the loop's last wait
        // leaves scratchWorking/tool ready for the grab that follows.
        foreach (var (tool, next) in new[] { ("hammer", "hammer_2"), ("hammer_2", "sucker"), ("sucker", "scratchWorking/tool") })
        {
            p.WaitFor(tool);
            GrabAndDragAway(p.F, tool);
            p.WaitFor(next);
        }
        GrabAndDragAway(p.F, "scratchWorking/tool");
        p.WaitFor("Paint_Panel");
        d.Tap("SpraySelection(2)");
        p.WaitFor("sprayMachine");
        GrabAndDragAway(p.F, "sprayMachine/Gun");
        d.WaitUntilOrThrow(() => p.Reached.Contains(nameof(RepairController.PaintWorking_Done)), 10, "the paint to finish");
    }

    [Fact]
    public void The_drills_and_the_pump_work_when_grabbed_and_dragged_away()
    {
        using var f = new PlayRig();
        TyrePlay.Open(f);
        f.WaitFor("tyre_1_indi");
        f.Driver.Tap("tyre_1_indi");
        f.WaitFor("ScrewMachinePanel");
        f.Driver.Tap("ScrewSelection(1)");
        f.WaitFor("drill_1");
        GrabAndDragAway(f, "drill_1");
        f.WaitFor("drill_2");
        GrabAndDragAway(f, "drill_2");
        f.WaitFor("tyre_2_Indi");
        TyrePlay.BringThePump(f);
        for (var i = 0; i < TyreChange_Controller.PumpStrokes; i++)
        {
            // Waiting for the hint before each stroke keeps a grab from landing while the previous
            // stroke is still running.
            f.Driver.WaitUntilOrThrow(() => f.Driver.IsActive("pumpIndi"), 3, $"the pump hint before stroke {i + 1}");
            GrabAndDragAway(f, "AirFilling");
            f.Driver.Advance(0.6f);
        }
        f.WaitFor("GrinderPanel");
    }

    /// <summary>A grab that lifts off runs the tap once, not once for the press and again for the release.</summary>
    [Fact]
    public void A_pump_stroke_held_and_released_on_the_handle_counts_once()
    {
        using var f = new PlayRig();
        var tyre = TyrePlay.Open(f);
        TyrePlay.OldTyreOff(f);
        TyrePlay.NewTyreOn(f);
        TyrePlay.BringThePump(f);
        f.Driver.WaitUntilOrThrow(() => f.Driver.IsActive("pumpIndi"), 3, "the pump hint");
        var reached = new List<string>();
        // Subscribed after the old tyre, new tyre and pump set-up, so the list holds only what
        // follows from this one tap.
        tyre.chain!.Reached += reached.Add;
        f.Driver.Tap("AirFilling");
        f.Driver.Advance(0.3f);
        Assert.Equal(1, reached.Count(s => s == nameof(TyreChange_Controller.AirFilling)));
    }

    [Theory]
    [InlineData("brokenGlass_Indi/Hint")]
    [InlineData("dentDoor")]
    public void The_repair_start_answers_a_tap_on_its_hint_hand_and_on_the_dent(string target)
    {
        using var p = new RepairPlay();
        p.Open();
        p.WaitFor("brokenGlass_Indi");
        p.F.Driver.Tap(target);
        p.WaitFor("Hammar_Panel");
    }

    [Fact]
    public void A_tap_on_a_drag_tools_hint_hand_picks_the_tool_up()
    {
        using var r = new PlayRig();
        WashPlay.Open(r);
        WashPlay.Ready(r, WashPlay.Stages[0]);
        var shower = r.Driver.Find("shower");
        var home = shower.transform.position;
        var hand = HitAreas.ScreenRect(r.Driver.Find("shower/Hint")).center;
        // The drag starts on the hand, not on the tool, and runs 200 to the left, so a changed x
        // shows that the shower followed.
        r.Driver.DragAlong([hand, hand + new Vector2(-200, 0)], 0.5f);
        Assert.NotEqual(home.x, shower.transform.position.x, 1);
    }

    [Fact]
    public void A_tap_on_the_oil_can_takes_it_to_the_filler_and_pours()
    {
        using var f = new PlayRig();
        var e = EnginePlay.Open(f);
        EnginePlay.OpenBay(f);
        EnginePlay.BlowLeaves(f, e);
        EnginePlay.ConnectBattery(f);
        EnginePlay.WaitClear(f, "PlayItemsComing");
        f.Driver.Tap("PlayItemsComing");
        f.Driver.Advance(1.2f);
        // The list starts empty once the bay, leaves, battery and PlayItemsComing steps are over.
        // The single tap below has no drag, so the can must travel and pour by itself.
        var reached = new List<string>();
        e.chain!.Reached += reached.Add;
        f.Driver.Tap(ClassicNames.OilCan);
        f.Driver.WaitUntilOrThrow(() => reached.Contains(nameof(EngineWork_Controller.OilWorking_Done)), 10, "the oil to pour");
    }
}
