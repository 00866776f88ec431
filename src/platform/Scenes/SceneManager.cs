using BubbleGarage.Platform.Core;

namespace BubbleGarage.Platform.Scenes;

/// <summary>Loads scenes by name at the start of the next frame.</summary>
public static class SceneManager
{
    public static void LoadScene(string name) => Engine.Current.RequestScene(name);

    /// <summary>Starts building a scene ahead, a step a frame, so opening it later is quick (see <see cref="Engine.PrepareScene"/>).</summary>
    public static void PrepareScene(string name) => Engine.Current.PrepareScene(name);

    public static Scene GetActiveScene() => Engine.Current.ActiveScene;

    /// <summary>Raised after a scene's objects are built and awake.</summary>
    public static event Action<Scene>? sceneLoaded
    {
        add => Engine.Current.SceneLoaded += value;
        remove => Engine.Current.SceneLoaded -= value;
    }
}
