using BubbleGarage.Jobs.Police.Paint;
using BubbleGarage.Platform.Core;
using BubbleGarage.Plays.Police;

namespace BubbleGarage.Game.Tests.Police.Paint;

/// <summary>A rig on the police job opened at the paint or the finishing station through the stored resume index.</summary>
public sealed class PaintRig : PlayRig
{
    public void OpenAt(int station) => PolicePaintPlay.OpenAt(this, station);

    public ModeTwoFinalScene Final => ModeTwoFinalScene.Instance ?? throw new InvalidOperationException("no finishing station");

    public ModeTwoPaintingScene PaintStation => Driver.Find(PaintStationBuilder.Name).GetComponent<ModeTwoPaintingScene>()!;

    public IEnumerable<string> ErrorLines => Log.Problems.Where(p => p.Level == LogLevel.Error).Select(p => p.Message);
}
