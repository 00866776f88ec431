namespace BubbleGarage.Scratch;

/// <summary>The brush renderer of the Quenda variant.</summary>
public sealed class ScratchCardRendererQuenda : ScratchCardRendererCore
{
    public ScratchCardRendererQuenda(ScratchCardCore card) : base(card) { }
}
