/*
 * Checks that pulses go through to the recording haptics service whatever the stored vibration
 * settings hold.
 */
using BubbleGarage.Audio;
using BubbleGarage.Platform.Services;
using BubbleGarage.Platform.Storage;
using BubbleGarage.Shell;

namespace BubbleGarage.Game.Tests.Audio;

public class HapticFeedbackTests
{
    /// <summary>
    /// The two keys run opposite ways: 1 means on for the first and off for the classic one, so (1,
    /// 0) is on in both.
    /// </summary>
    [Theory]
    [InlineData(1, 0)]
    [InlineData(0, 1)]   // switched off in both panels: pulses still fire
    public void Pulses_reach_the_haptics_whatever_the_vibration_switches_say(int vibration, int classicVibrationOn)
    {
        using var f = new AudioFixture();
        Settings.SetInt(StoredKeys.Vibration, vibration);
        Settings.SetInt(StoredKeys.vibrationOn, classicVibrationOn);
        HapticFeedback.Selection();
        HapticFeedback.HeavyImpact();
        HapticFeedback.Selection();
        var recorded = Assert.IsType<RecordingHaptics>(f.Engine.Services.Haptics);
        // The order is compared too, so the repeated selection must arrive as its own pulse.
        Assert.Equal([HapticPulse.Selection, HapticPulse.HeavyImpact, HapticPulse.Selection], recorded.Pulses);
        Assert.Equal(0, recorded.Vibrations);
    }
}
