/*
 * Checks timing and feel in the wash and repair levels by driving them frame by frame and reading
 * controller state between steps. The wash tests open a PlayRig through WashPlay and read
 * CarWash_Controller's static members, Instance among them, through the static using; the repair
 * tests go through RepairPlay. Each test builds its own rig and disposes it at the end.
 */
using BubbleGarage.Jobs.Classic;
using BubbleGarage.Platform.Automation;
using BubbleGarage.Platform.Mathematics;
using static BubbleGarage.Jobs.Classic.CarWash_Controller;

namespace BubbleGarage.Game.Tests.Classic;

/// <summary>The small things a child notices: foam that plays on, curtains that linger, a car that is gone, a tray without a hint.</summary>
public sealed class PlayFeelTests
{
    [Fact]
    public void A_soap_gun_still_held_when_the_spots_are_done_stops_foaming_as_it_leaves()
    {
        using var r = new PlayRig();
        WashPlay.Open(r);
        WashPlay.Ready(r, WashPlay.Stages[0]);
        WashPlay.Work(r, WashPlay.Stages[0]);
        WashPlay.Ready(r, WashPlay.Stages[1]);
        var d = r.Driver;
        var path = DragPaths.Sweep(HitAreas.ScreenRect(d.Find("soapShower")).center, HitAreas.ScreenRect(d.Find("Soaps")));
        var total = DragPaths.Length(path);
        d.Press(path[0]);
        d.Frame();
        // Back and forth over the spots with the finger down until the last one is foamed.
        for (var step = 1; !r.Chain.HasCompleted(Soap) && step < 4000; step++)
        {
            // The remainder walks the path in 240 steps and then starts again at its beginning:
            // step 60 is a quarter along, step 240 is back at zero. The 4000 limit ends the loop
            // if the stage never completes, and the assertion after it then fails.
            d.MoveTo(DragPaths.PointAlong(path, total * (step % 240) / 240f));
            d.Frame();
        }
        Assert.True(r.Chain.HasCompleted(Soap));
        d.Advance(2);   // the gun leaves while the finger is still down
        var foam = Instance!.soapShower!.GetComponent<DragDrop>()!.particleToPlay!;
        Assert.False(foam.isPlaying);
        d.Release(path[0]);
        d.Frame();
    }

    [Fact]
    public void Driving_out_a_second_time_brings_the_car_back_first()
    {
        using var r = new PlayRig();
        WashPlay.Open(r);
        WashPlay.ToWin(r);
        r.Driver.Tap("MoveCarOut");
        r.WaitFor("winPP", 10);
        r.Driver.Tap("MoveCarOut");
        // Stopping 0.1 s after the roll back catches the car while it is still in the bay; waiting
        // longer could let it drive out again before its position is read.
        r.Driver.Advance(RollBackSeconds + 0.1f);
        Assert.Equal(0, Instance!.car!.transform.localPosition.x, 1);   // on the lift, not an empty bay
        r.WaitFor("winPP", 10);
        Assert.Equal(DrivenOutX, Instance!.car!.transform.localPosition.x, 1);
    }

    [Fact]
    public void The_first_tool_tray_has_a_hint_hand_that_picks_the_look_it_points_at()
    {
        using var r = new PlayRig();
        WashPlay.Open(r);
        r.WaitFor("waterGun_Panel");
        r.Driver.Tap("waterGun_Panel/Choice0/waterGunSelection(0)/Hint");
        r.Driver.Advance(0.2f);
        Assert.False(r.Driver.IsActive("waterGun_Panel"));
    }

    [Fact]
    public void The_new_window_cannot_be_fitted_before_the_paint_is_done()
    {
        using var p = new RepairPlay();
        p.Open();
        p.WaitFor("brokenGlass_Indi");
        var glass = p.R.window!;
        // The drag goes to the car while the paint is still undone, so the stage must not be
        // reached and DragDrop must stay disabled; the same component is enabled once Repair has
        // run.
        p.F.Driver.DragPath(ClassicNames.Window, [p.R.car!.transform.position], 1);
        p.F.Driver.Advance(2);
        Assert.DoesNotContain(nameof(RepairController.TaskOne_Done), p.Reached);
        Assert.False(glass.GetComponent<DragDrop>()!.enabled);
        p.Repair();
        Assert.True(glass.GetComponent<DragDrop>()!.enabled);
    }

    [Fact]
    public void The_curtain_to_the_wash_bay_opens_as_soon_as_it_has_closed()
    {
        using var p = new RepairPlay();
        p.Open();
        p.WaitFor("brokenGlass_Indi");
        p.R.TaskOne_Done();
        var black = p.R.blackImage!.gameObject;
        p.F.Driver.WaitUntilOrThrow(() => black.activeSelf, 2, "the curtain to close");
        var frames = 0;
        // Counting starts once the curtain is showing and ends when it hides. The 600-frame limit
        // keeps a curtain that stays shut from looping forever.
        while (black.activeSelf && frames < 600) { p.F.Driver.Frame(); frames++; }
        Assert.InRange(frames * p.F.FrameSeconds, 1.8f, 2.2f);   // a second in, a second out, nothing held
    }
}
