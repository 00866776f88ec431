using BubbleGarage.Platform.Core;
using BubbleGarage.Platform.Hosting;
using BubbleGarage.Platform.Input;
using BubbleGarage.Platform.Mathematics;
using BubbleGarage.Platform.Scenes;

namespace BubbleGarage.Platform.Automation;

/// <summary>
/// Plays the game as a child would, by object names: taps, drags of tools over targets, waits.
/// Every step advances whole fixed frames of its host (headless or a window), so runs replay exactly.
/// </summary>
public sealed class GameDriver
{
    readonly IFrameStepper host;

    public GameDriver(IFrameStepper host) { this.host = host; }

    public Engine Engine => host.Engine;

    /// <summary>Which pointer the driver presses with; the mouse unless a test plays with fingers.</summary>
    public int PointerId { get; set; } = PointerEvent.MouseId;

    public string Scene => Engine.ActiveScene.name;

    /// <summary>
    /// Told of every named touch just before its press: what is touched, where, and what a drag goes over.
    /// Checks that look at the screen as a child would (is it seen, is it pointed at) listen here.
    /// </summary>
    public event Action<DriverTouch>? Touching;

    public void Advance(float seconds) => host.Advance(seconds);

    public void Frame() => host.Frame();

    public GameObject Find(string nameOrPath) =>
        GameObject.Find(nameOrPath) ?? throw new DriverException($"no active object named '{nameOrPath}' in scene '{Scene}'");

    /// <summary>Presses and releases at the centre of the object's hit area.</summary>
    public void Tap(string nameOrPath)
    {
        var target = Find(nameOrPath);
        var at = HitAreas.ScreenRect(target).center;
        Touching?.Invoke(new DriverTouch(TouchKind.Tap, nameOrPath, target, at, []));
        Press(at);
        host.Frame();
        Release(at);
        host.Frame();
    }

    /// <summary>Taps a screen point (pixels, origin bottom-left).</summary>
    public void TapAt(Vector2 screen)
    {
        Press(screen);
        host.Frame();
        Release(screen);
        host.Frame();
    }

    /// <summary>Presses on the tool, sweeps the target's area in back-and-forth rows, releases.</summary>
    public void Drag(string tool, string over, float seconds)
    {
        var (held, from) = Held(tool);
        var target = Find(over);
        Touching?.Invoke(new DriverTouch(TouchKind.Drag, tool, held, from, [target]) { OverNames = [over] });
        DragAlong(DragPaths.Sweep(from, HitAreas.ScreenRect(target)), seconds);
    }

    /// <summary>
    /// Presses on the tool and moves through the middle of each target's hit area in turn, in one stroke, then
    /// releases: the way a finger runs a tool over a row of spots.
    /// </summary>
    public void DragThrough(string tool, IReadOnlyList<string> targets, float seconds)
    {
        if (targets.Count == 0) throw new DriverException($"a drag of '{tool}' through no targets");
        var (held, from) = Held(tool);
        var path = new List<Vector2> { from };
        var through = targets.Select(Find).ToList();
        foreach (var t in through) path.Add(HitAreas.ScreenRect(t).center);
        Touching?.Invoke(new DriverTouch(TouchKind.DragThrough, tool, held, from, through) { OverNames = targets });
        DragAlong(path, seconds);
    }

    /// <summary>Presses on the tool and moves through world points, then releases.</summary>
    public void DragPath(string tool, IReadOnlyList<Vector2> worldPath, float seconds)
    {
        var (held, from) = Held(tool);
        var path = new List<Vector2> { from };
        foreach (var p in worldPath) path.Add(HitAreas.WorldToScreen(p));
        Touching?.Invoke(new DriverTouch(TouchKind.DragPath, tool, held, from, []));
        DragAlong(path, seconds);
    }

    /// <summary>Moves a held pointer along screen points at an even speed over whole frames.</summary>
    public void DragAlong(IReadOnlyList<Vector2> screenPath, float seconds)
    {
        if (screenPath.Count == 0) return;
        var frames = Math.Max(2, (int)MathF.Ceiling(MathF.Max(0, seconds) / host.FrameSeconds));
        Press(screenPath[0]);
        host.Frame();
        var total = DragPaths.Length(screenPath);
        var last = screenPath[0];
        for (var f = 1; f <= frames; f++)
        {
            last = DragPaths.PointAlong(screenPath, total * f / frames);
            Engine.Input.Inject(PointerId, PointerAction.Move, last);
            host.Frame();
        }
        Release(last);
        host.Frame();
    }

    (GameObject tool, Vector2 at) Held(string tool)
    {
        var go = Find(tool);
        return (go, HitAreas.ScreenRect(go).center);
    }

    public void Press(Vector2 screen) => Engine.Input.Inject(PointerId, PointerAction.Down, screen);
    public void MoveTo(Vector2 screen) => Engine.Input.Inject(PointerId, PointerAction.Move, screen);
    public void Release(Vector2 screen) => Engine.Input.Inject(PointerId, PointerAction.Up, screen);

    /// <summary>Steps frames until the condition holds; false when the timeout in game seconds passed first.</summary>
    public bool WaitUntil(Func<bool> condition, float timeoutSeconds)
    {
        var frames = (int)MathF.Ceiling(MathF.Max(0, timeoutSeconds) / host.FrameSeconds);
        for (var i = 0; i <= frames; i++)
        {
            if (SafeCheck(condition)) return true;
            if (i < frames) host.Frame();
        }
        return false;
    }

    public void WaitUntilOrThrow(Func<bool> condition, float timeoutSeconds, string what)
    {
        if (!WaitUntil(condition, timeoutSeconds))
            throw new DriverException($"timed out after {timeoutSeconds:0.##} s waiting for {what} (scene '{Scene}')");
    }

    public void WaitForScene(string name, float timeoutSeconds = 20) =>
        WaitUntilOrThrow(() => Scene == name, timeoutSeconds, $"scene '{name}'");

    public bool IsActive(string nameOrPath) => GameObject.Find(nameOrPath) != null;

    public void LoadScene(string name) => SceneManager.LoadScene(name);

    static bool SafeCheck(Func<bool> condition)
    {
        try { return condition(); }
        catch (Exception e) { Log.Exception(e, "a wait condition"); return false; }
    }
}
