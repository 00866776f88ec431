using BubbleGarage.Audio;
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

    /// <summary>What the first scene leaves running for every later one: the sound manager and the ad manager.</summary>
    public static void BuildSurvivors()
    {
        SoundManagerBuilder.Create(AudioLibrary.Load);   // a later one goes
        Ads.AdsManagerBuilder.Create(Ads.AdsType.TestAds);   // asks for consent before loading ads
    }

    /// <summary>
    /// Opens a scene now. A start anywhere but the first scene builds the first scene's survivors before it, so
    /// a level opened directly plays (sounds, analytics events) as it does after the splash.
    /// </summary>
    public static void OpenNow(Engine engine, string scene)
    {
        if (scene != First)
        {
            BuildSurvivors();
            // Two frames without game time: the managers start, mark themselves to survive, and the ad manager's
            // analytics switch (posted to the next frame) is on before the scene's own start logs its event.
            engine.Step(0);
            engine.Step(0);
        }
        engine.LoadSceneNow(scene);
    }
}
