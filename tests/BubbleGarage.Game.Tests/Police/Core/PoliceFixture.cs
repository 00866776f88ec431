using BubbleGarage.Jobs.Police.Core;
using BubbleGarage.Jobs.Police.Scene;
using BubbleGarage.Platform.Storage;
using BubbleGarage.Shell;

namespace BubbleGarage.Game.Tests.Police.Core;

/// <summary>The shared play rig with the police job at hand, opened at a stored station.</summary>
sealed class PoliceFixture : PlayRig
{
    public PoliceFixture(string? dataDirectory = null) : base(dataDirectory)
    {
        Engine.Scenes.Register(SceneNames.MainScene2, PoliceSceneBuilder.Build);
    }

    public ModeTwoController Controller => ModeTwoController.Instance!;

    /// <summary>Opens the job as a child who has reached station <paramref name="station"/> (null: a first visit).</summary>
    public void OpenJob(int? station = null)
    {
        if (station is { } k)
        {
            Settings.SetInt(StoredKeys.FirstTime, 1);
            Settings.SetInt(StoredKeys.SavedMode_Police, k);
        }
        Open(SceneNames.MainScene2);
    }
}
