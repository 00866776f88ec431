/*
 * Turns a string into a text draw call. Populate maps the layout rectangle's corners to the screen
 * and hands the string, colour and scaled font size to the DrawContext, while the setters keep the
 * string non-null and the size finite and positive.
 */
using BubbleGarage.Platform.Core;
using BubbleGarage.Platform.Mathematics;
using BubbleGarage.Platform.Rendering;

namespace BubbleGarage.Platform.UI;

/// <summary>A line of text laid out in its rectangle. Not hit by the pointer unless asked.</summary>
public class Text : Graphic
{
    float fontSize_ = 48;
    string text_ = "";

    public Text() { raycastTarget = false; }

    public string text { get => text_; set => text_ = value ?? ""; }

    /// <summary>Size in canvas units (1080p reference pixels on overlay canvases).</summary>
    public float fontSize
    {
        get => fontSize_;
        set
        {
            // NaN compares false with everything, so value <= 0 alone would let it through. A
            // rejected size leaves the previous one in place.
            if (!float.IsFinite(value) || value <= 0) { Log.Error($"text '{name}' was given font size {value}; ignored"); return; }
            fontSize_ = value;
        }
    }

    public TextAnchor alignment { get; set; } = TextAnchor.MiddleCenter;

    protected override void Populate(DrawContext context, in GraphicFrame frame)
    {
        if (text_.Length == 0) return;
        var r = frame.Rect;
        var a = frame.Screen(r.xMin, r.yMin);
        var b = frame.Screen(r.xMax, r.yMin);
        var c = frame.Screen(r.xMax, r.yMax);
        var d = frame.Screen(r.xMin, r.yMax);
        // Taking the extremes of all four mapped corners keeps the box upright and its minimum
        // below its maximum even if the mapping flips or rotates the rectangle.
        var box = Rect.MinMax(
            MathF.Min(MathF.Min(a.x, b.x), MathF.Min(c.x, d.x)), MathF.Min(MathF.Min(a.y, b.y), MathF.Min(c.y, d.y)),
            MathF.Max(MathF.Max(a.x, b.x), MathF.Max(c.x, d.x)), MathF.Max(MathF.Max(a.y, b.y), MathF.Max(c.y, d.y)));
        context.AddText(text_, box, fontSize_ * frame.VerticalScale, frame.Color, alignment, frame.Key);
    }
}
