namespace BubbleGarage.Scratch;

/// <summary>The brush renderer of the Zorvek variant.</summary>
public sealed class ScratchCardRenderer_Zorvek : ScratchCardRendererCore
{
    public ScratchCardRenderer_Zorvek(ScratchCardCore card) : base(card) { }
}
