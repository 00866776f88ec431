using BubbleGarage.Jobs.Police.Door;
using BubbleGarage.Jobs.Police.Scene;
using BubbleGarage.Platform.Core;
using BubbleGarage.Platform.Storage;
using BubbleGarage.Plays;
using BubbleGarage.Plays.Police;
using BubbleGarage.Shell;

namespace BubbleGarage.Game.Tests.Police.Door;

/// <summary>A rig with the police scene, opened at its door station as a child coming back to it.</summary>
public sealed class DoorFixture : PlayRig
{
    public DoorFixture()
    {
        if (!Engine.Scenes.Contains(SceneNames.MainScene2)) Engine.Scenes.Register(SceneNames.MainScene2, PoliceSceneBuilder.Build);
    }

    /// <summary>"FirstTime" = 1 and "SavedMode_Police" = 1, then the scene: the door station shows.</summary>
    public ModeTwoDoorWorking OpenDoor()
    {
        Settings.SetInt(StoredKeys.FirstTime, 1);
        Settings.SetInt(StoredKeys.SavedMode_Police, PoliceDoorPlay.StationIndex);
        Open(SceneNames.MainScene2);
        return Door;
    }

    public ModeTwoDoorWorking Door =>
        ModeTwoDoorWorking.Instance is { } d && d ? d : throw new InvalidOperationException("no door station");

    public IEnumerable<string> ErrorLines => Log.Problems.Where(p => p.Level == LogLevel.Error).Select(p => p.Message);
}
