using BubbleGarage.Platform.Rendering;

namespace BubbleGarage.Platform.Raylib;

/// <summary>
/// The fragment shaders for masked drawing: the scratch mask (sampled at the picture's uv) hides the picture
/// where its red channel is set; the sprite-mask layer (sampled at the fragment's screen position) keeps it
/// inside or outside the masks. One variant per combination, so each pixel reads only the textures its draw
/// needs: a software GPU pays for every sample, taken or not. Pairs with Raylib's default vertex shader of the
/// same GLSL version.
/// </summary>
public static class MaskShaderSource
{
    /// <summary>The variant's code: texture0, then the scratch mask and the sprite-mask layer only where used.</summary>
    public static string Body(bool scratch, SpriteMaskInteraction sprite)
    {
        var code = new System.Text.StringBuilder("uniform sampler2D texture0;\nuniform vec4 colDiffuse;\n");
        if (scratch) code.Append("uniform sampler2D scratchMask;\n");
        if (sprite != SpriteMaskInteraction.None) code.Append("uniform sampler2D spriteMask;\nuniform vec4 viewportRect;\n");
        code.Append("void main()\n{\n    vec4 c = SAMPLE(texture0, fragTexCoord) * fragColor * colDiffuse;\n");
        if (scratch) code.Append("    c.a *= 1.0 - SAMPLE(scratchMask, fragTexCoord).r;\n");
        if (sprite != SpriteMaskInteraction.None)
        {
            code.Append("    float m = SAMPLE(spriteMask, (gl_FragCoord.xy - viewportRect.xy) / viewportRect.zw).r;\n");
            code.Append(sprite == SpriteMaskInteraction.VisibleInsideMask ? "    c.a *= m;\n" : "    c.a *= 1.0 - m;\n");
        }
        code.Append("    OUTPUT = c;\n}\n");
        return code.ToString();
    }

    /// <summary>
    /// The mask shapes' shader for marking the stencil: a texel counts as inside when its alpha is above the
    /// cutoff, which travels in the vertex colour's alpha.
    /// </summary>
    const string ShapeMain = """
        void main()
        {
            if (SAMPLE(texture0, fragTexCoord).a <= fragColor.a) discard;
            OUTPUT = vec4(1.0);
        }
        """;

    public static string ShapeFor(Raylib_cs.GlVersion version) => Wrap(version, "uniform sampler2D texture0;\n" + ShapeMain);

    public static string For(Raylib_cs.GlVersion version, bool scratch, SpriteMaskInteraction sprite) => Wrap(version, Body(scratch, sprite));

    static string Wrap(Raylib_cs.GlVersion version, string code) => version switch
    {
        Raylib_cs.GlVersion.OpenGl33 or Raylib_cs.GlVersion.OpenGl43 =>
            "#version 330\nin vec2 fragTexCoord;\nin vec4 fragColor;\nout vec4 finalColor;\n" + code.Replace("SAMPLE", "texture").Replace("OUTPUT", "finalColor"),
        Raylib_cs.GlVersion.OpenGlEs20 =>
            "#version 100\nprecision mediump float;\nvarying vec2 fragTexCoord;\nvarying vec4 fragColor;\n" + code.Replace("SAMPLE", "texture2D").Replace("OUTPUT", "gl_FragColor"),
        _ => "#version 120\nvarying vec2 fragTexCoord;\nvarying vec4 fragColor;\n" + code.Replace("SAMPLE", "texture2D").Replace("OUTPUT", "gl_FragColor"),
    };

}
