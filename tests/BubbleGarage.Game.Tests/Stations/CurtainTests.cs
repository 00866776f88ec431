/*
 * Checks the black curtain that hides a change of view: its fade, the moment of the swap, what it
 * does when it cannot show, and the taps it holds back. The tests start Curtain.Cover as a
 * coroutine, step the time by hand and read the picture's alpha, IsShowing and the time at which
 * the swap callback ran. Most of them use a bare HeadlessHost; the tap test needs a PlayRig, with
 * a scene, a camera and a driver that taps.
 */
using BubbleGarage.Jobs.CarService.Rear;
using BubbleGarage.Platform.Automation;
using BubbleGarage.Platform.Core;
using BubbleGarage.Platform.Hosting;
using BubbleGarage.Platform.Mathematics;
using BubbleGarage.Platform.Physics;
using BubbleGarage.Platform.Rendering;
using BubbleGarage.Platform.UI;
using BubbleGarage.Plays;
using BubbleGarage.Stations;

namespace BubbleGarage.Game.Tests.Stations;

public sealed class CurtainTests
{
    /// <summary>A curtain on a canvas with its black picture, as the jobs' scenes build it.</summary>
    static Curtain OnCanvas()
    {
        var canvas = new GameObject("Canvas", new RectTransform());
        canvas.AddComponent<Canvas>();
        var black = new GameObject("BlackScreen", new RectTransform());
        black.transform.SetParent(canvas.transform, false);
        var curtain = canvas.AddComponent<Curtain>();
        curtain.black = black.AddComponent<Image>();
        return curtain;
    }

    [Fact]
    public void The_standard_curtain_closes_in_0_7_s_swaps_unseen_holds_0_1_s_opens_in_0_7_s_and_hides()
    {
        using var host = new HeadlessHost();
        var curtain = OnCanvas();
        var black = curtain.black!.gameObject;
        curtain.black.color = new Color(0, 0, 0, 0);
        // The picture starts switched off, so Cover itself has to wake it; IsShowing is checked
        // right after the start, before a frame has run.
        black.SetActive(false);
        host.Frame();
        float? swappedAt = null, alphaAtSwap = null;
        var start = Time.time;
        // The callback notes time and alpha at the very moment of the swap, since a later look
        // could not tell whether the screen was fully black then.
        curtain.StartCoroutine(curtain.Cover(() => { swappedAt = Time.time - start; alphaAtSwap = curtain.black.color.a; }));
        Assert.True(curtain.IsShowing);
        host.Advance(0.35f);
        // Half of the 0.7 s closing has passed, so a linear fade stands near 0.5.
        Assert.InRange(curtain.black.color.a, 0.4f, 0.6f);   // linear
        host.Advance(0.4f);
        Assert.Equal(0.7f, swappedAt!.Value, 2);
        Assert.Equal(1f, alphaAtSwap!.Value, 3);
        // The clock goes from 0.75 s to about 1.45 s, just short of the 1.5 s total, so the
        // curtain must still show; the next step takes it to about 1.6 s and past the end.
        host.Advance(0.7f);
        Assert.True(curtain.IsShowing);
        host.Advance(0.15f);
        Assert.False(curtain.IsShowing);
        Assert.Equal(1.5f, CurtainTiming.Standard.Total, 3);
    }

    [Fact]
    public void A_curtain_of_its_own_timing_starts_from_clear_and_swaps_when_it_is_black()
    {
        using var host = new HeadlessHost();
        var curtain = OnCanvas();
        var black = curtain.black!.gameObject;
        curtain.black.color = new Color(0, 0, 0, 1);   // left black by whoever hid it
        black.SetActive(false);
        host.Frame();
        var quick = new CurtainTiming(In: 0.2f, Hold: 0, Out: 0.2f);
        float? swappedAt = null;
        var start = Time.time;
        curtain.StartCoroutine(curtain.Cover(() => swappedAt = Time.time - start, quick));
        host.Frame();
        // One frame into a 0.2 s fade the alpha is small but above zero. A fade that began from
        // the colour left behind would read 1 here.
        Assert.InRange(curtain.black.color.a, 0.01f, 0.3f);   // fading in from clear, not black at once
        host.Advance(0.3f);
        Assert.Equal(0.2f, swappedAt!.Value, 1);
        // About 0.6 s have passed by now, well over the 0.4 s this timing takes with no hold.
        host.Advance(0.3f);
        Assert.False(curtain.IsShowing);
    }

    [Theory]
    [InlineData(false)]   // no picture
    [InlineData(true)]    // a picture, but the curtain asleep
    public void Without_a_picture_or_asleep_the_swap_happens_at_once_and_only_once_and_nothing_shows(bool picture)
    {
        using var host = new HeadlessHost();
        // The log is shared, so it is emptied first; otherwise an error from an earlier test could
        // fail the check at the end.
        Log.Reset();
        var go = new GameObject("c", new RectTransform());
        go.AddComponent<Canvas>();
        var curtain = go.AddComponent<Curtain>();
        if (picture)
        {
            var black = new GameObject("BlackScreen", new RectTransform());
            black.transform.SetParent(go.transform, false);
            curtain.black = black.AddComponent<Image>();
            black.SetActive(false);
        }
        // Another object runs the coroutine, so the request does not hang on the curtain being
        // enabled.
        var asker = new GameObject("Station").AddComponent<Station>();
        host.Frame();
        if (picture) curtain.enabled = false;
        var swaps = 0;
        asker.StartCoroutine(curtain.Cover(() => swaps++));
        // No frame has run since the start, so the swap must happen in the coroutine's first step,
        // before it waits for anything. The later check, after 2 s, catches a second swap.
        Assert.Equal(1, swaps);
        host.Advance(2);
        Assert.Equal(1, swaps);
        Assert.False(curtain.IsShowing);
        Assert.DoesNotContain(Log.Problems, p => p.Level == LogLevel.Error);
    }

    sealed class Station : Behaviour { }

    sealed class Target : Behaviour, IPointerDownHandler
    {
        public int presses;
        public void OnPointerDown(PointerEventData e) => presses++;
    }

    /// <summary>
    /// What the view change shows must not start under the black: a world target the swap brings in takes no
    /// tap while the curtain closes, holds or opens, and takes the first one once it is open.
    /// </summary>
    [Fact]
    public void A_tap_under_the_curtain_reaches_nothing_and_the_first_tap_once_it_is_open_lands()
    {
        using var rig = new PlayRig();
        Curtain curtain = null!;
        Target target = null!;
        rig.Engine.Scenes.Register("CurtainScene", () =>
        {
            new GameObject("Main Camera") { tag = "MainCamera" }.AddComponent<Camera>();
            // The curtain comes from StationParts here, not from OnCanvas, so the way stations
            // build one is tried against real taps as well.
            curtain = StationParts.Curtain("BlackScreen", new GameObject("Stage").transform);
            var go = new GameObject("Circle");
            go.AddComponent<CircleCollider2D>().radius = 1;
            target = go.AddComponent<Target>();
        });
        rig.Open("CurtainScene");
        // The circle lies around the world's origin, so a tap aimed there hits its middle.
        var at = HitAreas.WorldToScreen(Vector3.zero);
        var start = Time.time;
        curtain.StartCoroutine(curtain.Cover(() => { }));
        var taps = 0;
        // The taps end about 0.1 s before the curtain is gone, so that IsShowing is still sure to
        // hold within the loop. The 0.05 s steps spread them over the closing, the hold and the
        // opening.
        while (Time.time - start < CurtainTiming.Standard.Total - 0.1f)
        {
            Assert.True(curtain.IsShowing);
            rig.Driver.TapAt(at);
            taps++;
            rig.Driver.Advance(0.05f);
        }
        // Guards the next check: no presses would prove nothing if the loop had hardly tapped.
        Assert.True(taps > 10);
        Assert.Equal(0, target.presses);
        rig.Driver.Advance(0.2f);
        Assert.False(curtain.IsShowing);
        rig.Driver.TapAt(at);
        Assert.Equal(1, target.presses);
    }

    [Fact]
    public void A_swap_that_hides_the_station_that_asked_for_the_curtain_still_lets_the_curtain_open()
    {
        using var host = new HeadlessHost();
        var curtain = OnCanvas();
        var black = curtain.black!.gameObject;
        black.SetActive(false);
        var station = new GameObject("Station").AddComponent<Station>();
        host.Frame();
        // The swap switches off the very object whose coroutine runs Cover, so the hold and the
        // opening must not depend on that object staying active. Otherwise the screen would stay
        // black.
        station.StartCoroutine(curtain.Cover(() => station.gameObject.SetActive(false)));
        host.Advance(2);
        Assert.False(curtain.IsShowing);
    }
}
