using BubbleGarage.Shell;

namespace BubbleGarage.Jobs.Classic;

/// <summary>Registers the tyre level's scene with the engine.</summary>
public static class TyreLevelScene
{
    public static void Register(Engine engine) => engine.Scenes.Register(SceneNames.Level_3_Tyre, TyreLevelSceneBuilder.Build);
}
