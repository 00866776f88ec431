using BubbleGarage.Platform.Mathematics;

namespace BubbleGarage.Platform.Services;

/// <summary>The calm colours every full-screen overlay shares: the dimmed game behind, the card, its ink.</summary>
internal static class OverlayPalette
{
    public static readonly Color Dim = Color.Hex("#2B3A67").WithAlpha(0.6f);
    public static readonly Color CardFill = Color.Hex("#FFF6DE");
    public static readonly Color CardOutline = Color.Hex("#D9C48F");
    public static readonly Color Ink = Color.Hex("#2B3A67");
}
