using BubbleGarage.Platform.Core;
using BubbleGarage.Platform.Rendering;
using RL = Raylib_cs.Raylib;

namespace BubbleGarage.Platform.Raylib;

/// <summary>The loaded masking shaders, one per combination of masks (<see cref="MaskShaderSource"/>), and their uniform locations.</summary>
public sealed class MaskShader : IDisposable
{
    sealed record Variant(Raylib_cs.Shader Shader, int Scratch, int Sprite, int Viewport);

    /// <summary>Indexed by <see cref="Index"/>; slot 0 (no mask at all) is the default shader.</summary>
    readonly Variant?[] variants = new Variant?[6];
    Raylib_cs.Shader shape;
    Variant? current;

    public unsafe MaskShader()
    {
        var version = (Raylib_cs.GlVersion)Raylib_cs.Rlgl.GetVersion();
        IsReady = true;
        foreach (var scratch in new[] { false, true })
            foreach (var sprite in Enum.GetValues<SpriteMaskInteraction>())
            {
                if (!scratch && sprite == SpriteMaskInteraction.None) continue;
                var s = Load(MaskShaderSource.For(version, scratch, sprite));
                if (!Loaded(s)) { IsReady = false; continue; }
                variants[Index(scratch, sprite)] = new Variant(s, RL.GetShaderLocation(s, "scratchMask"),
                    RL.GetShaderLocation(s, "spriteMask"), RL.GetShaderLocation(s, "viewportRect"));
            }
        shape = Load(MaskShaderSource.ShapeFor(version));
        ShapeReady = Loaded(shape);
        if (!IsReady) Log.Error($"the masking shader did not compile for {version}; masked pictures draw unmasked");
    }

    public bool IsReady { get; }

    /// <summary>The mask shapes' shader, which marks the stencil where a shape's picture is solid.</summary>
    public bool ShapeReady { get; }

    static int Index(bool scratch, SpriteMaskInteraction sprite) => (scratch ? 3 : 0) + (int)sprite;

    static unsafe Raylib_cs.Shader Load(string fragment)
    {
        var bytes = System.Text.Encoding.UTF8.GetBytes(fragment + "\0");
        fixed (byte* fs = bytes) return RL.LoadShaderFromMemory(null, (sbyte*)fs);
    }

    static bool Loaded(Raylib_cs.Shader s) => s.Id != 0 && s.Id != Raylib_cs.Rlgl.GetShaderIdDefault();

    /// <summary>Makes the shape shader current; the batch must have been flushed before.</summary>
    public void BeginShape()
    {
        if (ShapeReady) RL.BeginShaderMode(shape);
    }

    /// <summary>
    /// Makes current the variant that reads just the masks given: the scratch mask when there is one, the layer
    /// when there is one and the draw tests against it. The batch must have been flushed before.
    /// </summary>
    public void Begin(SpriteMaskInteraction interaction, uint scratchTexture, uint layerTexture, Viewport viewport, int framebufferBottom)
    {
        if (!IsReady) return;
        // Without a layer this frame there is no mask to test against (the drawer skips "inside" pictures then).
        var sprite = layerTexture == 0 ? SpriteMaskInteraction.None : interaction;
        current = variants[Index(scratchTexture != 0, sprite)];
        if (current == null) { RL.EndShaderMode(); return; }   // nothing to mask: the default shader draws the same
        RL.BeginShaderMode(current.Shader);
        if (sprite != SpriteMaskInteraction.None)
            RL.SetShaderValue(current.Shader, current.Viewport, new System.Numerics.Vector4(viewport.X, framebufferBottom, viewport.Width, viewport.Height),
                Raylib_cs.ShaderUniformDataType.Vec4);
        BindSamplers(scratchTexture, layerTexture);
    }

    /// <summary>Re-binds the extra textures; the batch forgets them whenever it flushes.</summary>
    public void BindSamplers(uint scratchTexture, uint layerTexture)
    {
        if (current == null) return;
        if (scratchTexture != 0 && current.Scratch >= 0) RL.SetShaderValueTexture(current.Shader, current.Scratch, new Raylib_cs.Texture2D { Id = scratchTexture });
        if (layerTexture != 0 && current.Sprite >= 0) RL.SetShaderValueTexture(current.Shader, current.Sprite, new Raylib_cs.Texture2D { Id = layerTexture });
    }

    public void Dispose()
    {
        foreach (var v in variants) if (v != null) RL.UnloadShader(v.Shader);
        Array.Clear(variants);
        current = null;
        if (ShapeReady) RL.UnloadShader(shape);
        shape = default;
    }
}
