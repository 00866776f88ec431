namespace BubbleGarage.Scratch;

/// <summary>Completes near enough: 0.99 rubbed away, or 0.1 left when restoring; reports the end value first.</summary>
public sealed class EraseProgress_Carwash : EraseProgressCore
{
    public static EraseProgress_Carwash? instance;

    protected override void Awake() => instance = this;

    protected override bool ErasePasses(float p) => p >= 0.99f;
    protected override bool RestorePasses(float p) => p <= 0.1f;

    protected override void React(float p, bool erase)
    {
        RaiseProgress(erase ? 1 : 0);
        RaiseCompleted(p);
    }
}
