namespace BubbleGarage.Stations;

/// <summary>How a curtain closes, holds and opens, in seconds; the view changes the moment it is fully closed.</summary>
public sealed record CurtainTiming(float In, float Hold, float Out, Ease Ease = Ease.Unset, float DelayIn = 0)
{
    /// <summary>The jobs' black screen: 0.7 s in, 0.1 s held, 0.7 s out.</summary>
    public static readonly CurtainTiming Standard = new(0.7f, 0.1f, 0.7f, Ease.Linear);

    public float Total => DelayIn + In + Hold + Out;
}
