namespace BubbleGarage.Scratch;

/// <summary>The brush renderer of the RestoreCard variant.</summary>
public sealed class ScratchCardRenderer_RestoreCard : ScratchCardRendererCore
{
    public ScratchCardRenderer_RestoreCard(ScratchCardCore card) : base(card) { }
}
