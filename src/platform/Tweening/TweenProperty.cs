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

    public TweenProperty(string name, Func<object, T>? get, Action<object, T> set)
    {
        Name = name;
        Get = get;
        Set = set;
    }
}
