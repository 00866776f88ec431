namespace BubbleGarage.Stations.Tools;

/// <summary>
/// One move of a tool's trip in its parent's units: to a point, or along one axis; <see cref="Before"/> runs as
/// the move starts (a whoosh).
/// </summary>
public readonly record struct Leg(float? X, float? Y, float Seconds, Ease Ease = Ease.Unset, Action? Before = null)
{
    public static Leg To(float x, float y, float seconds, Ease ease = Ease.Unset) => new(x, y, seconds, ease);
    public static Leg ToX(float x, float seconds, Ease ease = Ease.Unset) => new(x, null, seconds, ease);
    public static Leg ToY(float y, float seconds, Ease ease = Ease.Unset) => new(null, y, seconds, ease);

    public Leg Then(Action before) => this with { Before = before };

    internal Tween Start(Transform t) => (X, Y) switch
    {
        ({ } x, { } y) => t.TweenLocalMove(new Vector3(x, y, 0), Seconds).SetEase(Ease),
        ({ } x, null) => t.TweenLocalMoveX(x, Seconds).SetEase(Ease),
        (null, { } y) => t.TweenLocalMoveY(y, Seconds).SetEase(Ease),
        _ => Tween.None,
    };
}
