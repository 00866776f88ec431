namespace BubbleGarage.Platform.Animation;

/// <summary>
/// A call at a time in a clip: <see cref="functionName"/> on every component of the animator's object.
/// A receiving method takes no parameter, or one string, int, float, object or <see cref="AnimationEvent"/>,
/// and gets the matching argument.
/// </summary>
public sealed class AnimationEvent
{
    public AnimationEvent(float time, string functionName)
    {
        this.time = time;
        this.functionName = functionName;
    }

    public float time { get; }
    public string functionName { get; }
    public string stringParameter { get; init; } = "";
    public int intParameter { get; init; }
    public float floatParameter { get; init; }
    public object? objectReferenceParameter { get; init; }

    public override string ToString() => $"{functionName} at {time:0.###} s";
}
