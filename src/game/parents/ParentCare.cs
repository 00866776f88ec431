using BubbleGarage.Audio;
using BubbleGarage.Scratch;
using BubbleGarage.Shell;
using BubbleGarage.Stations;

namespace BubbleGarage.Parents;

/// <summary>
/// What the parent corner's choices do across every scene: the tap-to-rub helper in each scene, the sound and
/// voice levels, the play-time limit that closes the garage, and the album's picture when a job ends. Attached once per engine, when its scenes are
/// registered.
/// </summary>
public sealed class ParentCare
{
    public static ParentCare? Current { get; private set; }

    readonly Engine engine;

    ParentCare(Engine engine)
    {
        this.engine = engine;
        Limit = new PlayTimeLimit(() => ParentSettings.PlayMinutes, CloseGarage, OpenOnTheMenu, engine.Settings, () => engine.Today);
    }

    public PlayTimeLimit Limit { get; }

    public static void Attach(Engine engine)
    {
        TapToRub.IsOn = () => ParentSettings.TapToRub;
        var care = new ParentCare(engine);
        Current = care;
        engine.Scenes.Register(ClosingGarageSceneBuilder.SceneName, ClosingGarageSceneBuilder.Build);
        engine.SceneLoaded += care.SceneLoaded;
        engine.FrameEnded += care.FrameEnded;
        engine.ShuttingDown += Album.PictureAlbum.FinishAtExit;
        StationChain.AnyStationCompleted += care.StationCompleted;
        StationChain.AnyChainFinished += care.ChainFinished;
    }

    void SceneLoaded(Scene scene)
    {
        new GameObject(nameof(TapToRub)).AddComponent<TapToRub>();
        SoundLevels.Apply(engine.Audio);
        if (Limit.IsClosed && scene.name != ClosingGarageSceneBuilder.SceneName) CloseGarage();   // only the gate leaves
    }

    void FrameEnded()
    {
        if (!ReferenceEquals(Current, this)) return;
        SoundLevels.Apply(engine.Audio);
        Limit.Tick(engine.Clock.unscaledDeltaTime, StationChain.Instance is { IsFinished: false } c && c ? c : null);
    }

    void StationCompleted(StationChain chain, Station station)
    {
        if (ReferenceEquals(Current, this)) Limit.StationCompleted(chain);
    }

    void ChainFinished(StationChain chain)
    {
        if (ReferenceEquals(Current, this)) Album.FinishedJobs.Keep(engine.ActiveScene.name);
    }

    void CloseGarage()
    {
        if (engine.ActiveScene.name != ClosingGarageSceneBuilder.SceneName) engine.RequestScene(ClosingGarageSceneBuilder.SceneName);
    }

    /// <summary>The sound and voice levels applied now rather than at the frame's end (a slider being moved).</summary>
    public static void ApplyLevels()
    {
        if (Current is { } care) SoundLevels.Apply(care.engine.Audio);
    }

    /// <summary>Through the gate: the garage opens again on the main menu with a fresh play period.</summary>
    public void Reopen()
    {
        Limit.Reopen();
        OpenOnTheMenu();
    }

    void OpenOnTheMenu()
    {
        if (engine.ActiveScene.name == ClosingGarageSceneBuilder.SceneName) engine.RequestScene(SceneNames.MainMenu);
    }
}
