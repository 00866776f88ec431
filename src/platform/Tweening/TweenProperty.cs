namespace BubbleGarage.Platform.Tweening;

/// <summary>
/// How to read and write one animated property of a target. Instances are static and the accessors take the
/// target as a parameter, so starting a tween allocates no closure.
/// </summary>
internal sealed class TweenProperty<T>
{
    public readonly string Name;
    public readonly Func<object, T>? Get;   // null: the start value is given, never read
    public readonly Action<object, T> Set;
    public readonly Func<T, T, T>? AdjustStart;   // (read start, end) -> start to use

    public TweenProperty(string name, Func<object, T>? get, Action<object, T> set, Func<T, T, T>? adjustStart = null)
    {
        Name = name;
        Get = get;
        Set = set;
        AdjustStart = adjustStart;
    }
}
