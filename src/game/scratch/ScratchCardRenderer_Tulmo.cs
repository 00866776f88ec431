namespace BubbleGarage.Scratch;

/// <summary>The brush renderer of the Tulmo variant.</summary>
public sealed class ScratchCardRenderer_Tulmo : ScratchCardRendererCore
{
    public ScratchCardRenderer_Tulmo(ScratchCardCore card) : base(card) { }
}
