/*
 * Checks that haptic pulses are recorded and, when a pad is connected, passed on to it as rumble.
 * Two tests go through the static Haptics calls and a running host's services; the others build
 * RecordingHaptics directly with a function that supplies the pad. FakePad stands in for the
 * hardware and notes each pulse or throws.
 */
using BubbleGarage.Platform.Core;
using BubbleGarage.Platform.Hosting;
using BubbleGarage.Platform.Services;

namespace BubbleGarage.Platform.Tests.Services;

public class HapticsTests
{
    sealed class FakePad : IRumble
    {
        public bool IsConnected { get; set; } = true;
        public bool Throw;
        public List<(float strength, float seconds)> Pulses = new();
        public void Pulse(float strength, float seconds)
        {
            // Throws before adding to the list, so a failed pulse leaves no trace on the pad.
            if (Throw) throw new InvalidOperationException("pad unplugged mid-call");
            Pulses.Add((strength, seconds));
        }
    }

    [Fact]
    public void Pulses_are_recorded_in_order_and_rumble_a_connected_pad()
    {
        using var host = new HeadlessHost();
        var pad = new FakePad();
        host.Engine.Services.Rumble = pad;

        Haptics.Pulse(HapticPulse.Selection);
        Haptics.Pulse(HapticPulse.HeavyImpact);
        Haptics.Vibrate();

        var haptics = (RecordingHaptics)host.Engine.Services.Haptics;
        Assert.Equal(new[] { HapticPulse.Selection, HapticPulse.HeavyImpact }, haptics.Pulses);
        Assert.Equal(1, haptics.Vibrations);
        // Vibrate also reaches the pad but is counted apart from the pulses: 2 pulses + 1
        // vibration = 3 rumbles.
        Assert.Equal(3, pad.Pulses.Count);
        var (light, heavy) = (pad.Pulses[0], pad.Pulses[1]);
        Assert.True(heavy.strength > light.strength && heavy.seconds > light.seconds);
        Assert.All(pad.Pulses, p => Assert.InRange(p.strength, 0.05f, 1f));
    }

    [Fact]
    public void Without_a_connected_pad_pulses_are_only_recorded()
    {
        using var host = new HeadlessHost();
        var haptics = (RecordingHaptics)host.Engine.Services.Haptics;
        // Recorded although Rumble has not been set, which is why the count below is 2.
        Haptics.Pulse(HapticPulse.Selection);           // no pad at all
        var pad = new FakePad { IsConnected = false };
        host.Engine.Services.Rumble = pad;
        Haptics.Pulse(HapticPulse.HeavyImpact);          // pad present but unplugged
        Assert.Equal(2, haptics.Pulses.Count);
        Assert.Empty(pad.Pulses);
    }

    [Fact]
    public void A_failing_pad_is_reported_once_and_the_game_carries_on()
    {
        Log.ToConsole = false;
        Log.Reset();
        var pad = new FakePad { Throw = true };
        // The pad arrives through a function, so no host is needed here.
        var haptics = new RecordingHaptics(() => pad);
        haptics.Pulse(HapticPulse.Selection);
        haptics.Pulse(HapticPulse.Selection);
        // Both pulses are recorded although the pad threw each time; only the first failure is
        // logged.
        Assert.Equal(2, haptics.Pulses.Count);
        Assert.Single(Log.Problems);
    }

    [Fact]
    public void A_long_run_keeps_the_last_pulses_and_a_count_not_every_pulse()
    {
        var haptics = new RecordingHaptics(() => null);
        var total = RecordingHaptics.KeptPulses + 10;
        for (var i = 0; i < total - 1; i++) haptics.Pulse(HapticPulse.Selection);
        // A different kind for the last pulse shows that the newest entry is kept and the older
        // ones make room. Recorded still counts all KeptPulses + 10.
        haptics.Pulse(HapticPulse.HeavyImpact);

        Assert.Equal(RecordingHaptics.KeptPulses, haptics.Pulses.Count);
        Assert.Equal(HapticPulse.HeavyImpact, haptics.Pulses[^1]);
        Assert.Equal(total, haptics.Recorded);
    }
}
