namespace BubbleGarage.Audio;

/// <summary>
/// The music object of the car-service and police jobs; survives scene loads so the track runs on between
/// stations and jobs. A second one arriving with a later scene goes, so only one track plays and the music
/// switch reaches the one that is heard.
/// </summary>
public sealed class BGSound : Behaviour
{
    public static BGSound? Instance;

    protected override void Awake()
    {
        if (!FirstOneStays.Claim(ref Instance, this)) return;
    }
}
