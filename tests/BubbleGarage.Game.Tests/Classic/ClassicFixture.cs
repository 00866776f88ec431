using BubbleGarage.Jobs.Classic;
using BubbleGarage.Plays;
using BubbleGarage.Shell;

namespace BubbleGarage.Game.Tests.Classic;

/// <summary>The shared play rig with the wash level at hand.</summary>
sealed class ClassicFixture : PlayRig
{
    public CarWash_Controller Wash => CarWash_Controller.Instance!;

    public void OpenWash() => Open(SceneNames.Level_1_Wash);
}
