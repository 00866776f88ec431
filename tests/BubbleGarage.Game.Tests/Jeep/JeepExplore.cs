/*
 * Plays the open jeep garage through to its final Next, writing each chain step and its game time
 * to the test output. It asserts nothing itself, so it fails only when a call throws.
 */
using BubbleGarage.Plays;
using BubbleGarage.Garage.Jeep;
using BubbleGarage.Platform.Core;
using BubbleGarage.Shell;
using Xunit;
using Xunit.Abstractions;

namespace BubbleGarage.Game.Tests.Jeep;

public sealed class JeepExplore
{
    readonly ITestOutputHelper output;
    public JeepExplore(ITestOutputHelper output) { this.output = output; }

    [Fact]
    public void Explore()
    {
        using var rig = new PlayRig();
        rig.Open(SceneNames.GamePlay);
        rig.Chain.Reached += s => output.WriteLine($"{rig.GameSeconds:0.0}s reached {s}");
        // The finally block reports logged problems and the meter even when play throws.
        try { JeepPlay.PlayFrom(rig); JeepPlay.FinalNext(rig); }
        finally
        {
            foreach (var p in Log.Problems) output.WriteLine($"{p.Level}: {p.Message}");
            output.WriteLine($"t={rig.GameSeconds:0.0} fill={GamePlay.instance?.Fillbar?.fillAmount}");
        }
    }
}
