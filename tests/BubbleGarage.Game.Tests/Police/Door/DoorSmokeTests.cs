/*
 * Opens the door station, lets its entrance run, signals the mouse animation's end by hand and
 * expects the first item to become tappable without errors.
 */
using BubbleGarage.Modes.Police.Door;

namespace BubbleGarage.Game.Tests.Police.Door;

public sealed class DoorSmokeTests
{
    [Fact]
    public void Opens()
    {
        using var rig = new DoorFixture();
        var door = rig.OpenDoor();
        rig.Driver.Advance(4);
        Assert.True(rig.Driver.IsActive("DoorScene"));
        door.MouseAnimComplete();
        rig.Driver.Advance(1.1f);
        Assert.True(rig.Driver.IsActive("Item1/Tap"));
        Assert.Empty(rig.ErrorLines);
    }
}
