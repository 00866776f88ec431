using BubbleGarage.Jobs.Police.Front;
using BubbleGarage.Platform.Core;
using BubbleGarage.Plays;
using BubbleGarage.Plays.Police;

namespace BubbleGarage.Game.Tests.Police.Front;

/// <summary>The police scene opened at one of the front stations, as a child coming back to it.</summary>
sealed class FrontFixture : PlayRig
{
    public const int Filling = 2, Bumper = 3, Light = 4;

    public FrontFixture(int station) => PoliceFrontPlay.OpenAt(this, station);

    public ModeTwoFillingBumbperWOrking FillingStation => ModeTwoFillingBumbperWOrking.Instance!;
    public ModeTwoMirrorGrill BumperStation => ModeTwoMirrorGrill.Instance!;
    public ModeTwoMirrorBroken LightStation => ModeTwoMirrorBroken.Instance!;

    public IEnumerable<string> ErrorLines => Log.Problems.Where(p => p.Level == LogLevel.Error).Select(p => p.Message);
}
