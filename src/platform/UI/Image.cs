using BubbleGarage.Platform.Rendering;

namespace BubbleGarage.Platform.UI;

/// <summary>A UI picture with optional fill.</summary>
public class Image : Graphic
{
    public Sprite? sprite { get; set; }
    public float fillAmount { get; set; } = 1;
}
