using BubbleGarage.Plays;

namespace BubbleGarage.Game.Tests.CarServiceSecondHalf;

/// <summary>A rig with the car service's last stations in their own scene, opened at the stored resume point.</summary>
public sealed class SecondHalfFixture : PlayRig
{
    public SecondHalfFixture() => CarServiceSecondHalfPlay.Register(this);

    public void OpenStations() => Open(CarServiceSecondHalfPlay.Scene);
}
