namespace BubbleGarage.Scratch;

/// <summary>The RestoreCard stations' tool drag; it behaves exactly as <see cref="GuiDrag"/>.</summary>
public sealed class GuiDrag_RestoreCard : GuiDrag
{
}
