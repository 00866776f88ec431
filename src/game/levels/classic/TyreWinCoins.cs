namespace BubbleGarage.Levels.Classic;

/// <summary>Pays the tyre level's coins once, the first time its win popup shows.</summary>
public sealed class TyreWinCoins : Behaviour
{
    bool paid;

    protected override void OnEnable()
    {
        if (paid || TyreChange_Controller.Instance is not { } tyre || !tyre) return;
        paid = true;
        tyre.ShowCoinText();
    }
}
