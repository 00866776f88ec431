namespace BubbleGarage.Modes.Police.Core;

/// <summary>A friendly bee: it flies back and forth flapping, and tumbles away once a tool hits it.</summary>
public sealed class BeeAnimations : Behaviour
{
    public SpriteRenderer? beeeparent, beeeparentGreen;
    public Sprite?[] beesprite = [], BeeGreen = [];
    public bool onetime = true;
    public float moveDistanceX = 3, moveDuration = 2, bobAmountY = 0.3f, bobDuration = 0.5f;
}
