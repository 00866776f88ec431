/*
 * Checks which world points a sprite mask covers and where masks stand in the draw list. HalfMask
 * builds the mask that the tests share, opaque on one side and faint on the other, so a hit
 * depends on the texel's alpha as well as on the outline. Each test creates its headless host
 * before any scene object.
 */
using BubbleGarage.Platform.Core;
using BubbleGarage.Platform.Hosting;
using BubbleGarage.Platform.Mathematics;
using BubbleGarage.Platform.Rendering;

namespace BubbleGarage.Platform.Tests.Rendering;

public class SpriteMaskTests
{
    /// <summary>A 2x2-unit mask at (10, 0) whose left half is opaque and right half clear.</summary>
    static SpriteMask HalfMask(float rotation)
    {
        var tex = new Texture2D(4, 4, "half");
        for (var y = 0; y < 4; y++)
        for (var x = 0; x < 4; x++)
            tex.SetPixel(x, y, x < 2 ? Color.white : Color.white.WithAlpha(0.1f));
        var go = new GameObject("mask");
        go.transform.position = new Vector3(10, 0, 0);
        go.transform.localEulerAngles = new Vector3(0, 0, rotation);
        var mask = go.AddComponent<SpriteMask>();
        // Two pixels per unit make the 4x4 texture 2x2 units, so without rotation it spans x 9 to
        // 11 and the opaque columns 0 and 1 end at x 10.
        mask.sprite = Sprite.Create(tex, 2);
        return mask;
    }

    [Theory]
    [InlineData(0f, 9.5f, 0.5f, true)]
    [InlineData(0f, 10.5f, 0.5f, false)]   // clear half: alpha 0.1 is under the cutoff
    [InlineData(0f, 12f, 0f, false)]       // outside the sprite
    [InlineData(180f, 10.5f, -0.5f, true)] // turned over, the opaque half is on the right
    [InlineData(180f, 9.5f, 0f, false)]
    public void Covers_tests_the_sprite_alpha_through_the_transform(float rotation, float x, float y, bool covered)
    {
        using var host = new HeadlessHost();
        var mask = HalfMask(rotation);
        Assert.Equal(covered, mask.Covers(new Vector2(x, y)));
    }

    [Fact]
    public void Lowering_the_cutoff_lets_faint_texels_count()
    {
        using var host = new HeadlessHost();
        var mask = HalfMask(0);
        // The right half's alpha of 0.1 is above this cutoff, so a point that the default cutoff
        // rejects is now covered.
        mask.alphaCutoff = 0.05f;
        Assert.True(mask.Covers(new Vector2(10.5f, 0.5f)));
    }

    [Fact]
    public void Masks_emit_mask_shapes_ahead_of_every_sprite()
    {
        using var host = new HeadlessHost();
        RenderFixture.AddCamera();
        var s = RenderFixture.AddSprite("s");
        s.sortingLayerName = "Background";
        // So low an order shows that the mask comes first because of its kind, not its sorting.
        s.sortingOrder = -99999;
        var mask = HalfMask(0);
        mask.transform.position = Vector3.zero;
        var cmds = host.Engine.BuildDrawList().Commands;
        Assert.Equal(DrawKind.MaskShape, cmds[0].Kind);
        Assert.Equal(DrawKind.Triangles, cmds[1].Kind);
    }
}
