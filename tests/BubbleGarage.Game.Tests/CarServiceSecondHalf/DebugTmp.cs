/*
 * Plays the second half of the car service and writes the state it ends in to the test output,
 * without asserting anything. A play that fails is caught and printed, so the dump of that moment
 * still follows.
 */
using BubbleGarage.Platform.Core;
using BubbleGarage.Plays;
using Xunit;
using Xunit.Abstractions;

namespace BubbleGarage.Game.Tests.CarServiceSecondHalf;

public sealed class DebugTmp(ITestOutputHelper o)
{
    [Fact]
    public void Dump()
    {
        using var rig = new SecondHalfFixture();
        rig.OpenStations();
        try { CarServiceSecondHalfPlay.All(rig); } catch (Exception e) { o.WriteLine("FAIL " + e.Message); }
        o.WriteLine($"t={rig.GameSeconds}");
        var mh = GameObject.Find("MirrorHammer"); o.WriteLine($"mh={mh} bg={GameObject.Find("backgrdound")?.transform.localScale} hammer={GameObject.Find("hammerTool")?.transform.localPosition} inst={BubbleGarage.Modes.CarService.MirrorPaint.MirrorSceneController.Instance}");
        // Casts at the centre of the mirror's screen area, so the names listed are what a tap
        // there would meet.
        if (mh != null) { var c = BubbleGarage.Platform.Automation.HitAreas.ScreenRect(mh).center; foreach (var h in BubbleGarage.Platform.UI.EventSystem.current.RaycastAll(c)) o.WriteLine(" ray: " + h.gameObject?.name); }
        foreach (var p in Log.Problems) o.WriteLine(p.Level + " " + p.Message);
        o.WriteLine(string.Join(",", rig.Chain.History));
    }
}
