/*
 * Checks the mask shader's source text without compiling it: Body is searched for the textures it
 * samples and the mask arithmetic, and For is checked to leave no SAMPLE placeholder in any of
 * three GL versions.
 */
using BubbleGarage.Platform.Raylib;
using BubbleGarage.Platform.Rendering;

namespace BubbleGarage.Platform.Tests.Backend;

public class MaskShaderSourceTests
{
    public static TheoryData<bool, SpriteMaskInteraction, string[], string?> Variants => new()
    {
        { true, SpriteMaskInteraction.None, ["texture0", "scratchMask"], null },
        { false, SpriteMaskInteraction.VisibleInsideMask, ["texture0", "spriteMask"], "c.a *= m;" },
        { false, SpriteMaskInteraction.VisibleOutsideMask, ["texture0", "spriteMask"], "c.a *= 1.0 - m;" },
        { true, SpriteMaskInteraction.VisibleInsideMask, ["texture0", "scratchMask", "spriteMask"], "c.a *= m;" },
    };

    [Theory]
    [MemberData(nameof(Variants))]
    public void Each_variant_samples_only_the_textures_its_draw_needs(bool scratch, SpriteMaskInteraction sprite, string[] sampled, string? test)
    {
        var code = MaskShaderSource.Body(scratch, sprite);
        // The piece before the first SAMPLE( is dropped; every later piece is cut at its comma,
        // leaving the texture name. The comparison is ordered, so an extra, missing or repeated
        // read fails.
        var reads = code.Split("SAMPLE(").Skip(1).Select(s => s[..s.IndexOf(',')]).ToArray();
        Assert.Equal(sampled, reads);
        if (test != null) Assert.Contains(test, code);
        foreach (var version in new[] { Raylib_cs.GlVersion.OpenGl33, Raylib_cs.GlVersion.OpenGl21, Raylib_cs.GlVersion.OpenGlEs20 })
            Assert.DoesNotContain("SAMPLE", MaskShaderSource.For(version, scratch, sprite));
    }
}
