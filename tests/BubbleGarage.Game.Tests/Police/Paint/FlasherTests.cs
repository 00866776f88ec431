using BubbleGarage.Jobs.Police.Paint;
using BubbleGarage.Parents;
using BubbleGarage.Plays.Police;

namespace BubbleGarage.Game.Tests.Police.Paint;

/// <summary>The police light's flasher: lamps on one by one, off in the same order, again and again.</summary>
public sealed class FlasherTests
{
    [Theory]
    [InlineData(false, 0.03f)]
    [InlineData(true, 0.25f)]   // calm motion: slower than twice a second
    public void Four_lamps_light_in_turn_and_go_out_in_the_same_order(bool calm, float step)
    {
        using var rig = new PaintRig();
        ParentSettings.ReducedMotion = calm;
        rig.OpenAt(PolicePaintPlay.FinishStation);
        var light = rig.Final.PoliceLights[0]!;
        var flasher = light.GetComponent<TraficLightAnim>()!;
        Assert.False(flasher.enabled);
        Assert.Equal(4, flasher.lights.Length);

        flasher.enabled = true;
        var changes = new List<(double at, int lamp, bool on)>();
        var was = flasher.lights.Select(l => l!.activeSelf).ToArray();
        var start = rig.GameSeconds;
        var cycles = 5;
        while (rig.GameSeconds - start < cycles * 8 * step + 0.05)
        {
            rig.Frame();
            for (var i = 0; i < 4; i++)
                if (flasher.lights[i]!.activeSelf != was[i])
                {
                    was[i] = !was[i];
                    changes.Add((rig.GameSeconds, i, was[i]));
                }
        }

        var expected = Enumerable.Range(0, changes.Count).Select(k => (lamp: k % 4, on: k % 8 < 4));
        Assert.Equal(expected, changes.Select(c => (c.lamp, c.on)));
        var firstOn = changes.Where(c => c.lamp == 0 && c.on).Select(c => c.at).ToArray();
        Assert.True(firstOn.Length >= cycles, $"{firstOn.Length} cycles");
        var period = (firstOn[^1] - firstOn[0]) / (firstOn.Length - 1);
        Assert.Equal(8 * step, period, 0.02);
    }
}
