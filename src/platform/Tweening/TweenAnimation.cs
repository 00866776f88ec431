using BubbleGarage.Platform.Core;
using BubbleGarage.Platform.Mathematics;
using BubbleGarage.Platform.Rendering;
using BubbleGarage.Platform.UI;

namespace BubbleGarage.Platform.Tweening;

/// <summary>
/// Tweens configured by a scene builder, played and restarted by id ("In", "Out", "Shaking").
/// Auto-play entries start when the component is enabled (or when added to an enabled one); disabling or
/// destroying the component kills its tweens. Several entries may share an id and play together.
/// </summary>
public sealed class TweenAnimation : Behaviour
{
    sealed class Slot
    {
        public TweenAnimationEntry Entry = null!;
        public Tween Handle;
        public object? CapturedStart;   // for fromCurrent entries: the value seen at the first start
    }

    List<TweenAnimationEntry> entries = new();
    List<Slot> slots = new();

    public IReadOnlyList<TweenAnimationEntry> Entries => entries;

    /// <summary>Adds an entry; an auto-play entry starts at once if the component is running.</summary>
    public TweenAnimationEntry Add(TweenAnimationEntry entry)
    {
        ArgumentNullException.ThrowIfNull(entry);
        entries.Add(entry);
        var slot = new Slot { Entry = entry };
        slots.Add(slot);
        if (entry.autoPlay && enabledRunning) slot.Handle = Launch(slot, rewind: false);
        return entry;
    }

    /// <summary>Kills this id's running tweens and plays them again from their start values.</summary>
    public void Restart(string id)
    {
        if (!Known(id)) return;
        foreach (var s in slots)
        {
            if (s.Entry.id != id) continue;
            s.Handle.Kill();
            s.Handle = Launch(s, rewind: false);
        }
    }

    public void RestartById(string id) => Restart(id);

    /// <summary>Resumes this id's paused tweens and starts those not running; running ones carry on.</summary>
    public void Play(string id)
    {
        if (!Known(id)) return;
        foreach (var s in slots)
        {
            if (s.Entry.id != id) continue;
            if (s.Handle.IsActive) s.Handle.Play();
            else s.Handle = Launch(s, rewind: false);
        }
    }

    public void Pause(string id)
    {
        if (!Known(id)) return;
        foreach (var s in slots)
            if (s.Entry.id == id) s.Handle.Pause();
    }

    /// <summary>Stops this id's tweens where they are (with <paramref name="complete"/>: at their end values).</summary>
    public void Kill(string id, bool complete = false)
    {
        if (!Known(id)) return;
        foreach (var s in slots)
            if (s.Entry.id == id) s.Handle.Kill(complete);
    }

    /// <summary>Stops this id's tweens and puts their properties back to the start values.</summary>
    public void Rewind(string id)
    {
        if (!Known(id)) return;
        foreach (var s in slots)
        {
            if (s.Entry.id != id) continue;
            s.Handle.Kill();
            Launch(s, rewind: true);
        }
    }

    public bool IsPlaying(string id)
    {
        foreach (var s in slots)
            if (s.Entry.id == id && s.Handle.IsPlaying) return true;
        return false;
    }

    public void KillAll()
    {
        foreach (var s in slots) s.Handle.Kill();
    }

    protected override void OnEnable()
    {
        foreach (var s in slots)
            if (s.Entry.autoPlay && !s.Handle.IsActive) s.Handle = Launch(s, rewind: false);
    }

    protected override void OnDisable() => KillAll();

    protected override void OnDestroy() => KillAll();

    protected internal override void OnCloned(Component original)
    {
        // The cloner has given us our own entries; the running state is not copied.
        slots = new List<Slot>(entries.Count);
        foreach (var e in entries) slots.Add(new Slot { Entry = e });
    }

    bool Known(string id)
    {
        foreach (var e in entries)
            if (e.id == id) return true;
        Log.ErrorOnce($"TweenAnimation:{InstanceId}:{id}", $"TweenAnimation on '{name}' has no tween '{id}'");
        return false;
    }

    /// <summary>Starts an entry's tween or, with <paramref name="rewind"/>, sets its start value.</summary>
    Tween Launch(Slot s, bool rewind)
    {
        var e = s.Entry;
        switch (e.kind)
        {
            case TweenKind.Move: return Run(s, TweenProperties.Position, TransformOf(e), e.start, e.end, rewind);
            case TweenKind.LocalMove: return Run(s, TweenProperties.LocalPosition, TransformOf(e), e.start, e.end, rewind);
            case TweenKind.LocalMoveX: return Run(s, TweenProperties.LocalX, TransformOf(e), e.start.x, e.end.x, rewind);
            case TweenKind.LocalMoveY: return Run(s, TweenProperties.LocalY, TransformOf(e), e.start.y, e.end.y, rewind);
            case TweenKind.AnchorPos:
                return Run(s, TweenProperties.AnchoredPosition, TransformOf(e) as RectTransform, (Vector2)e.start, (Vector2)e.end, rewind);
            case TweenKind.Scale: return Run(s, TweenProperties.Scale, TransformOf(e), e.start, e.end, rewind);
            case TweenKind.ScaleX: return Run(s, TweenProperties.ScaleX, TransformOf(e), e.start.x, e.end.x, rewind);
            case TweenKind.ScaleY: return Run(s, TweenProperties.ScaleY, TransformOf(e), e.start.y, e.end.y, rewind);
            case TweenKind.Rotate: return Run(s, TweenProperties.RotationZ, TransformOf(e), e.start.x, e.end.x, rewind);
            case TweenKind.Fill: return Run(s, TweenProperties.Fill, Find<Image>(e), e.start.x, e.end.x, rewind);
            case TweenKind.OrthoSize: return Run(s, TweenProperties.OrthoSize, Find<Camera>(e), e.start.x, e.end.x, rewind);
            case TweenKind.Fade:
                if (Find<SpriteRenderer>(e) is { } sr) return Run(s, TweenProperties.SpriteAlpha, sr, e.start.x, e.end.x, rewind);
                return Run(s, TweenProperties.GraphicAlpha, Find<Graphic>(e), e.start.x, e.end.x, rewind);
            case TweenKind.Color:
                if (Find<SpriteRenderer>(e) is { } cr) return Run(s, TweenProperties.SpriteColor, cr, e.startColor, e.endColor, rewind);
                return Run(s, TweenProperties.GraphicColor, Find<Graphic>(e), e.startColor, e.endColor, rewind);
            default:
                Log.ErrorOnce($"TweenAnimation:{InstanceId}:{e.id}:kind", $"TweenAnimation on '{name}': tween '{e.id}' has unknown kind {e.kind}");
                return Tween.None;
        }
    }

    Tween Run<T>(Slot s, TweenProperty<T> property, Component? target, T start, T end, bool rewind)
    {
        var e = s.Entry;
        if (target is null || !target)
        {
            Log.ErrorOnce($"TweenAnimation:{InstanceId}:{e.id}:{e.kind}:target",
                $"TweenAnimation on '{name}': tween '{e.id}' ({e.kind}) has no suitable target");
            return Tween.None;
        }
        var haveStart = !e.fromCurrent || s.CapturedStart is T;
        var from = !e.fromCurrent ? start : s.CapturedStart is T seen ? seen : start;
        if (rewind)
        {
            if (haveStart) property.Set(target, from);   // a fromCurrent tween that never started has nothing to go back to
            return Tween.None;
        }
        var tween = Engine.Current.Tweens.Create($"TweenAnimation '{e.id}' {e.kind}", target, property, target, end, e.duration);
        var core = tween.As<T>()!;
        if (haveStart) core.SetFixedStart(from);
        else core.onCaptured = v => s.CapturedStart = v;
        return tween.SetDelay(e.delay).SetEase(e.ease).SetLoops(e.loops, e.loopType).SetUpdate(e.unscaled).OnComplete(e.onComplete);
    }

    Transform? TransformOf(TweenAnimationEntry e) => e.target is { } t ? (t ? t.transform : null) : transform;

    C? Find<C>(TweenAnimationEntry e) where C : Component
    {
        if (e.target is C c) return c;
        var go = e.target is { } t ? (t ? t.gameObject : null) : gameObject;
        return go?.GetComponent<C>();
    }
}
