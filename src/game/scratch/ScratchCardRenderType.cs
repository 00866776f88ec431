namespace BubbleGarage.Scratch;

/// <summary>Which of the set-up's three surface objects shows the picture.</summary>
public enum ScratchCardRenderType
{
    MeshRenderer = 0,
    SpriteRenderer = 1,
    CanvasRenderer = 2,
}
