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
        BubbleGarage.Jobs.Classic.ClassicScenes.Register(engine);
        engine.Scenes.Register(SceneNames.GamePlay, BubbleGarage.Jobs.Jeep.JeepSceneBuilder.BuildInSteps);
        BubbleGarage.Parents.ParentCare.Attach(engine);
        engine.Scenes.Register(SceneNames.MainScene, BubbleGarage.Jobs.CarService.Scene.CarServiceSceneBuilder.BuildInSteps);
        engine.Scenes.Register(SceneNames.MainScene2, BubbleGarage.Jobs.Police.Scene.PoliceSceneBuilder.BuildInSteps);
    }

    /// <summary>What the first scene leaves running for every later one: the sound manager, the ad manager and the back key.</summary>
    public static void BuildSurvivors()
    {
        CreateSoundManager();
        CreateAdsManager();
        BackKey.Create();   // a later one goes
    }

    /// <summary>
    /// Opens a scene now, as <c>--scene</c> and a script's <c>load_scene</c> do. A start anywhere but the first
    /// scene first builds whichever of the first scene's survivors is missing, so a level opened directly plays
    /// (sounds, analytics events) as it does after the splash.
    /// </summary>
    public static void OpenNow(Engine engine, string scene)
    {
        if (scene != First && BuildMissingSurvivors())
        {
            // Two frames without game time: the managers start, mark themselves to survive, and the ad manager's
            // analytics switch (posted to the next frame) is on before the scene's own start logs its event.
            engine.Step(0);
            engine.Step(0);
        }
        engine.LoadSceneNow(scene);
    }

    /// <summary>Builds the survivors not already running; false when both were.</summary>
    static bool BuildMissingSurvivors()
    {
        var built = false;
        if (!SoundManager.Instance) { CreateSoundManager(); built = true; }
        if (!Ads.AdsManager.instance) { CreateAdsManager(); built = true; }
        if (!BackKey.Running) BackKey.Create();   // needs no frame to start
        return built;
    }

    static void CreateSoundManager() => SoundManagerBuilder.Create(AudioLibrary.Load);   // a later one goes

    static void CreateAdsManager() => Ads.AdsManagerBuilder.Create(Ads.AdsType.TestAds);   // asks for consent before loading ads
}
