namespace BubbleGarage.Platform.Animation;

/// <summary>How a curve moves from one key to the next.</summary>
public enum KeyInterpolation
{
    /// <summary>Straight line to the next key.</summary>
    Linear,

    /// <summary>Holds the key's value until the next key.</summary>
    Constant,

    /// <summary>Cubic Hermite with automatic (Catmull-Rom) tangents, flat at the first and last key.</summary>
    Smooth,
}
