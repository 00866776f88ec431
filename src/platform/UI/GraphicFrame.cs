using BubbleGarage.Platform.Mathematics;
using BubbleGarage.Platform.Rendering;

namespace BubbleGarage.Platform.UI;

/// <summary>What a graphic needs to emit geometry this frame: its rectangle, the map to screen pixels, colour and order.</summary>
public readonly struct GraphicFrame
{
    public GraphicFrame(Rect rect, Affine2D toScreen, Color color, SortKey key)
    {
        Rect = rect;
        ToScreen = toScreen;
        Color = color;
        Key = key;
    }

    /// <summary>The rectangle in the graphic's local space.</summary>
    public Rect Rect { get; }

    /// <summary>Local space to screen pixels (origin bottom-left).</summary>
    public Affine2D ToScreen { get; }

    /// <summary>The colour with every canvas group's alpha applied.</summary>
    public Color Color { get; }
    public SortKey Key { get; }

    public Vector2 Screen(float x, float y) => ToScreen.MultiplyPoint(new Vector2(x, y));

    /// <summary>Screen pixels per local unit, vertically.</summary>
    public float VerticalScale => MathF.Sqrt(ToScreen.c * ToScreen.c + ToScreen.d * ToScreen.d);
}
