namespace BubbleGarage.Scratch;

/// <summary>Completes only on an exactly full or empty mask, and drives its bar with every measurement.</summary>
public sealed class EraseProgress_Tulmo : EraseProgressCore
{
    public static EraseProgress_Tulmo? instance;

    public Image? Fillbar;

    protected override void Awake() => instance = this;

    protected override bool ErasePasses(float p) => p == 1f;
    protected override bool RestorePasses(float p) => p == 0f;

    protected override void OnMeasured(float p)
    {
        if (Fillbar != null) Fillbar.fillAmount = p;
    }
}
