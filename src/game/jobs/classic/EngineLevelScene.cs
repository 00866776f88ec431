using BubbleGarage.Shell;

namespace BubbleGarage.Jobs.Classic;

/// <summary>Registers the engine level's scene with the game.</summary>
public static class EngineLevelScene
{
    public static void Register(Engine engine) =>
        engine.Scenes.Register(SceneNames.Level_4_Engine, EngineLevelSceneBuilder.Build);
}
