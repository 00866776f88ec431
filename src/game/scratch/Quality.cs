namespace BubbleGarage.Scratch;

/// <summary>Divisor of the mask size: one mask texel per 1, 2 or 4 picture pixels.</summary>
public enum Quality
{
    High = 1,
    Medium = 2,
    Low = 4,
}
