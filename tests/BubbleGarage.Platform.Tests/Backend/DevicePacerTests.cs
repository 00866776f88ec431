using BubbleGarage.Platform.Raylib;

namespace BubbleGarage.Platform.Tests.Backend;

public class DevicePacerTests
{
    double now;

    DevicePacer Pacer() => new(48000, () => now);

    /// <summary>Hands the device <paramref name="periods"/> periods at once, sleeping as told, as its thread does.</summary>
    double Flood(DevicePacer pacer, int periods)
    {
        var waited = 0.0;
        for (var i = 0; i < periods; i++)
        {
            var wait = pacer.Delivered(480).TotalSeconds;
            waited += wait;
            now += wait;
        }
        return waited;
    }

    [Fact]
    public void A_device_that_asks_as_it_plays_never_waits()
    {
        var pacer = Pacer();
        for (var i = 0; i < 1000; i++)
        {
            // A sound card: a few buffers up front, then one 10 ms period every 10 ms.
            Assert.Equal(TimeSpan.Zero, pacer.Delivered(480));
            if (i >= 4) now += 0.01;
        }
    }

    [Fact]
    public void A_device_without_a_clock_is_held_to_real_time()
    {
        var waited = Flood(Pacer(), 100);   // a second's sound as fast as it can
        Assert.Equal(1.0 - DevicePacer.MaxLeadSeconds, waited, 2);
    }

    [Fact]
    public void A_device_that_fell_behind_is_not_owed_a_burst()
    {
        var pacer = Pacer();
        pacer.Delivered(480);
        now += 2;   // paused for two seconds
        Assert.Equal(TimeSpan.Zero, pacer.Delivered(480));
        var waited = Flood(pacer, 100);
        Assert.Equal(1.0 - DevicePacer.MaxLeadSeconds, waited, 1);
    }
}
