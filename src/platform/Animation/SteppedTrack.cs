namespace BubbleGarage.Platform.Animation;

/// <summary>Keys that switch rather than blend (sprites, active flags): the last key at or before the time wins.</summary>
sealed class SteppedTrack<T>
{
    readonly (float time, T value)[] keys;

    public SteppedTrack(string path, (float time, T value)[] keys)
    {
        this.path = path;
        this.keys = keys.OrderBy(k => k.time).ToArray();
    }

    public string path { get; }
    public int Count => keys.Length;

    public T Evaluate(float t)
    {
        var value = keys[0].value;
        for (var i = 1; i < keys.Length && keys[i].time <= t; i++) value = keys[i].value;
        return value;
    }
}
