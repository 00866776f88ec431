using BubbleGarage.Platform.Core;

namespace BubbleGarage.App;

/// <summary>Every scene the program can open, and the one it opens first.</summary>
public static class GameScenes
{
    /// <summary>Until the game's own scenes land, the window opens on the platform demo.</summary>
    public static string First => Demo.PlatformDemoScene.Name;

    public static void Register(Engine engine)
    {
        Demo.PlatformDemoScene.Register(engine);
        BubbleGarage.Platform.Raylib.Demo.BackendDemoScene.Register(engine);
    }
}
