namespace BubbleGarage.Platform.Animation;

/// <summary>What a clip does past its end.</summary>
public enum WrapMode
{
    /// <summary>Plays once and holds the last frame.</summary>
    Once,

    /// <summary>Starts again from the beginning.</summary>
    Loop,

    /// <summary>Holds the last frame forever (the same as <see cref="Once"/> for an animator state).</summary>
    ClampForever,
}
