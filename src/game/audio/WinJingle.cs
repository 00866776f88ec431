namespace BubbleGarage.Audio;

/// <summary>
/// Put on a win card: each time the card shows, the classic sound manager plays a random win jingle over the
/// card's own pop and the confetti. A card hidden while its scene is built stays silent until it shows.
/// </summary>
public sealed class WinJingle : Behaviour
{
    protected override void OnEnable()
    {
        if (SoundManager_Carwash.instance is { } cw && cw) cw.PlayWinJingle();
    }
}
