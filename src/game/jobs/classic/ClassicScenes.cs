/*
 * Registers the wash level and the classic menu under their scene names, handing over each Build
 * method uncalled, and has the other three levels register themselves.
 */
using BubbleGarage.Shell;

namespace BubbleGarage.Jobs.Classic;

/// <summary>The classic levels' scenes and the classic menu.</summary>
public static class ClassicScenes
{
    public const string ClassicMenu = "ClassicMenu";

    public static void Register(Engine engine)
    {
        engine.Scenes.Register(SceneNames.Level_1_Wash, WashLevelSceneBuilder.Build);
        engine.Scenes.Register(ClassicMenu, ClassicMenuSceneBuilder.Build);
        RepairLevelScene.Register(engine);
        TyreLevelScene.Register(engine);
        EngineLevelScene.Register(engine);
    }
}
