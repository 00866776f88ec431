/*
 * Checks the six rub layers of the door station, three on the mat and three on the seat, and the
 * way out after them. No strokes are made: a test raises a layer's flag, writes the meter's
 * progress by hand and runs a frame, in which the station compares it with that layer's share. A
 * finish then plays out in time, with the dirt fading, the tool leaving and the next tool coming,
 * so the tests advance the clock by those parts. Layers are numbered from one.
 */
using BubbleGarage.Jobs.Police.Door;
using BubbleGarage.Jobs.Police.Scene;
using BubbleGarage.Platform.Animation;
using BubbleGarage.Scratch;

namespace BubbleGarage.Game.Tests.Police.Door;

/// <summary>The mat's and the seat's layers: each finishes at its own share, once, and brings the next tool.</summary>
public sealed class DoorLayerTests
{
    /// <summary>
    /// Layer 1 is entry 0 of the array; a number outside 1 to 6 throws.
    /// </summary>
    static EraseProgress_Quenda Meter(ModeTwoDoorWorking door, int layer) =>
        new[] { door.card1, door.card2, door.card3, door.card4, door.card5, door.card6 }[layer - 1]!;

    /// <summary>
    /// Raises the flag that makes the station watch this layer's meter. In play the tool's arrival
    /// does that, so a test that needs the tool visible has to show it itself.
    /// </summary>
    static void Start(ModeTwoDoorWorking door, int layer)
    {
        switch (layer)
        {
            case 1: door.Erasebool1 = true; break;
            case 2: door.Erasebool2 = true; break;
            case 3: door.Erasebool3 = true; break;
            case 4: door.Erasebool4 = true; break;
            case 5: door.Erasebool5 = true; break;
            case 6: door.Erasebool6 = true; break;
        }
    }

    [Theory]
    [InlineData(1, 0.85f)]
    [InlineData(2, 0.9f)]
    [InlineData(3, 0.85f)]
    [InlineData(4, 0.95f)]
    [InlineData(5, 0.95f)]
    [InlineData(6, 0.8f)]
    public void A_layer_finishes_at_its_share_and_only_once(int layer, float share)
    {
        using var rig = new DoorFixture();
        var door = rig.OpenDoor();
        var meter = Meter(door, layer);
        Start(door, layer);

        // One reading below the share must not finish the layer: for 0.85 that is about 0.846.
        meter.currentProgress = share - 1 / 255f;   // the meter reads in 255ths
        rig.Frame();
        Assert.False(rig.Chain.HasReached(ModeTwoDoorWorking.LayerDone(layer)));
        Assert.Equal(share - 1 / 255f, door.InnerBar!.fillAmount, 4);   // the bar follows the meter

        meter.currentProgress = share;
        rig.Frame();
        Assert.True(rig.Chain.HasReached(ModeTwoDoorWorking.LayerDone(layer)));
        // Gives the bar time to run on from the share to full, which it does after the finish.
        rig.Driver.Advance(0.7f);
        Assert.Equal(1, door.InnerBar.fillAmount, 3);

        // More rubbing after the finish moves nothing.
        meter.currentProgress = 0.2f;
        // The flag is down by now, so the lower reading just written must not pull the full bar
        // back.
        rig.Frame();
        Assert.Equal(1, door.InnerBar.fillAmount, 3);
    }

    /// <summary>
    /// Layers 3 and 6 are left out because no tool follows them directly: the third brings the car
    /// back and the sixth brings the seat covers, each with a test of its own below.
    /// </summary>
    [Theory]
    [InlineData(1, "Grinder", 1)]
    [InlineData(2, "WaterGun", 2)]
    [InlineData(4, "grinder2", 1)]
    [InlineData(5, "Vacume", 3)]
    public void A_finished_layer_fades_its_tool_leaves_and_the_next_comes(int layer, string nextTool, int icon)
    {
        using var rig = new DoorFixture();
        var door = rig.OpenDoor();
        var tool = new[] { door.SoapGun, door.Grinder, door.WaterGun, door.SeatSoapTool, door.grinder2, door.Vacume }[layer - 1]!;
        // Shows the mat part for layers 1 to 3 and hides it for the seat layers, so the active
        // checks look at the scene the layer belongs to.
        door.MateScene!.SetActive(layer <= 3);
        tool.SetActive(true);
        Start(door, layer);
        Meter(door, layer).currentProgress = 1;
        rig.Frame();
        rig.Driver.Advance(1 + 0.1f);   // the dirt fades
        Assert.False(Meter(door, layer).transform.parent!.gameObject.activeSelf);
        Assert.False(tool.GetComponent<BubbleGarage.Jobs.CarService.Rear.BackSceneSPriteDragging>()!.enabled);
        // Half a second and then 0.8 s for the way out, with 0.1 s to spare.
        rig.Driver.Advance(0.5f + 0.8f + 0.1f);   // the tool goes
        Assert.Equal(ModeTwoDoorWorking.ToolExit.x, tool.transform.localPosition.x, 2);
        Assert.True(rig.Driver.IsActive(nextTool));
        Assert.Same(door.BarIconSprite[icon], door.BarIcon!.sprite);
        Assert.Equal(0, door.InnerBar!.fillAmount, 3);
        // The next layer's flag must be up, or rubbing with the new tool would count for nothing.
        // The default arm stands for layer 5.
        Assert.True(layer switch { 1 => door.Erasebool2, 2 => door.Erasebool3, 4 => door.Erasebool5, _ => door.Erasebool6 });
    }

    [Fact]
    public void The_clean_mat_shows_then_the_car_comes_back_with_the_seat_to_clean()
    {
        using var rig = new DoorFixture();
        var door = rig.OpenDoor();
        door.ChangeModes();
        rig.Driver.Advance(2);
        Assert.True(door.MateScene!.activeSelf);
        Assert.False(door.CarScene!.activeSelf);
        Assert.True(door.Erasebool1, "the soap gun's arrival starts the first layer");

        // Jumps from the first layer to the third by hand: one flag goes down and the other up, so
        // the station watches card3 alone.
        door.Erasebool1 = false;
        door.WaterGun!.SetActive(true);
        door.Erasebool3 = true;
        door.card3!.currentProgress = 0.85f;
        rig.Frame();
        // The dirt's fade, the pause and the tool's exit, as for the other layers; the clean mat
        // is checked before the car returns.
        rig.Driver.Advance(1 + 0.5f + 0.8f + 0.1f);
        Assert.True(door.CleanMate!.activeSelf);
        Assert.False(door.DirtyMate!.activeSelf);
        // The seat's dirt must be showing again before the car comes back, ready to be rubbed off.
        Assert.All(new[] { door.card4, door.card5, door.card6 }, m => Assert.True(m!.transform.parent!.gameObject.activeSelf));
        rig.RunUntil(() => door.CarScene.activeSelf, 3, "the car to come back");
        Assert.False(door.MateScene.activeSelf);
        Assert.False(door.CarScene.GetComponent<Animator>()!.enabled);   // the door stays open
        rig.WaitForStep(ModeTwoDoorWorking.MatDone, 2);
        Assert.True(door.SeatSoapTool!.activeSelf);
        Assert.True(door.Erasebool4, "the seat soap's arrival starts the first seat layer");
        Assert.Empty(rig.ErrorLines);
    }

    [Fact]
    public void After_the_last_seat_layer_the_covers_and_Next_show_the_hand_moves_on_from_a_cover_to_Next_and_Next_twice_hands_over_once()
    {
        using var rig = new DoorFixture();
        var door = rig.OpenDoor();
        door.Vacume!.SetActive(true);
        door.Erasebool6 = true;
        door.card6!.currentProgress = 0.8f;
        rig.Frame();
        rig.WaitForStep(ModeTwoDoorWorking.SeatsDone, 4);
        Assert.True(rig.Driver.IsActive("NextButtons"));
        // The hand points at a cover until one is picked, and only then at Next.
        Assert.True(door.coverHint!.activeInHierarchy);
        Assert.False(door.nextHint!.activeInHierarchy);

        rig.Driver.Tap("Seats_Selections(2)");
        // The number in the button's name is the index of the cover's picture. A later pick
        // replaces an earlier one, as the tap on 0 below shows.
        Assert.Same(door.SpriteRendrer[2], door.SeatParent!.sprite);
        Assert.False(door.coverHint.activeInHierarchy);
        Assert.True(door.nextHint.activeInHierarchy);
        rig.Driver.Tap("Seats_Selections(0)");
        Assert.Same(door.SpriteRendrer[0], door.SeatParent.sprite);

        var leaving = 0;
        // Listens from before the first press and adds one for each Leaving step, so a repeated
        // exit would show as 2.
        rig.Chain.Reached += step => leaving += step == ModeTwoDoorWorking.Leaving ? 1 : 0;
        rig.Driver.Tap("NextButtons");
        rig.Driver.Advance(0.3f);
        // Pressed again 0.3 s later, while the station is still on its way out.
        rig.Driver.Tap("NextButtons");
        rig.RunUntil(() => rig.Chain.HasCompleted(PoliceStations.Door), 4, "the door station to hand over");
        Assert.True(door.IsDone);
        Assert.False(door.gameObject.activeSelf);
        Assert.True(door.NextScenes!.activeSelf);
        // Waits on after the handover, so that a second exit started by the later press would have
        // time to show.
        rig.Driver.Advance(3);
        Assert.True(door.NextScenes.activeSelf);
        Assert.Equal(1, leaving);   // one way out: the second press changed nothing
        Assert.Empty(rig.ErrorLines);
    }
}
