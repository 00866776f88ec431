namespace BubbleGarage.Jobs.Classic;

/// <summary>
/// Keeps a tool asleep while its choice panel is open: its hint hand hidden and its button off, so the child
/// picks a look first and is never pointed at two things at once.
/// </summary>
public sealed class WaitsForChoice : Behaviour
{
    public GameObject? panel, hint;
    public Button? button;

    protected override void OnEnable() => Apply();

    protected override void LateUpdate() => Apply();

    void Apply()
    {
        var choosing = panel != null && panel && panel.activeInHierarchy;
        if (hint != null && hint && hint.activeSelf == choosing) hint.SetActive(!choosing);
        if (button != null && button) button.interactable = !choosing;
    }
}
