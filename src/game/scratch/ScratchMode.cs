namespace BubbleGarage.Scratch;

/// <summary>Erase hides the picture under the brush; Restore brings it back.</summary>
public enum ScratchMode
{
    Erase = 0,
    Restore = 1,
}
