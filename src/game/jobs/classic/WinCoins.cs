namespace BubbleGarage.Jobs.Classic;

/// <summary>Pays a level's coins when its win card shows; the level pays once however often the card shows again.</summary>
public sealed class WinCoins : Behaviour
{
    public ClassicLevel? level;

    protected override void OnEnable()
    {
        if (level != null && level) level.ShowCoinText();
    }
}
