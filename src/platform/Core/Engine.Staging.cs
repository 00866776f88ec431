using BubbleGarage.Platform.Scenes;

namespace BubbleGarage.Platform.Core;

/// <summary>
/// A scene built ahead, a step a frame, while the current one still plays (a loading screen's bar), so the frame
/// that opens it only swaps it in. Its objects are kept apart until then: not drawn, not found, not woken, their
/// tweens held; opening it wakes them as a direct build would.
/// </summary>
public sealed partial class Engine
{
    const int NoHandle = -2;

    sealed class StagedScene(Scene scene, IEnumerator<string> steps)
    {
        public readonly Scene Scene = scene;
        public readonly IEnumerator<string> Steps = steps;
        public readonly List<GameObject> Roots = new();
        public readonly List<GameObject> Deferred = new();
        public bool Built;
    }

    StagedScene? staged;
    bool buildingStaged;

    /// <summary>The handle of the scene being built ahead, or one no scene has.</summary>
    internal int StagedHandle => staged?.Scene.handle ?? NoHandle;

    /// <summary>The scene what is made now belongs to: the staged one while one of its steps runs.</summary>
    internal int HandleForNew => buildingStaged ? StagedHandle : ActiveScene.handle;

    /// <summary>The scene being built ahead, if any, and whether all its steps have run.</summary>
    public (string name, bool built)? Staged => staged is { } s ? (s.Scene.name, s.Built) : null;

    /// <summary>
    /// Starts building a scene ahead, one step at the start of each frame; <see cref="LoadSceneNow"/> of the same
    /// name then runs what is left and swaps it in. Another scene asked for meanwhile drops it.
    /// </summary>
    public void PrepareScene(string name)
    {
        if (staged?.Scene.name == name) return;
        if (!Scenes.TryGet(name, out var build))
        {
            Log.Error($"scene '{name}' is not registered; nothing is built ahead");
            return;
        }
        DropStaged();
        IEnumerator<string>? steps = null;
        try { steps = build().GetEnumerator(); }
        catch (Exception e) { Log.Exception(e, $"building scene '{name}' ahead"); }
        staged = new StagedScene(new Scene(name, nextSceneHandle++), steps ?? Enumerable.Empty<string>().GetEnumerator());
    }

    /// <summary>Runs one step of the scene being built ahead.</summary>
    void BuildStagedStep()
    {
        if (staged is not { Built: false } s) return;
        if (!RunStagedStep(s)) s.Built = true;
    }

    /// <summary>One step inside the staged scene's world; false once there are no more.</summary>
    bool RunStagedStep(StagedScene s)
    {
        buildingStaged = true;
        BeginDeferredActivation();
        try { return s.Steps.MoveNext(); }
        catch (Exception e)
        {
            Log.Exception(e, $"building scene '{s.Scene.name}' ahead");
            return false;
        }
        finally
        {
            // What the step made waits, unwoken, for the scene to open.
            s.Deferred.AddRange(deferredObjects);
            deferredObjects.Clear();
            deferDepth--;
            buildingStaged = false;
        }
    }

    /// <summary>Finishes the staged scene and makes it the active one; true when <paramref name="name"/> was staged.</summary>
    bool OpenStaged(string name)
    {
        if (staged is not { } s || s.Scene.name != name) return false;
        while (!s.Built) BuildStagedStep();
        staged = null;
        foreach (var root in roots.ToArray())
            if (root.SceneHandle != PersistentHandle) DestroyNow(root);
        ActiveScene = s.Scene;
        roots.AddRange(s.Roots);
        Tweens.StartHeld(s.Scene.handle);
        BeginDeferredActivation();
        deferredObjects.AddRange(s.Deferred);
        EndDeferredActivation();
        return true;
    }

    /// <summary>Destroys what was built ahead: another scene opens instead.</summary>
    void DropStaged()
    {
        if (staged is not { } s) return;
        staged = null;
        s.Steps.Dispose();
        foreach (var root in s.Roots.ToArray()) DestroyNow(root);
        Log.Info($"scene '{s.Scene.name}' built ahead was not opened; dropped");
    }

    /// <summary>Where a new root goes: the staged scene's while one of its steps runs.</summary>
    List<GameObject> RootsFor(GameObject go) => staged != null && go.SceneHandle == staged.Scene.handle ? staged.Roots : roots;
}
