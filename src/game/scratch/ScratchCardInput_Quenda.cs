namespace BubbleGarage.Scratch;

/// <summary>Input of the Quenda variant: scratches under the pointer or each finger.</summary>
public sealed class ScratchCardInput_Quenda : ScratchCardInputCore
{
    public ScratchCardInput_Quenda(ScratchCardCore card) : base(card, followsToolTip: false) { }
}
