using BubbleGarage.Platform.Core;
using BubbleGarage.Platform.Storage;
using BubbleGarage.Plays;

namespace BubbleGarage.Game.Tests.CarServiceSecondHalf;

/// <summary>A rig with the car service's last stations in their own scene, opened at the stored resume point.</summary>
public sealed class SecondHalfFixture : PlayRig
{
    /// <summary>The station objects in chain order.</summary>
    public static readonly string[] StationObjects = ["BG14", "BG16", "BG17", "BodyPaint", "FinalLook"];

    public SecondHalfFixture() => CarServiceSecondHalfPlay.Register(this);

    public void OpenStations() => Open(CarServiceSecondHalfPlay.Scene);

    /// <summary>Opens the scene as a child coming back to station <paramref name="index"/> of the chain.</summary>
    public void OpenAt(int index)
    {
        Settings.SetInt(CarServiceSecondHalfPlay.ResumeKey, index);
        OpenStations();
    }

    /// <summary>Runs <paramref name="work"/> during the next frames, as a meter that has just measured would.</summary>
    public void Set(Action work)
    {
        work();
        Frame();
    }

    public IEnumerable<string> ErrorLines => Log.Problems.Where(p => p.Level == LogLevel.Error).Select(p => p.Message);
}
