using BubbleGarage.Platform.Mathematics;
using BubbleGarage.Platform.Rendering;

namespace BubbleGarage.Platform.Raylib;

/// <summary>
/// GPU state that forces the batch to be flushed when it changes: blending, the masking shader and its
/// inputs, the scissor. The main texture is not part of it; the batch switches textures by itself.
/// </summary>
public readonly record struct RenderState(BlendMode Blend, SpriteMaskInteraction MaskInteraction, int ScratchMaskId, Rect? Clip)
{
    public bool UsesMaskShader => MaskInteraction != SpriteMaskInteraction.None || ScratchMaskId != 0;

    public static RenderState Of(in DrawCommand c) => c.Kind switch
    {
        DrawKind.Text => new RenderState(BlendMode.Alpha, SpriteMaskInteraction.None, 0, c.Clip),
        // Mask shapes only write the layer: no masking of their own.
        DrawKind.MaskShape => new RenderState(BlendMode.Alpha, SpriteMaskInteraction.None, 0, c.Clip),
        _ => new RenderState(c.Blend, c.MaskInteraction, c.Mask?.Id ?? 0, c.Clip),
    };
}
