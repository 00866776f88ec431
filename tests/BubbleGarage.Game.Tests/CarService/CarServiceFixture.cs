using BubbleGarage.Jobs.CarService;
using BubbleGarage.Plays;
using BubbleGarage.Shell;

namespace BubbleGarage.Game.Tests.CarService;

/// <summary>The shared play rig with the car-service job at hand.</summary>
sealed class CarServiceFixture : PlayRig
{
    public WarWasController Stage => WarWasController.Instance!;

    public void OpenJob() => Open(SceneNames.MainScene);
}
