namespace BubbleGarage.Levels.Classic;

/// <summary>Pays the wash level's coins the first time its win popup shows; the popup shows again after the drive-out.</summary>
public sealed class WinCoins : Behaviour
{
    bool paid;

    protected override void OnEnable()
    {
        if (paid || CarWash_Controller.Instance is not { } wash || !wash) return;
        paid = true;
        wash.ShowCoinText();
    }
}
