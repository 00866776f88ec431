/*
 * Tests the engine level's stages one at a time, along with the ways a child can stray from the
 * plain path. The threshold test writes a counter or rinse progress straight into the controller
 * and runs one frame; the others play up to their stage with EnginePlay, whose steps must run in
 * level order: open the bay, blow the leaves, connect the battery, pour the oil. A stage's onetime
 * flag stays true while it is pending and turns false once it has finished.
 */
using BubbleGarage.Jobs.Classic;
using BubbleGarage.Platform.Core;
using BubbleGarage.Scratch;
using BubbleGarage.Shell;
using Xunit;

// Not ".Engine": that namespace would hide the Engine type from the classic fixture.
namespace BubbleGarage.Game.Tests.Classic.EngineLevel;

public sealed class EngineStageTests
{
    /// <summary>
    /// Each row gives the stage, the value set, and whether one frame must then finish it. The rows
    /// lie close to each mark: 8 leaves, 115 spots, 115 wipes, 0.99 of the rinse. Values beyond a
    /// mark, such as 9 leaves or 3 terminals, must finish the stage too, so a test for equality in
    /// the controller would not do.
    /// </summary>
    public static TheoryData<string, float, bool> Thresholds => new()
    {
        { "leaves", 7, false },
        { "leaves", 8, true },
        { "leaves", 9, true },        // two leaves landing in the same frame
        { "terminals", 1, false },
        { "terminals", 3, true },     // a third press before the next frame
        { "spots", 114, false },
        { "spots", 115, true },
        { "wipes", 114, false },
        { "wipes", 115, true },
        { "rinse", 0.989f, false },
        { "rinse", 0.99f, true },
    };

    [Theory]
    [MemberData(nameof(Thresholds))]
    public void Each_stage_finishes_once_its_count_or_rinse_reaches_the_mark(string stage, float value, bool done)
    {
        using var f = new ClassicFixture();
        var e = EnginePlay.Open(f);
        // Each case picks the flag to read, but it is read only after the frame below, when the
        // controller has seen the new value. With 7 leaves onetime_blower stays true and matches
        // !done; with 8 it is false and matches again.
        Func<bool> pending;
        switch (stage)
        {
            case "leaves": e.leafCount = (int)value; pending = () => e.onetime_blower; break;
            case "terminals": e.terminalCount = (int)value; pending = () => e.onetime_battery; break;
            case "spots": e.soapCount = (int)value; pending = () => e.onetime_soaps; break;
            case "wipes": e.soapCount_2 = (int)value; pending = () => e.onetime_soaps2; break;
            // The rinse has no counter in the controller; its progress lives on the foam's scratch
            // card, as a fraction.
            default: e.scratchcardFor_soap!.GetComponent<EraseProgress_Carwash>()!.currentProgress = value; pending = () => e.oneTime_soap; break;
        }
        f.Host.Frame();
        Assert.Equal(!done, pending());
    }

    [Fact]
    public void A_terminal_counts_once_however_often_it_is_tapped_and_both_open_the_oil_view()
    {
        using var f = new ClassicFixture();
        var e = EnginePlay.Open(f);
        EnginePlay.OpenBay(f);
        EnginePlay.BlowLeaves(f, e);
        f.Driver.WaitUntilOrThrow(() => f.Driver.IsActive("batterIndi"), 5, "the battery hint");
        f.Driver.Tap("batterIndi");
        EnginePlay.WaitClear(f, "Terminal_1");
        f.Driver.Tap("Terminal_1");
        // The second tap goes to the point on the screen where the clamp lies, not to the terminal
        // by name, so it lands on whatever is on top there, as a child's finger would.
        f.Driver.TapAt(f.Driver.Find("Terminal_1_Clamp") is { } clamp
            ? BubbleGarage.Platform.Automation.HitAreas.ScreenRect(clamp).center : default);
        // Three seconds give a wrong second count time to show: the count must still be 1 and the
        // battery view still open.
        f.Driver.Advance(3);
        Assert.Equal(1, e.terminalCount);
        Assert.True(e.onetime_battery);
        Assert.True(f.Driver.IsActive("batterWorking"));

        f.Driver.Tap("Terminal_2");
        // The oil view is active before the black image has gone, so both are awaited.
        f.Driver.WaitUntilOrThrow(() => f.Driver.IsActive("oilWorking") && !f.Driver.IsActive("blackImage"), 5, "the oil view");
        Assert.Equal(2, e.terminalCount);
        Assert.False(f.Driver.IsActive("batterWorking"));
    }

    [Fact]
    public void An_oil_can_dropped_beside_the_filler_comes_back_and_pours_on_the_next_try()
    {
        using var f = new ClassicFixture();
        var e = EnginePlay.Open(f);
        var d = f.Driver;
        EnginePlay.OpenBay(f);
        EnginePlay.BlowLeaves(f, e);
        EnginePlay.ConnectBattery(f);
        EnginePlay.WaitClear(f, "PlayItemsComing");
        d.Tap("PlayItemsComing");
        d.Advance(1.2f);
        var can = d.Find(ClassicNames.OilCan);
        // Read after the can has had time to slide in, so this is its resting place and not a
        // point along the way.
        var home = can.transform.position;
        d.DragAlong([BubbleGarage.Platform.Automation.HitAreas.ScreenRect(can).center, new(1100, 150)], 0.8f);
        d.Advance(0.6f);
        Assert.Equal(home.x, can.transform.position.x, 1);
        Assert.Equal(home.y, can.transform.position.y, 1);
        Assert.True(e.onetime_soaps);

        var reached = new List<string>();
        // Listening starts only after the missed drop, so the pouring step awaited below can come
        // from the second try alone.
        e.chain!.Reached += reached.Add;
        d.Drag(ClassicNames.OilCan, ClassicNames.Filler, 1.5f);
        d.WaitUntilOrThrow(() => reached.Contains(nameof(EngineWork_Controller.OilWorking_Done)), 10, "the oil to pour");
        d.WaitUntilOrThrow(() => d.IsActive("soapGun_Panel"), 15, "the lift to go up");
        // The lift's height and the filled pillar are read only once the soap gun panel shows,
        // when the lift has finished rising.
        Assert.Equal(EngineWork_Controller.LiftUpY, e.stand!.transform.localPosition.y, 1);
        Assert.Equal(1f, e.pillar_2!.fillAmount, 3);
    }

    [Fact]
    public void Without_an_ad_manager_the_level_starts_and_its_Next_still_goes_to_the_level_choice()
    {
        using var f = new ClassicFixture();
        // Cleared before the level opens, so that its start as well as its end runs without an ad
        // manager. The fixture's own recorder still exists, which is how the test can check that
        // no event reached it.
        IShellAds.Current = null;
        var e = EnginePlay.Open(f);
        f.Driver.Advance(1);
        Assert.True(f.Driver.IsActive("engineIdi"));
        // Called directly, because the popup that carries the button only comes after the whole
        // level has been played.
        e.NextBTN();
        f.Driver.WaitForScene(SceneNames.Loading, 2);
        Assert.Equal(SceneNames.Selection, Loading.SceneToLoad);
        Assert.Empty(f.Ads.Events);
        Assert.DoesNotContain(Log.Problems, p => p.Level == LogLevel.Error);
    }

    [Fact]
    public void The_blower_blows_the_dust_cloud_only_while_it_is_over_it()
    {
        using var f = new ClassicFixture();
        EnginePlay.Open(f);
        EnginePlay.OpenBay(f);
        EnginePlay.WaitClear(f, "Blower_Panel");
        f.Driver.Tap("BlowerSelection(0)");
        f.Driver.Advance(0.5f);
        var dust = f.Driver.Find(ClassicNames.Dust)!;
        var anim = dust.GetComponent<BubbleGarage.Platform.Animation.Animator>()!;
        var puff = dust.transform.Find("Puff_0")!.GetComponent<BubbleGarage.Platform.UI.Image>()!;
        // The alpha before blowing is the measure for the rest of the test: it must fall while the
        // blower is over the cloud.
        var thick = puff.color.a;
        Assert.False(anim.enabled);

        f.Driver.Drag(ClassicNames.Blower, ClassicNames.Dust, 3);
        f.Driver.Advance(0.5f);

        Assert.True(puff.color.a < thick, "the dust did not thin out under the blower");
        Assert.False(anim.enabled);   // the blower went back to its place and left the cloud
        Assert.Equal(0, anim.speed);
        var after = puff.color.a;
        f.Driver.Advance(1);
        // Compared without tolerance: a second after the blower has left, the puff must not have
        // thinned any further.
        Assert.Equal(after, puff.color.a);
    }
}
