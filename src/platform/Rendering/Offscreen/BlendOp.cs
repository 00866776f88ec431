namespace BubbleGarage.Platform.Rendering.Offscreen;

/// <summary>Blend operations by their "_BlendOpValue" numbers (s = brush value, d = target).</summary>
public enum BlendOp
{
    /// <summary>d + s, saturating at 255.</summary>
    Add = 0,
    /// <summary>s - d, saturating at 0.</summary>
    Subtract = 1,
    /// <summary>d - s, saturating at 0.</summary>
    ReverseSubtract = 2,
    Min = 3,
    Max = 4,
}
