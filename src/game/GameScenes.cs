using BubbleGarage.Shell;

namespace BubbleGarage.Scenes;

/// <summary>Every scene the game has so far, and the one it opens first.</summary>
/// <remarks>
/// Not in the root namespace: there it would hide the program's own GameScenes from every namespace below
/// BubbleGarage (the tests' among them).
/// </remarks>
public static class GameScenes
{
    public const string First = SceneNames.Splash;

    public static void Register(Engine engine)
    {
        engine.Scenes.Register(SceneNames.Splash, SplashSceneBuilder.Build);
        engine.Scenes.Register(SceneNames.MainMenu, MainMenuSceneBuilder.Build);
        engine.Scenes.Register(SceneNames.Selection, SelectionSceneBuilder.Build);
        engine.Scenes.Register(SceneNames.Loading, LoadingSceneBuilder.Build);
        engine.Scenes.Register(SceneNames.DefaultScene, DefaultSceneBuilder.Build);
        BubbleGarage.Levels.Classic.ClassicScenes.Register(engine);
    }
}
