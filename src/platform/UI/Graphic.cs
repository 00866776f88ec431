using BubbleGarage.Platform.Core;
using BubbleGarage.Platform.Mathematics;

namespace BubbleGarage.Platform.UI;

/// <summary>A UI element that draws: an image or a text.</summary>
public abstract class Graphic : Behaviour
{
    public Color color { get; set; } = Color.white;
    public bool raycastTarget { get; set; } = true;
}
