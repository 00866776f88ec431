namespace BubbleGarage.Platform.Services;

/// <summary>A device that can rumble (a gamepad on desktop).</summary>
public interface IRumble
{
    bool IsConnected { get; }
    void Pulse(float strength, float seconds);
}
