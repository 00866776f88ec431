namespace BubbleGarage.Jobs.Jeep;

/// <summary>A choice column of the garage's screen; its hand points at the choices until one is picked.</summary>
internal sealed class ChoicePanel : Behaviour
{
    public GameObject? hand;

    internal bool Waiting => hand && hand!.activeInHierarchy;
}

/// <summary>
/// The hand on a Next button: it shows only once no choice beside it waits for its pick, so a choice is pointed
/// at first and one hand shows at a time.
/// </summary>
internal sealed class NextHand : Behaviour
{
    public GameObject? hand;
    public Transform? hud;

    protected override void LateUpdate()
    {
        if (!hand) return;
        var waiting = false;
        if (hud)
            foreach (var panel in hud!.GetComponentsInChildren<ChoicePanel>())
                waiting |= panel.Waiting;
        if (hand!.activeSelf == waiting) hand.SetActive(!waiting);
    }
}
