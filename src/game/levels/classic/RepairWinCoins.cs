namespace BubbleGarage.Levels.Classic;

/// <summary>Pays the repair level's coins the first time its win popup shows.</summary>
public sealed class RepairWinCoins : Behaviour
{
    bool paid;

    protected override void OnEnable()
    {
        if (paid || RepairController.Instance is not { } repair || !repair) return;
        paid = true;
        repair.ShowCoinText();
    }
}
