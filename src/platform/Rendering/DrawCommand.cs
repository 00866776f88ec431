using BubbleGarage.Platform.Mathematics;

namespace BubbleGarage.Platform.Rendering;

public enum DrawKind
{
    /// <summary>Triangles from the list's vertex buffer, three vertices each, sampling <see cref="DrawCommand.Texture"/> (white when null).</summary>
    Triangles,
    /// <summary>Triangles drawn into the frame's sprite-mask layer instead of the screen.</summary>
    MaskShape,
    /// <summary>A line of text.</summary>
    Text,
}

public enum BlendMode { Alpha, Additive }

/// <summary>How a sprite reacts to the sprite masks over it.</summary>
public enum SpriteMaskInteraction { None, VisibleInsideMask, VisibleOutsideMask }

public enum TextAnchor { UpperLeft, UpperCenter, UpperRight, MiddleLeft, MiddleCenter, MiddleRight, LowerLeft, LowerCenter, LowerRight }

/// <summary>One thing to draw, in order. Geometry lives in the owning <see cref="DrawList"/>'s vertex buffer.</summary>
public struct DrawCommand
{
    public DrawKind Kind;
    public Texture? Texture;

    /// <summary>A scratch mask: where its red channel is 1 the picture is hidden, where 0 it shows.</summary>
    public Texture? Mask;
    public int VertexStart;
    public int VertexCount;
    public BlendMode Blend;
    public SpriteMaskInteraction MaskInteraction;

    /// <summary>Scissor rectangle in screen pixels (origin bottom-left), for UI masks; null when none.</summary>
    public Rect? Clip;

    /// <summary>The object whose component wrote this command: what tests and tools ask "what is drawn here" of.</summary>
    public Core.GameObject? Source;

    // Text only.
    public string? Text;
    public float FontSize;
    public Color Color;
    /// <summary>The text's box in screen pixels; the text is laid out inside it by <see cref="Alignment"/>.</summary>
    public Rect TextBox;
    public TextAnchor Alignment;
}
