/*
 * Plays the engine bay station in its order: blowing dust, brushing cobwebs, tapping clumps, then
 * the soap tool's arrival. Opened starts the rig at station 0 and taps the door, and the tests
 * then set the dust meter or drag and tap as a player would. Webs and Tappable read whether a
 * collider is enabled, which is how the tests tell what is on offer.
 */
using BubbleGarage.Jobs.CarService.EngineBay;
using BubbleGarage.Platform.Core;
using BubbleGarage.Platform.Physics;
using BubbleGarage.Plays;
using Xunit;

namespace BubbleGarage.Game.Tests.CarServiceSecondHalf;

public sealed class EngineBayTests
{
    static (SecondHalfFixture rig, EngineSceneWorking bay) Opened()
    {
        // The caller owns the returned rig and has to dispose it; the tests do so with a using on
        // a discard-style variable.
        var rig = new SecondHalfFixture();
        rig.OpenAt(0);
        rig.Driver.Tap("EngineDoor");
        rig.WaitFor("blowrMachine");
        return (rig, EngineSceneWorking.Instance!);
    }

    [Fact]
    public void The_bar_follows_the_blown_dust_until_nine_tenths_then_fills_and_stops_following()
    {
        var (rig, bay) = Opened();
        using var _ = rig;
        rig.Set(() => bay.eraseProgress!.currentProgress = 0.5f);
        Assert.Equal(0.5f, bay.InnerDustBar!.fillAmount, 3);
        Assert.False(rig.Chain.HasReached(EngineSceneWorking.Blown));

        rig.Set(() => bay.eraseProgress!.currentProgress = 0.9f);
        // 0.9 is the threshold itself, so this also pins that reaching it counts, with no need to
        // pass it. The bar then gets just over a second to fill.
        rig.Driver.Advance(1.05f);

        Assert.True(rig.Chain.HasReached(EngineSceneWorking.Blown));
        Assert.Equal(0, bay.eraseProgress!.currentProgress);   // the meter is reset, the bar no longer follows it
        Assert.True(bay.InnerDustBar.fillAmount > 0.99f);
    }

    [Fact]
    public void Cobwebs_come_one_at_a_time_from_the_end_and_clumps_one_at_a_time_in_order()
    {
        var (rig, bay) = Opened();
        using var _ = rig;
        var d = rig.Driver;
        rig.Set(() => bay.eraseProgress!.currentProgress = 0.95f);
        rig.WaitFor("WebTool", 8);
        // Index 0 stands for EngineWeb1. The order is 1, 5, 4, 3, 2: after the first web the offer
        // jumps to the last and counts down.
        Assert.Equal([true, false, false, false, false], Webs(d));

        d.Drag("WebTool", "EngineWeb3", 1);   // not offered yet: nothing happens
        d.Advance(1.3f);
        Assert.True(d.IsActive("EngineWeb3/Spider"));
        d.Drag("WebTool", "EngineWeb1", 1);
        d.Advance(1.3f);
        Assert.Equal([false, false, false, false, true], Webs(d));

        foreach (var web in new[] { 5, 4, 3, 2 })
        {
            d.Drag("WebTool", "EngineWeb" + web, 1);
            d.Advance(1.3f);
        }
        rig.RunUntil(() => d.IsActive("EngineDust1") && Tappable(d, "EngineDust1"), 6, "the first clump");
        Assert.False(Tappable(d, "EngineDust2"));
        d.Tap("EngineDust2");   // its turn has not come
        Assert.Equal(0, bay.AllDustParticlesCount);

        for (var i = 1; i <= 4; i++)
        {
            CarServiceSecondHalfPlay.TapWhenReady(rig, "EngineDust" + i);
            Assert.True(Tappable(d, "EngineDust" + (i + 1)));
            Assert.False(d.IsActive("SoapTool"));
        }
        CarServiceSecondHalfPlay.TapWhenReady(rig, "EngineDust5");
        var soap = d.Find("SoapTool").transform;
        Assert.Equal(EngineBayLayout.OffView.x, soap.localPosition.x, 2);   // it waits two seconds, then slides in
        // With the two-second wait, 2.9 seconds leaves about 0.9 for the slide; a longer wait or
        // slide would fail here.
        d.Advance(2.9f);
        Assert.Equal(EngineSceneWorking.SoapToolAt.x, soap.localPosition.x, 2);
        Assert.Empty(rig.ErrorLines);
    }

    static bool Tappable(Platform.Automation.GameDriver d, string name) => d.Find(name).GetComponent<Collider2D>() is { enabled: true };

    /// <summary>
    /// A web that cannot be found, or has no collider, reads as false rather than throwing, so a
    /// web that has gone counts as not offered.
    /// </summary>
    static bool[] Webs(Platform.Automation.GameDriver d) =>
        Enumerable.Range(1, 5).Select(i => GameObject.Find("EngineWeb" + i)?.GetComponent<Collider2D>() is { enabled: true }).ToArray();
}
