namespace BubbleGarage.Scratch;

/// <summary>Input of the Zorvek variant: scratches at the surface's tool tip.</summary>
public sealed class ScratchCardInput_Zorvek : ScratchCardInputCore
{
    public ScratchCardInput_Zorvek(ScratchCardCore card) : base(card, followsToolTip: true) { }
}
