/*
 * Runs ToolTrip's coroutines on a headless host and checks the order of the legs, when their
 * callbacks run and the hiding at the end. One test starts a departure of two legs on a helper
 * behaviour and advances simulated time between checks. The other steps the enumerator by hand,
 * with no coroutine, to show that a null tool ends the trip on the first step.
 */
using System.Collections;
using BubbleGarage.Platform.Core;
using BubbleGarage.Platform.Hosting;
using BubbleGarage.Platform.Tweening;
using BubbleGarage.Stations.Tools;

namespace BubbleGarage.Game.Tests.Stations;

public sealed class ToolTripTests
{
    /// <summary>
    /// Hosts the coroutine on an object other than the tool, which the trip itself deactivates.
    /// </summary>
    sealed class Runner : Behaviour { }

    [Fact]
    public void A_leaving_tool_takes_its_legs_one_after_the_other_with_each_whoosh_at_its_start_then_hides()
    {
        using var host = new HeadlessHost();
        var runner = new GameObject("r").AddComponent<Runner>();
        var tool = new GameObject("Hose");
        var whooshes = new List<(int leg, float x, float y)>();
        host.Frame();
        // The legs fill 0 to 0.5 s and 0.5 to 1.5 s; the checks below fall at 0.3, 0.6, 1.1 and
        // 1.7 s.
        runner.StartCoroutine(ToolTrip.Leave(tool,
            Leg.ToX(400, 0.5f).Then(() => whooshes.Add((1, tool.transform.localPosition.x, tool.transform.localPosition.y))),
            Leg.ToY(-900, 1, Ease.Linear).Then(() => whooshes.Add((2, tool.transform.localPosition.x, tool.transform.localPosition.y)))));
        host.Advance(0.3f);
        Assert.Equal(0, tool.transform.localPosition.y, 2);   // the second leg waits for the first
        host.Advance(0.3f);
        Assert.Equal(400, tool.transform.localPosition.x, 1);
        host.Advance(0.5f);
        // About 0.6 s into a linear leg of 1 s, y is near -540.
        Assert.InRange(tool.transform.localPosition.y, -600, -300);
        Assert.True(tool.activeSelf);
        host.Advance(0.6f);
        Assert.False(tool.activeSelf);
        // Each callback notes the position as it runs: leg 2 records (400, 0), so it ran after the
        // first leg had arrived and before the second had moved.
        Assert.Equal([(1, 0f, 0f), (2, 400f, 0f)], whooshes);
    }

    [Fact]
    public void A_trip_of_a_missing_tool_is_over_at_once()
    {
        using var host = new HeadlessHost();
        var steps = ToolTrip.Travel(null, Leg.To(1, 1, 1));
        Assert.False(steps.MoveNext());
    }
}
