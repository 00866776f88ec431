namespace BubbleGarage.Platform.Animation;

/// <summary>What a float curve drives on its target object.</summary>
public enum AnimatedProperty
{
    PositionX,
    PositionY,
    PositionZ,

    /// <summary>Local rotation about Z, in degrees.</summary>
    RotationZ,
    ScaleX,
    ScaleY,

    /// <summary>Colour channels of the object's sprite renderer, or of its UI graphic when it has no sprite renderer.</summary>
    ColorR,
    ColorG,
    ColorB,
    ColorA,
}
