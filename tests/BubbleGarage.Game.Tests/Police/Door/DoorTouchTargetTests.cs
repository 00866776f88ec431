/*
 * Measures the touch areas of the door station's targets against a minimum size and the banner
 * area. The targets normally appear at different steps, so the test switches them on by hand in
 * two groups, first those of the car scene and then those of the mat scene, and runs a frame
 * before measuring each group. Check does the measuring in canvas units.
 */
using BubbleGarage.Jobs.Police.Door;
using BubbleGarage.Platform.Automation;
using BubbleGarage.Platform.Mathematics;
using BubbleGarage.Shell;

namespace BubbleGarage.Game.Tests.Police.Door;

/// <summary>Everything a child touches at the door station is big enough and clear of the ad banners.</summary>
public sealed class DoorTouchTargetTests
{
    [Fact]
    public void Every_target_is_a_fingertip_wide_and_clear_of_the_banners()
    {
        using var rig = new DoorFixture();
        var door = rig.OpenDoor();
        rig.Driver.Advance(4);
        // Show every target at once, where it waits for the child.
        foreach (var item in door.items.Take(ModeTwoDoorWorking.Offered)) item!.transform.GetChild(0).gameObject.SetActive(true);
        foreach (var go in new[] { door.sprayTool, door.SeatSoapTool, door.grinder2, door.Vacume, door.SelectionSeats, door.NextButtons })
            go!.SetActive(true);
        rig.Driver.Find("DoorScene/CarScene").transform.Find("BeeTag")!.gameObject.SetActive(true);
        rig.Frame();
        var targets = Enumerable.Range(1, ModeTwoDoorWorking.Offered).Select(i => $"Item{i}/Tap")
            .Concat(["BeeTag", "sprayTool", "Bee1", "Bee2", "Bee3", "SeatSoapTool", "grinder2", "Vacume", "Seats_Selections(0)", "Seats_Selections(1)", "Seats_Selections(2)", "NextButtons"]);
        Check(rig, targets);

        // The second group is measured with the car scene off and its own scene on, so the tools
        // are found where they appear in play.
        door.CarScene!.SetActive(false);
        door.MateScene!.SetActive(true);
        door.Grinder!.SetActive(true);
        door.WaterGun!.SetActive(true);
        rig.Frame();
        Check(rig, ["SoapGun", "Grinder", "WaterGun"]);
    }

    /// <summary>
    /// Scales screen pixels to a canvas 1080 units high and measures centres from the middle of the
    /// screen, as BannerSafeArea expects. On a screen 720 pixels high k is 1.5, so a target needs
    /// 64 pixels each way to reach 96 units.
    /// </summary>
    static void Check(DoorFixture rig, IEnumerable<string> targets)
    {
        var k = 1080f / rig.Engine.ScreenHeight;
        var screenCentre = new Vector2(rig.Engine.ScreenWidth, rig.Engine.ScreenHeight) / 2;
        foreach (var name in targets)
        {
            var rect = HitAreas.ScreenRect(rig.Driver.Find(name));
            var size = rect.size * k;
            var centre = (rect.center - screenCentre) * k;
            Assert.True(size.x >= 96 && size.y >= 96, $"{name} is {size.x:0} x {size.y:0} canvas units");
            Assert.True(BannerSafeArea.Clear(centre, size), $"{name} at {centre} ({size.x:0} x {size.y:0}) is under a banner");
        }
    }
}
