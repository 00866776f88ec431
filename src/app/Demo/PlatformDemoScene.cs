using BubbleGarage.Platform.Core;

namespace BubbleGarage.App.Demo;

/// <summary>A small scene that shows the platform at work.</summary>
public static class PlatformDemoScene
{
    public const string Name = "PlatformDemo";

    public static void Register(Engine engine) => engine.Scenes.Register(Name, Build);

    static void Build()
    {
        var cam = new GameObject("Main Camera") { tag = "MainCamera" };
        cam.AddComponent<BubbleGarage.Platform.Rendering.Camera>();
    }
}
