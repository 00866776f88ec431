using BubbleGarage.Jobs.Police.Paint;
using BubbleGarage.Parents;
using BubbleGarage.Platform.Rendering;
using BubbleGarage.Plays;
using BubbleGarage.Plays.Police;

namespace BubbleGarage.Game.Tests.Police.Paint;

/// <summary>The police light's glow: the two halves swap softly, well under three flashes a second, slower with calm motion.</summary>
public sealed class FlasherTests
{
    [Theory]
    [InlineData(false, PaintLayout.GlowSeconds)]
    [InlineData(true, PaintLayout.CalmGlowSeconds)]
    public void The_two_halves_of_the_light_glow_in_turn_at_a_gentle_rate(bool calm, float period)
    {
        using var rig = new PaintRig();
        ParentSettings.ReducedMotion = calm;
        rig.OpenAt(PolicePaintPlay.FinishStation);
        var flasher = rig.Final.PoliceLights[0]!.GetComponent<TraficLightAnim>()!;
        Assert.False(flasher.enabled);
        Assert.Equal(4, flasher.lights.Length);

        using var meter = new FlashMeter(rig);
        flasher.enabled = true;
        var alpha = (int i) => flasher.lights[i]!.GetComponent<SpriteRenderer>()!.color.a;
        var start = rig.GameSeconds;
        var brightest = new[] { (alpha: 0f, at: 0.0), (alpha: 0f, at: 0.0) };
        while (rig.GameSeconds - start < 4 * period)
        {
            rig.Frame();
            Assert.All(flasher.lights, l => Assert.True(l!.activeSelf));
            Assert.Equal(alpha(0), alpha(1), 3);   // the red pair together
            Assert.Equal(alpha(2), alpha(3), 3);   // the blue pair together
            Assert.Equal(TraficLightAnim.Dim + TraficLightAnim.Bright, alpha(0) + alpha(2), 2);   // one swells as the other fades
            var t = (rig.GameSeconds - start) % period;
            for (var half = 0; half < 2; half++)
                if (alpha(2 * half) > brightest[half].alpha) brightest[half] = (alpha(2 * half), t);
        }
        // The red pair is brightest half a swap in, the blue pair at the start of each swap (a frame late: the glow starts on the next one).
        Assert.Equal(period / 2, brightest[0].at, 0.05);
        Assert.True(Math.Min(brightest[1].at, period - brightest[1].at) < 0.05, $"blue brightest {brightest[1].at:0.000} s into the swap");

        var lamps = meter.Flashing().Where(r => r.Thing.Contains("/Lamp")).ToList();
        if (!calm) Assert.Equal(4, lamps.Count);   // the meter sees every lamp swell and fade
        Assert.All(lamps, r => Assert.True(r.Rate <= 1, $"{r.Thing}: {r.Rate} flashes a second"));
    }
}
