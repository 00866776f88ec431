using BubbleGarage.Platform.Mathematics;

namespace BubbleGarage.Platform.Services;

/// <summary>The calm colours every full-screen overlay shares: the dimmed game behind, the card, its ink, the close button.</summary>
internal static class OverlayPalette
{
    public static readonly Color Dim = Color.Hex("#2B3A67").WithAlpha(0.6f);
    public static readonly Color CardFill = Color.Hex("#FFF6DE");
    public static readonly Color CardOutline = Color.Hex("#D9C48F");
    public static readonly Color Ink = Color.Hex("#2B3A67");

    /// <summary>The round close button every overlay carries (cherry, with a darker rim).</summary>
    public static readonly Color CloseFill = Color.Hex("#F2545B");
    public static readonly Color CloseOutline = Color.Hex("#C23A41");
}
