/*
 * Checks how taps clear the cabin in batches until the spray comes. Offered opens the door and
 * waits for the first batch to glow; TapBatch then taps one glowing thing and runs the game until
 * isProcessing clears. door.currentIndex points at the first thing of the batch on offer and goes
 * 0, 4, 8, 12 and 15. Entries 15 and 16 of the list are floor things that are not offered but ride
 * along with the last batch.
 */
using BubbleGarage.Platform.Core;
using BubbleGarage.Jobs.Police.Door;

namespace BubbleGarage.Game.Tests.Police.Door;

/// <summary>The things in the cabin: four a tap, the last three together, taps while a batch moves ignored.</summary>
public sealed class DoorItemsTests
{
    /// <summary>The door has opened and the first batch glows.</summary>
    static (DoorFixture rig, ModeTwoDoorWorking door) Offered()
    {
        var rig = new DoorFixture();
        var door = rig.OpenDoor();
        rig.WaitForStep(ModeTwoDoorWorking.Opened, 8);
        // The extra 0.1 s carries the clock past the delay, so the glow is on when the tests look.
        rig.Driver.Advance(ModeTwoDoorWorking.OfferDelay + 0.1f);
        return (rig, door);
    }

    /// <summary>
    /// Object names count from one and indexes from zero: index 0 is Item1.
    /// </summary>
    static bool Glows(DoorFixture rig, int index) => rig.Driver.IsActive($"Item{index + 1}/Tap");

    /// <summary>Taps the batch's first glowing thing and waits until the next batch glows or the spray comes.</summary>
    static void TapBatch(DoorFixture rig, ModeTwoDoorWorking door)
    {
        var first = door.currentIndex;
        rig.Driver.Tap($"Item{first + 1}/Tap");
        rig.RunUntil(() => !door.isProcessing, 6, "the batch to go");
    }

    [Fact]
    public void The_opening_offers_the_first_four_a_second_after_it_ends()
    {
        var (rig, _) = Offered();
        using var _rig = rig;
        Assert.All(Enumerable.Range(0, 4), i => Assert.True(Glows(rig, i), $"item {i} glows"));
        // Covers indexes 4 to 14, the rest of the fifteen on offer.
        Assert.All(Enumerable.Range(4, 11), i => Assert.False(Glows(rig, i), $"item {i} waits"));
        Assert.False(rig.Driver.IsActive("Mouse"));   // the relay took the mouse away with the opening
        Assert.Empty(rig.ErrorLines);
    }

    [Fact]
    public void Each_tap_lifts_a_batch_and_the_last_brings_the_spray()
    {
        var (rig, door) = Offered();
        using var _rig = rig;
        // Fifteen is not a multiple of four, so the last batch has three things.
        foreach (var (start, count) in new[] { (0, 4), (4, 4), (8, 4), (12, 3) })
        {
            Assert.Equal(start, door.currentIndex);
            TapBatch(rig, door);
            Assert.Equal(start + count, door.currentIndex);
            // Removed things keep their places in the list, so indexes do not shift; a destroyed
            // one reads as false.
            Assert.All(Enumerable.Range(start, count), i => Assert.False(door.items[i], $"item {i} is gone"));
            // The next batch is cut at fifteen: after the third, Math.Min(4, 15 - 8 - 4) gives 3.
            // After the last there is no next batch to check.
            if (start + count < ModeTwoDoorWorking.Offered)
                Assert.All(Enumerable.Range(start + count, Math.Min(4, 15 - start - count)), i => Assert.True(Glows(rig, i), $"item {i} glows next"));
        }
        Assert.True(rig.Chain.HasReached(ModeTwoDoorWorking.ItemsDone));
        Assert.True(rig.Driver.IsActive("sprayTool"));

        // Nothing is left to tap, and a late call changes nothing.
        door.OnItemClicked(null);
        Assert.False(door.isProcessing);
        Assert.Equal(15, door.currentIndex);
        Assert.Empty(rig.ErrorLines);
    }

    /// <summary>
    /// The second tap lands on another thing of the same batch, and the direct call reaches the
    /// handler without any hit test. Neither may start or queue a second removal.
    /// </summary>
    [Fact]
    public void Two_taps_in_one_batch_remove_it_once()
    {
        var (rig, door) = Offered();
        using var _rig = rig;
        rig.Driver.Tap("Item1/Tap");
        rig.Driver.Tap("Item3/Tap");
        door.OnItemClicked(null);
        rig.RunUntil(() => !door.isProcessing, 6, "the batch to go");
        Assert.Equal(4, door.currentIndex);
        Assert.All(Enumerable.Range(4, 4), i => Assert.True(door.items[i], $"item {i} is still there"));
        // Three more seconds would bring out a second batch that had been held back and started
        // late.
        rig.Driver.Advance(3);
        Assert.Equal(4, door.currentIndex);
    }

    [Fact]
    public void The_fourth_of_an_early_batch_starts_late_and_goes_at_four_fifths_of_its_slide()
    {
        var (rig, door) = Offered();
        using var _rig = rig;
        var fourth = door.items[3]!;
        var first = door.items[0]!;
        var x0 = fourth.transform.position.x;
        var f0 = first.transform.position.x;
        rig.Driver.Tap("Item1/Tap");
        var slid = 0f;
        var firstAtFourthStart = 0f;
        // Runs until the fourth thing is destroyed and so reads as false; slid then holds its last
        // place before that.
        while (fourth)
        {
            var moved = fourth.transform.position.x - x0;
            // Must come before slid is updated: slid is still 0 in the first frame that shows
            // movement, so the first thing's place is noted at that moment alone.
            if (moved > 0 && slid == 0 && first) firstAtFourthStart = (first.transform.position.x - f0) / door.moveDistance;
            slid = moved / door.moveDistance;
            rig.Frame();
        }
        // The last reading is taken shortly before the removal, so it may fall a little under 0.8.
        Assert.InRange(slid, 0.76f, 0.82f);                 // 0.8 s of its 1 s slide
        Assert.InRange(firstAtFourthStart, 0.28f, 0.34f);   // it set off 0.3 s after the first
    }

    [Fact]
    public void The_last_batch_slides_together_and_takes_the_floor_things_along()
    {
        var (rig, door) = Offered();
        using var _rig = rig;
        for (var b = 0; b < 3; b++) TapBatch(rig, door);
        // References and starting places are taken before the tap, while all the things are still
        // at rest.
        var last = door.items.GetRange(12, 3).Select(i => i!).ToArray();
        var riders = door.items.GetRange(15, 2).Select(i => i!).ToArray();
        var lastFrom = last.Select(i => i.transform.position.x).ToArray();
        var ridersFrom = riders.Select(i => i.transform.position.x).ToArray();
        rig.Driver.Tap("Item13/Tap");
        // Half a second past the scaling the three are in mid-slide, where any difference in their
        // starts would show as a gap.
        rig.Driver.Advance(door.delayAfterScale + 0.5f);
        var moved = last.Select((item, k) => item.transform.position.x - lastFrom[k]).ToArray();
        Assert.True(moved.Max() - moved.Min() < 0.01f, $"slid apart: {string.Join(", ", moved)}");

        rig.RunUntil(() => !last[0], 3, "the last batch to go");
        var removedAt = rig.GameSeconds;
        Assert.All(riders, r => Assert.True(r, "a floor thing stays"));
        Assert.All(riders.Select((r, k) => r.transform.position.x - ridersFrom[k]), d => Assert.Equal(door.moveDistance, d, 3));
        rig.RunUntil(() => rig.Driver.IsActive("sprayTool"), 4, "the spray");
        // The spray follows two seconds after the removal; the margins allow for whole frames.
        Assert.InRange(rig.GameSeconds - removedAt, 1.95, 2.1);
    }

    /// <summary>
    /// With ten things left, the third batch finds two and the fourth finds none, yet currentIndex
    /// must still go 4, 8, 12 and 15. The handler is called directly because the empty batch has
    /// nothing to tap.
    /// </summary>
    [Fact]
    public void A_cabin_with_fewer_things_than_offered_still_plays_through_to_the_spray()
    {
        var (rig, door) = Offered();
        using var _rig = rig;
        // Destroyed through the list first and then dropped from it, so that the list is truly
        // shorter and does not just hold dead entries.
        foreach (var item in door.items.Skip(10)) EngineObject.Destroy(item);
        door.items.RemoveRange(10, door.items.Count - 10);
        rig.Frame();
        for (var b = 0; b < 4; b++)
        {
            door.OnItemClicked(null);
            rig.RunUntil(() => !door.isProcessing, 6, "the batch to go");
        }
        Assert.Equal(ModeTwoDoorWorking.Offered, door.currentIndex);
        Assert.True(rig.Driver.IsActive("sprayTool"));
        Assert.Empty(rig.ErrorLines);
    }
}
