namespace BubbleGarage.Platform.Raylib;

/// <summary>
/// The fragment shader for masked drawing: the scratch mask (sampled at the picture's uv) hides the picture
/// where its red channel is set; the sprite-mask layer (sampled at the fragment's screen position) keeps it
/// inside or outside the masks. Pairs with Raylib's default vertex shader of the same GLSL version.
/// </summary>
public static class MaskShaderSource
{
    const string Body = """
        uniform sampler2D texture0;
        uniform vec4 colDiffuse;
        uniform sampler2D scratchMask;
        uniform sampler2D spriteMask;
        uniform float useScratch;
        uniform float spriteMode;
        uniform vec4 viewportRect;
        """;

    const string Main = """
        void main()
        {
            vec4 c = SAMPLE(texture0, fragTexCoord) * fragColor * colDiffuse;
            if (useScratch > 0.5) c.a *= 1.0 - SAMPLE(scratchMask, fragTexCoord).r;
            if (spriteMode > 0.5)
            {
                float m = SAMPLE(spriteMask, (gl_FragCoord.xy - viewportRect.xy) / viewportRect.zw).r;
                c.a *= spriteMode < 1.5 ? m : 1.0 - m;
            }
            OUTPUT = c;
        }
        """;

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

    public static string For(Raylib_cs.GlVersion version) => Wrap(version, Body + "\n" + Main);

    static string Wrap(Raylib_cs.GlVersion version, string code) => version switch
    {
        Raylib_cs.GlVersion.OpenGl33 or Raylib_cs.GlVersion.OpenGl43 =>
            "#version 330\nin vec2 fragTexCoord;\nin vec4 fragColor;\nout vec4 finalColor;\n" + code.Replace("SAMPLE", "texture").Replace("OUTPUT", "finalColor"),
        Raylib_cs.GlVersion.OpenGlEs20 =>
            "#version 100\nprecision mediump float;\nvarying vec2 fragTexCoord;\nvarying vec4 fragColor;\n" + code.Replace("SAMPLE", "texture2D").Replace("OUTPUT", "gl_FragColor"),
        _ => "#version 120\nvarying vec2 fragTexCoord;\nvarying vec4 fragColor;\n" + code.Replace("SAMPLE", "texture2D").Replace("OUTPUT", "gl_FragColor"),
    };

}
