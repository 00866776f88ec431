/*
 * Plays the classic levels up to the moment a tool or part matters, then reads the positions,
 * active flags and alpha values of the scene objects instead of comparing pictures. The play
 * helpers do the child's work, and the checks come after a pause long enough for the movement or
 * fade to end. Positions grow to the right and upwards, so a smaller x is further left and a
 * smaller y is lower.
 */
using BubbleGarage.Jobs.Classic;
using BubbleGarage.Platform.UI;

namespace BubbleGarage.Game.Tests.Classic;

/// <summary>What the art shows as a child works: tools facing the car, colours and parts that stay, wheels cleaned only by the child.</summary>
public sealed class ArtFixTests
{
    /// <summary>
    /// The guns wait right of the car, drawn nozzle-right with their tip on the nozzle: turned to face the car,
    /// the tip lies on the car's side of the picture.
    /// </summary>
    static void AssertPointsLeft(PlayRig r, string tool)
    {
        // The tip is taken to be the tool's first child, so the check depends on the child order
        // in the level's layout.
        var go = r.Driver.Find(tool);
        var tip = go.transform.GetChild(0);
        Assert.True(tip.position.x < go.transform.position.x, $"{tool}'s nozzle points away from the car");
    }

    [Fact]
    public void The_repair_levels_guns_face_the_car_and_its_paint_stays_on_the_door()
    {
        using var p = new RepairPlay();
        p.Open();
        p.Repair();
        // The range takes entries 4 and 5. The same two objects are checked again after the window
        // is fitted and the soap gun has come in, as either step could hide them.
        var coats = p.R.scratch_and_paint[4..6];
        Assert.All(coats, c => Assert.True(c!.activeInHierarchy, $"{c.name} is gone after the zoom-out"));
        Assert.All(coats, c => Assert.True(c!.GetComponent<Image>()!.color.a > 0.9f));
        p.F.Driver.Drag(ClassicNames.Window, ClassicNames.CarBefore, 1);
        p.WaitFor("soapGun_Panel");
        p.F.Driver.Tap("SoapGunSelection(1)");
        p.F.Driver.Advance(2.5f);
        AssertPointsLeft(p.F, ClassicNames.SoapPipe);
        Assert.All(coats, c => Assert.True(c!.activeInHierarchy));
    }

    [Fact]
    public void The_engine_levels_guns_face_the_car_the_oil_can_tips_into_the_filler_and_the_new_battery_stays()
    {
        using var f = new PlayRig();
        var e = EnginePlay.Open(f);
        EnginePlay.OpenBay(f);
        EnginePlay.BlowLeaves(f, e);
        EnginePlay.ConnectBattery(f);
        EnginePlay.WaitClear(f, "PlayItemsComing");
        Assert.True(f.Driver.IsActive("oilWorking/Battery"));
        f.Driver.Tap("PlayItemsComing");
        f.Driver.Advance(1.2f);
        var can = f.Driver.Find(ClassicNames.OilCan);
        var spout = can.transform.Find("Spout")!;
        var filler = f.Driver.Find(ClassicNames.Filler);
        // Before the drag the can stands upright with its spout to the right; once tipped, the
        // spout must lie below the can's own position and within 60 units of the filler's centre
        // line.
        Assert.True(spout.position.x > can.transform.position.x, "the spout points away from the filler");
        f.Driver.Drag(ClassicNames.OilCan, ClassicNames.Filler, 1.5f);
        f.Driver.Advance(1.2f);   // snapped on and tipped over
        Assert.True(spout.position.y < can.transform.position.y, "the tipped can pours upwards");
        Assert.InRange(spout.position.x, filler.transform.position.x - 60, filler.transform.position.x + 60);
        EnginePlay.WaitClear(f, "soapGun_Panel", 30);
        f.Driver.Tap("SoapGunSelection(0)");
        f.Driver.Advance(1.2f);
        AssertPointsLeft(f, ClassicNames.SoapPipe);
    }

    [Fact]
    public void A_hose_flying_in_leaves_the_wheel_dirt_for_the_child()
    {
        using var r = new PlayRig();
        var wash = WashPlay.Open(r);
        WashPlay.Ready(r, WashPlay.Stages[0]);
        // The dirt is each tyre's first child, and an alpha of 1 means that nothing has been
        // cleaned off yet, although the hose is already in place.
        foreach (var tyre in new[] { wash.tyre_1!, wash.tyre_2! })
            Assert.Equal(1f, tyre.transform.GetChild(0).GetComponent<Graphic>()!.color.a, 2);
        AssertPointsLeft(r, "shower");
    }

    [Fact]
    public void The_rim_shines_once_the_rust_is_ground_off()
    {
        using var f = new PlayRig();
        var tyre = TyrePlay.ToGrinder(f);
        // The clean rim is a separate picture that starts fully transparent. Checking 0 before the
        // grinding shows that the 1 at the end comes from the work and was not there from the
        // start.
        Assert.Equal(0f, tyre.cleanRim!.color.a, 2);
        TyrePlay.Rust(f, tyre);
        f.Driver.Advance(1.2f);
        Assert.Equal(1f, tyre.cleanRim!.color.a, 2);
    }
}
