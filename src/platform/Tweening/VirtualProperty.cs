namespace BubbleGarage.Platform.Tweening;

/// <summary>A getter and setter given by game code, for tweens of any value the helpers do not cover.</summary>
internal sealed class VirtualProperty<T>
{
    public static readonly TweenProperty<T> Property = new("value",
        o => ((VirtualProperty<T>)o).getter(),
        (o, v) => ((VirtualProperty<T>)o).setter(v));

    readonly Func<T> getter;
    readonly Action<T> setter;

    public VirtualProperty(Func<T> getter, Action<T> setter)
    {
        this.getter = getter;
        this.setter = setter;
    }
}
