namespace BubbleGarage.Shell;

/// <summary>Opens and closes a settings panel with a small pop, so the panel answers the tap at once.</summary>
public sealed class SettingsPopup : Behaviour
{
    public const float PopSeconds = 0.25f;

    public GameObject? panel;
    public Transform? card;

    public void OpenSettings()
    {
        if (!panel) return;
        MainMenu.ClickOfManager();
        panel!.SetActive(true);
        if (!card) return;
        card!.localScale = Vector3.one * 0.7f;
        card.TweenScale(1f, PopSeconds).SetEase(Ease.OutBack).SetUpdate(true);
    }

    public void CloseSettings()
    {
        MainMenu.ClickOfManager();
        if (panel) panel!.SetActive(false);
    }
}
