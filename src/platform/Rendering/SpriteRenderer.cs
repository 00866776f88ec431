using BubbleGarage.Platform.Core;
using BubbleGarage.Platform.Mathematics;

namespace BubbleGarage.Platform.Rendering;

/// <summary>Draws a sprite at its object's transform.</summary>
public sealed class SpriteRenderer : Behaviour
{
    public Sprite? sprite { get; set; }
    public Color color { get; set; } = Color.white;
    public int sortingOrder { get; set; }
}
