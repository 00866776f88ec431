namespace BubbleGarage.Platform.Tweening;

/// <summary>A tween of one value of type T (float, Vector2, Vector3 or Color) on one property.</summary>
internal sealed class Tweener<T> : Tweener
{
    internal TweenProperty<T> property = null!;
    internal object state = null!;   // what the property reads and writes (the target, or a step action)
    internal T start = default!;
    internal T end = default!;
    internal T input = default!;     // the end (or with From, the start) as given
    internal bool hasFixedStart;
    internal Action<T>? onCaptured;  // lets TweenAnimation remember a captured start

    internal void Setup(TweenProperty<T> prop, object propertyState, T endValue)
    {
        property = prop;
        state = propertyState;
        input = endValue;
        end = endValue;
    }

    internal void SetFixedStart(T value)
    {
        start = value;
        hasFixedStart = true;
    }

    protected override void CaptureStart()
    {
        var current = hasFixedStart || property.Get == null ? start : property.Get(state);
        if (from)
        {
            start = relative ? TweenMath.Add(current, input) : input;
            end = current;
        }
        else
        {
            end = relative ? TweenMath.Add(current, input) : input;
            start = !relative && !hasFixedStart && property.AdjustStart != null ? property.AdjustStart(current, end) : current;
        }
        onCaptured?.Invoke(start);
    }

    protected override void Evaluate(int loop, float local)
    {
        var backward = loopType == LoopType.Yoyo && (loop & 1) == 1;
        var eased = Easing.Evaluate(ease, backward ? 1 - local : local);
        var value = loopType == LoopType.Incremental && loop > 0
            ? TweenMath.LerpUnclamped(start, end, loop + eased)
            : TweenMath.Lerp(start, end, eased);
        property.Set(state, value);
    }

    protected override void ApplyFinal()
    {
        T value;
        if (loops <= 1) value = end;   // endless tweens completed by hand land on the end too
        else if (loopType == LoopType.Yoyo) value = (loops & 1) == 0 ? start : end;
        else if (loopType == LoopType.Incremental) value = TweenMath.LerpUnclamped(start, end, loops);
        else value = end;
        property.Set(state, value);
    }

    internal override void Reset()
    {
        base.Reset();
        property = null!;
        state = null!;
        start = end = input = default!;
        hasFixedStart = false;
        onCaptured = null;
    }
}
