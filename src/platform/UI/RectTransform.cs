using BubbleGarage.Platform.Core;
using BubbleGarage.Platform.Mathematics;

namespace BubbleGarage.Platform.UI;

/// <summary>A UI transform: placed by anchors in its parent's rectangle, with a pivot and a size.</summary>
public class RectTransform : Transform
{
    public Vector2 anchorMin { get; set; } = new(0.5f, 0.5f);
    public Vector2 anchorMax { get; set; } = new(0.5f, 0.5f);
    public Vector2 anchoredPosition { get; set; }
    public Vector2 sizeDelta { get; set; } = new(100, 100);
    public Vector2 pivot { get; set; } = new(0.5f, 0.5f);
}
