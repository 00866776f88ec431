namespace BubbleGarage.Scratch;

/// <summary>Input of the Tulmo variant: scratches under the pointer or each finger.</summary>
public sealed class ScratchCardInput_Tulmo : ScratchCardInputCore
{
    public ScratchCardInput_Tulmo(ScratchCardCore card) : base(card, followsToolTip: false) { }
}
