namespace BubbleGarage.Platform.Input;

/// <summary>The keys the game listens to; a touch-first game needs only the back key.</summary>
public enum KeyCode
{
    /// <summary>Escape on a keyboard, the back key on a phone.</summary>
    Escape,
}
