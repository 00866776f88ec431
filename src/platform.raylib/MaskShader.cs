using BubbleGarage.Platform.Core;
using BubbleGarage.Platform.Rendering;
using RL = Raylib_cs.Raylib;

namespace BubbleGarage.Platform.Raylib;

/// <summary>The loaded masking shader and its uniform locations.</summary>
public sealed class MaskShader : IDisposable
{
    Raylib_cs.Shader shader;
    Raylib_cs.Shader shape;
    readonly int locScratch, locSprite, locUseScratch, locSpriteMode, locViewport;

    public unsafe MaskShader()
    {
        var version = (Raylib_cs.GlVersion)Raylib_cs.Rlgl.GetVersion();
        shader = Load(MaskShaderSource.For(version));
        IsReady = Loaded(shader);
        shape = Load(MaskShaderSource.ShapeFor(version));
        ShapeReady = Loaded(shape);
        if (!IsReady)
        {
            Log.Error($"the masking shader did not compile for {version}; masked pictures draw unmasked");
            return;
        }
        locScratch = RL.GetShaderLocation(shader, "scratchMask");
        locSprite = RL.GetShaderLocation(shader, "spriteMask");
        locUseScratch = RL.GetShaderLocation(shader, "useScratch");
        locSpriteMode = RL.GetShaderLocation(shader, "spriteMode");
        locViewport = RL.GetShaderLocation(shader, "viewportRect");
    }

    public bool IsReady { get; }

    /// <summary>The mask shapes' shader, which marks the stencil where a shape's picture is solid.</summary>
    public bool ShapeReady { get; }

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

    /// <summary>Makes the shader current for the next vertices. The batch must have been flushed before.</summary>
    public void Begin(SpriteMaskInteraction interaction, uint scratchTexture, uint layerTexture, Viewport viewport, int framebufferBottom)
    {
        if (!IsReady) return;
        RL.BeginShaderMode(shader);
        var useScratch = scratchTexture != 0 ? 1f : 0f;
        // Without a layer this frame there is no mask to test against (the drawer skips "inside" pictures then).
        var mode = layerTexture == 0 ? 0f : interaction switch
        {
            SpriteMaskInteraction.VisibleInsideMask => 1f,
            SpriteMaskInteraction.VisibleOutsideMask => 2f,
            _ => 0f,
        };
        RL.SetShaderValue(shader, locUseScratch, useScratch, Raylib_cs.ShaderUniformDataType.Float);
        RL.SetShaderValue(shader, locSpriteMode, mode, Raylib_cs.ShaderUniformDataType.Float);
        RL.SetShaderValue(shader, locViewport, new System.Numerics.Vector4(viewport.X, framebufferBottom, viewport.Width, viewport.Height),
            Raylib_cs.ShaderUniformDataType.Vec4);
        BindSamplers(scratchTexture, layerTexture);
    }

    /// <summary>Re-binds the extra textures; the batch forgets them whenever it flushes.</summary>
    public void BindSamplers(uint scratchTexture, uint layerTexture)
    {
        if (!IsReady) return;
        if (scratchTexture != 0) RL.SetShaderValueTexture(shader, locScratch, new Raylib_cs.Texture2D { Id = scratchTexture });
        if (layerTexture != 0) RL.SetShaderValueTexture(shader, locSprite, new Raylib_cs.Texture2D { Id = layerTexture });
    }

    public void Dispose()
    {
        if (IsReady) RL.UnloadShader(shader);
        if (ShapeReady) RL.UnloadShader(shape);
        shader = default;
        shape = default;
    }
}
