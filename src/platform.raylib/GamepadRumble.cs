using BubbleGarage.Platform.Core;
using BubbleGarage.Platform.Services;
using RL = Raylib_cs.Raylib;

namespace BubbleGarage.Platform.Raylib;

/// <summary>
/// Rumble on the first gamepad. Raylib-cs exposes SetGamepadVibration, but the desktop (GLFW) build of the
/// native library only logs "not available" for it, so pulses are validated and counted and the motor call is
/// made only where <see cref="NativeVibration"/> says it works.
/// </summary>
public sealed class GamepadRumble : IRumble
{
    public const float MaxSeconds = 5;

    readonly int gamepad;

    public GamepadRumble(int gamepad = 0) { this.gamepad = gamepad; }

    /// <summary>Whether the native library drives the motors (false for the GLFW desktop build we ship).</summary>
    public static bool NativeVibration { get; set; }

    /// <summary>Needs an open window; false before one exists.</summary>
    public bool IsConnected => RL.IsWindowReady() && RL.IsGamepadAvailable(gamepad);

    public int PulseCount { get; private set; }
    public float LastStrength { get; private set; }
    public float LastSeconds { get; private set; }

    public void Pulse(float strength, float seconds)
    {
        if (!float.IsFinite(strength) || !float.IsFinite(seconds) || seconds < 0)
        {
            Log.Error($"rumble pulse ignored: strength {strength}, {seconds} s");
            return;
        }
        strength = Math.Clamp(strength, 0, 1);
        seconds = Math.Min(seconds, MaxSeconds);
        if (strength == 0 || seconds == 0 || !IsConnected) return;
        PulseCount++;
        LastStrength = strength;
        LastSeconds = seconds;
        if (NativeVibration) RL.SetGamepadVibration(gamepad, strength, strength, seconds);
        else Log.WarnOnce("rumble-unavailable", "gamepad rumble is not available in this desktop build; pulses are ignored");
    }
}
