/*
 * Passes the scene's name and its Build method to the engine, without calling Build here.
 */
using BubbleGarage.Shell;

namespace BubbleGarage.Jobs.Classic;

/// <summary>Registers the repair level's scene.</summary>
public static class RepairLevelScene
{
    public static void Register(Engine engine) => engine.Scenes.Register(SceneNames.Level_2_Repair, RepairLevelSceneBuilder.Build);
}
