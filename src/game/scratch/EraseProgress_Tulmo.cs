namespace BubbleGarage.Scratch;

/// <summary>
/// Completes once <see cref="FullAt"/> of the mask is erased (or the mask is empty again), and drives its bar
/// with every measurement: the bar reads full exactly when the work is done, never before.
/// </summary>
public sealed class EraseProgress_Tulmo : EraseProgressCore
{
    public static EraseProgress_Tulmo? instance;

    public Image? Fillbar;

    /// <summary>The erased share that counts as done; the bar shows progress towards it.</summary>
    public float FullAt = 1;

    protected override void Awake() => instance = this;

    protected override bool ErasePasses(float p) => p >= FullAt;
    protected override bool RestorePasses(float p) => p == 0f;

    protected override void OnMeasured(float p)
    {
        if (Fillbar != null) Fillbar.fillAmount = Stations.BarReading.Toward(p, FullAt);
    }
}
