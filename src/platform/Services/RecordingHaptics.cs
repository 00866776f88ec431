using BubbleGarage.Platform.Core;

namespace BubbleGarage.Platform.Services;

/// <summary>
/// Desktop haptics: requests are recorded in order, and passed on as a gentle rumble to the registry's
/// gamepad when one is connected. A dragged tool pulses every frame, so only the last
/// <see cref="KeptPulses"/> are kept: a game left running for days must not grow by each one.
/// </summary>
public sealed class RecordingHaptics : IHaptics
{
    // Soft on purpose: a light tick for selections, a firmer bump for impacts, never a harsh buzz.
    public const float SelectionStrength = 0.25f, SelectionSeconds = 0.05f;
    public const float HeavyStrength = 0.7f, HeavySeconds = 0.15f;
    public const float VibrateStrength = 0.5f, VibrateSeconds = 0.4f;

    readonly object gate = new();
    readonly Func<IRumble?> rumble;
    /// <summary>The most recent pulses kept; <see cref="Recorded"/> counts them all.</summary>
    public const int KeptPulses = 100_000;

    readonly Queue<HapticPulse> pulses = new();
    long recorded;
    int vibrations;
    bool rumbleFailureLogged;

    /// <summary>Haptics that rumble whatever pad <paramref name="rumble"/> returns at the moment of the pulse.</summary>
    public RecordingHaptics(Func<IRumble?> rumble) { this.rumble = rumble; }

    /// <summary>The last <see cref="KeptPulses"/> pulses, in order.</summary>
    public IReadOnlyList<HapticPulse> Pulses
    {
        get { lock (gate) return pulses.ToArray(); }
    }

    /// <summary>Every pulse asked for since the start.</summary>
    public long Recorded
    {
        get { lock (gate) return recorded; }
    }

    /// <summary>How many plain vibrations were asked for.</summary>
    public int Vibrations
    {
        get { lock (gate) return vibrations; }
    }

    public void Pulse(HapticPulse kind)
    {
        lock (gate)
        {
            if (pulses.Count == KeptPulses) pulses.Dequeue();
            pulses.Enqueue(kind);
            recorded++;
        }
        if (kind == HapticPulse.HeavyImpact) Rumble(HeavyStrength, HeavySeconds);
        else Rumble(SelectionStrength, SelectionSeconds);
    }

    public void Vibrate()
    {
        lock (gate) vibrations++;
        Rumble(VibrateStrength, VibrateSeconds);
    }

    void Rumble(float strength, float seconds)
    {
        var pad = rumble();
        if (pad == null) return;
        try
        {
            if (pad.IsConnected) pad.Pulse(strength, seconds);
        }
        catch (Exception e)
        {
            // A pad driver that fails must not take the game with it.
            if (rumbleFailureLogged) return;
            rumbleFailureLogged = true;
            Log.Error($"gamepad rumble failed ({e.GetType().Name}: {e.Message}); haptics keep being recorded");
        }
    }
}
