namespace BubbleGarage.Scratch;

/// <summary>Completes only on an exactly full or empty mask.</summary>
public sealed class EraseProgress_Quenda : EraseProgressCore
{
    protected override bool ErasePasses(float p) => p == 1f;
    protected override bool RestorePasses(float p) => p == 0f;
}
