namespace BubbleGarage.Scratch;

/// <summary>Input of the RestoreCard variant: scratches at the surface's tool tip.</summary>
public sealed class ScratchCardInput_RestoreCard : ScratchCardInputCore
{
    public ScratchCardInput_RestoreCard(ScratchCardCore card) : base(card, followsToolTip: true) { }
}
