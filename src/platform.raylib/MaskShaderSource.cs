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

    /// <summary>GLSL 330 core (OpenGL 3.3 and up).</summary>
    public static string Glsl330 => "#version 330\nin vec2 fragTexCoord;\nin vec4 fragColor;\nout vec4 finalColor;\n" + Body + "\n"
        + Main.Replace("SAMPLE", "texture").Replace("OUTPUT", "finalColor");

    /// <summary>GLSL 120 (OpenGL 2.1).</summary>
    public static string Glsl120 => "#version 120\nvarying vec2 fragTexCoord;\nvarying vec4 fragColor;\n" + Body + "\n"
        + Main.Replace("SAMPLE", "texture2D").Replace("OUTPUT", "gl_FragColor");

    /// <summary>GLSL ES 100 (OpenGL ES 2).</summary>
    public static string Glsl100 => "#version 100\nprecision mediump float;\nvarying vec2 fragTexCoord;\nvarying vec4 fragColor;\n" + Body + "\n"
        + Main.Replace("SAMPLE", "texture2D").Replace("OUTPUT", "gl_FragColor");

    public static string For(Raylib_cs.GlVersion version) => version switch
    {
        Raylib_cs.GlVersion.OpenGl33 or Raylib_cs.GlVersion.OpenGl43 => Glsl330,
        Raylib_cs.GlVersion.OpenGlEs20 => Glsl100,
        _ => Glsl120,
    };
}
