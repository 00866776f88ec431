using BubbleGarage.Platform.Core;

namespace BubbleGarage.App;

/// <summary>Every scene the program can open, and the one it opens first.</summary>
public static class GameScenes
{
    public static string First => BubbleGarage.Scenes.GameScenes.First;

    /// <summary>
    /// The game's scenes, plus a developer demo scene when it is the one asked for: demos stay out of the
    /// game's own scene list, so no button can ever lead a child there.
    /// </summary>
    public static void Register(Engine engine, string? requested = null)
    {
        BubbleGarage.Scenes.GameScenes.Register(engine);
        if (requested == Demo.PlatformDemoScene.Name) Demo.PlatformDemoScene.Register(engine);
        if (requested == BubbleGarage.Scratch.ScratchDemoScene.Name) BubbleGarage.Scratch.ScratchDemoScene.Register(engine);
        if (IsBackendDemo(requested)) BubbleGarage.Platform.Raylib.Demo.BackendDemoScene.Register(engine);
    }

    /// <summary>Whether a scene name is one of the developer demos rather than the game's.</summary>
    public static bool IsDemo(string name) =>
        name == Demo.PlatformDemoScene.Name || name == BubbleGarage.Scratch.ScratchDemoScene.Name || IsBackendDemo(name);

    static bool IsBackendDemo(string? name) => name != null && name.StartsWith("Backend", StringComparison.Ordinal);
}
