using BubbleGarage.Platform.Scenes;

namespace BubbleGarage.Platform.Core;

/// <summary>
/// The running game world: objects, scenes, clock and the subsystems, stepped one frame at a time by a host.
/// Frame order: pending scene load (or a step of the scene being built ahead); input snapshot; pointer events; Start; Update; routines;
/// tweens and delayed calls; trigger contacts; LateUpdate; destroy queue.
/// </summary>
public sealed partial class Engine
{
    static Engine? current;

    public static Engine Current => current ?? throw new InvalidOperationException("no engine is running");
    public static Engine? CurrentOrNull => current;

    public EngineOptions Options { get; }
    public FrameClock Clock { get; } = new();
    public SceneRegistry Scenes { get; } = new();
    public Input.InputSystem Input { get; }
    public Routines.RoutineRunner Routines { get; }
    public Tweening.TweenRunner Tweens { get; }
    public Physics.Physics2DWorld Physics { get; }
    public UI.EventSystem Events { get; }
    public Rendering.DrawListBuilder Drawing { get; }
    public Audio.AudioMixer Audio { get; }
    public Storage.SettingsStore Settings { get; }
    public Services.ServiceRegistry Services { get; }
    public System.Random Random { get; }

    /// <summary>The wall clock, for what day it is; game time is <see cref="Clock"/>.</summary>
    public TimeProvider WallClock => Options.WallClock;

    /// <summary>Today's date where the player is.</summary>
    public DateOnly Today => DateOnly.FromDateTime(WallClock.GetLocalNow().DateTime);

    public string Identifier => Options.Identifier;
    public bool IsMobilePlatform { get; set; }
    public int ScreenWidth { get; private set; }
    public int ScreenHeight { get; private set; }
    public bool QuitRequested { get; private set; }

    public Scene ActiveScene { get; private set; } = new("", 0);
    public event Action<Scene>? SceneLoaded;

    /// <summary>Raised after each frame's destroy queue, before drawing.</summary>
    public event Action? FrameEnded;

    /// <summary>Raised once as the engine shuts down, before settings are saved: work on workers that must reach the disk finishes here.</summary>
    public event Action? ShuttingDown;

    string? pendingScene;
    int nextSceneHandle = 1;

    public Engine(EngineOptions? options = null)
    {
        Options = options ?? new EngineOptions();
        ScreenWidth = Options.ScreenWidth;
        ScreenHeight = Options.ScreenHeight;
        Random = new System.Random(Options.Seed);
        current = this;
        Input = new Input.InputSystem(this);
        Routines = new Routines.RoutineRunner(this);
        Tweens = new Tweening.TweenRunner(this);
        Physics = new Physics.Physics2DWorld(this);
        Events = new UI.EventSystem(this);
        Drawing = new Rendering.DrawListBuilder(this);
        Audio = new Audio.AudioMixer(this);
        Log.ShowPathsRelativeTo(Options.DataDirectory);
        Settings = new Storage.SettingsStore(Path.Combine(Options.DataDirectory, "settings.json"),
            Options.SettingsWriter ?? Storage.AtomicFileWriter.Instance);
        Services = new Services.ServiceRegistry(this);
        dispatchEvents = Events.Dispatch;
        tickRoutines = Routines.Tick;
        tickTweens = Tweens.Tick;
        stepPhysics = Physics.Step;
    }

    // Cached once so a frame makes no delegates.
    readonly Action dispatchEvents, tickRoutines, tickTweens, stepPhysics;

    /// <summary>Makes this engine the one the static facades reach (tests that hold two engines switch with it).</summary>
    public void MakeCurrent() => current = this;

    public void SetScreenSize(int width, int height)
    {
        if (width <= 0 || height <= 0) return;
        if (width == ScreenWidth && height == ScreenHeight) return;
        ScreenWidth = width;
        ScreenHeight = height;
        ScreenResized?.Invoke();
    }

    public event Action? ScreenResized;

    public void RequestQuit() => QuitRequested = true;

    /// <summary>Asks for a scene; it opens at the start of the next frame. An unknown name keeps the current scene.</summary>
    public void RequestScene(string name)
    {
        if (string.IsNullOrEmpty(name) || !Scenes.Contains(name))
        {
            Log.Error($"scene '{name}' is not registered; staying in '{ActiveScene.name}'");
            return;
        }
        pendingScene = name;
    }

    /// <summary>Opens a scene at once (hosts use it for the first scene).</summary>
    public void LoadSceneNow(string name)
    {
        if (!Scenes.TryGet(name, out var build))
        {
            Log.Error($"scene '{name}' is not registered; staying in '{ActiveScene.name}'");
            return;
        }
        pendingScene = null;
        if (!OpenStaged(name))
        {
            DropStaged();
            foreach (var root in roots.ToArray())
                if (root.SceneHandle != PersistentHandle) DestroyNow(root);
            ActiveScene = new Scene(name, nextSceneHandle++);
            BeginDeferredActivation();
            try { foreach (var _ in build()) { } }
            catch (Exception e) { Log.Exception(e, $"building scene '{name}'"); }
            finally { EndDeferredActivation(); }
        }
        HierarchyChanged();
        try { SceneLoaded?.Invoke(ActiveScene); }
        catch (Exception e) { Log.Exception(e, $"scene-loaded handlers of '{name}'"); }
    }

    /// <summary>Runs one frame of <paramref name="realDelta"/> seconds.</summary>
    public void Step(float realDelta)
    {
        current = this;
        InFrame = true;
        if (pendingScene != null) LoadSceneNow(pendingScene);
        else BuildStagedStep();
        Clock.Advance(realDelta);
        RunPosted();
        Input.BeginFrame();
        Guard(dispatchEvents, "pointer events");
        RunStarts();
        RunUpdates();
        Guard(tickRoutines, "routines");
        Guard(tickTweens, "tweens");
        Guard(stepPhysics, "trigger contacts");
        RunLateUpdates();
        ProcessDestroyQueue();
        try { Audio.Tick(Clock.unscaledDeltaTime); }
        catch (Exception e) { Log.Exception(e, "audio"); }
        FrameEnded?.Invoke();
        // Whatever the frame changed is on its way to disk, off the frame's own time.
        Settings.SaveInBackground();
        Clock.EndFrame();
        InFrame = false;
    }

    /// <summary>True while <see cref="Step"/> runs (work started outside a frame waits less).</summary>
    public bool InFrame { get; private set; }

    readonly object postGate = new();
    List<Action> posted = new();

    /// <summary>
    /// Queues work for the main thread; it runs at the start of the next frame. Safe from any thread:
    /// service callbacks from worker threads come back to game state this way.
    /// </summary>
    public void Post(Action action)
    {
        lock (postGate) posted.Add(action);
    }

    void RunPosted()
    {
        List<Action> batch;
        lock (postGate)
        {
            if (posted.Count == 0) return;
            batch = posted;
            posted = new List<Action>();
        }
        foreach (var action in batch) Guard(action, "posted work");
    }

    /// <summary>Builds the sorted list of what to draw this frame.</summary>
    public Rendering.DrawList BuildDrawList() => Drawing.Build();

    static void Guard(Action step, string what)
    {
        try { step(); }
        catch (Exception e) { Log.Exception(e, what); }
    }

    /// <summary>Tears the world down: every object destroyed, settings saved.</summary>
    public void Shutdown()
    {
        // Its objects' OnDestroy may reach for the running engine: that must be this one, even when another
        // engine is current (tests run several) or none is.
        var previous = current;
        current = this;
        try
        {
            DropStaged();
            foreach (var root in roots.ToArray()) DestroyNow(root);
            try { ShuttingDown?.Invoke(); }
            catch (Exception e) { Log.Exception(e, "work finished at shutdown"); }
            ShuttingDown = null;
            Settings.Save();
            Settings.WaitForBackgroundSave();
            // The last chance: said even when the failure was told before, because now it costs the changes.
            if (Settings.IsDirty && Settings.WaitsForUnreadableFile)
                Log.Error($"settings file {Settings.Path} still cannot be read, so this run's changes are not saved; the file is left as it was");
            else if (Settings.IsDirty)
                Log.Error($"settings could not be saved before closing ({Settings.FailedSaves} failed tries); the changes since the last save are lost");
            Services.Dispose();
            Audio.Dispose();
        }
        finally
        {
            current = previous == this ? null : previous;
        }
    }
}
