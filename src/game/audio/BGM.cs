namespace BubbleGarage.Audio;

/// <summary>
/// A music object that survives scene loads. Coming back to its scene brings another copy; that one goes, so
/// the music never doubles up and the running track is not cut.
/// </summary>
public sealed class BGM : Behaviour
{
    static BGM? live;

    protected override void Awake()
    {
        if (!FirstOneStays.Claim(ref live, this)) return;
    }
}
