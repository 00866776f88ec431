/*
 * Checks the vertices, texture and bounds that a sprite renderer yields under the standard camera.
 * Each test creates a host, adds the camera, sets up a renderer and then reads the draw list that
 * the engine builds from the scene. Expected corners are given in world units and turned into
 * pixels by the fixture's Screen, so a mismatch may come from the transform, the flip or the
 * camera.
 */
using BubbleGarage.Platform.Core;
using BubbleGarage.Platform.Hosting;
using BubbleGarage.Platform.Mathematics;
using BubbleGarage.Platform.Rendering;
using static BubbleGarage.Platform.Tests.Rendering.RenderFixture;

namespace BubbleGarage.Platform.Tests.Rendering;

public class SpriteRendererTests
{
    [Fact]
    public void Quad_corners_follow_parent_scale_own_rotation_and_flip_onto_the_screen()
    {
        using var host = new HeadlessHost();
        AddCamera();
        var parent = new GameObject("parent");
        parent.transform.position = new Vector3(1, 0, 0);
        parent.transform.localScale = new Vector3(2, 2, 1);
        var child = new GameObject("child");
        child.transform.SetParent(parent.transform, false);
        child.transform.localPosition = new Vector3(1, 0, 0);
        child.transform.localEulerAngles = new Vector3(0, 0, 90);
        var r = child.AddComponent<SpriteRenderer>();
        var tex = new Texture2D(200, 100, "t");
        r.sprite = Sprite.Create(tex, new Rect(0, 0, 200, 100), new Vector2(0, 0));   // 2x1 units, pivot bottom-left
        r.flipX = true;
        r.color = new Color(1, 0.5f, 0.25f, 0.8f);
        r.maskInteraction = SpriteMaskInteraction.VisibleInsideMask;
        host.Frame();

        var list = host.Engine.BuildDrawList();
        var cmd = Assert.Single(list.Commands);
        Assert.Same(tex, cmd.Texture);
        Assert.Equal(SpriteMaskInteraction.VisibleInsideMask, cmd.MaskInteraction);
        // All commands share one vertex buffer, and the start and count pick out this sprite's
        // part. The quad is stored as triangles, so the fourth corner is at index 4.
        var v = list.Vertices.Slice(cmd.VertexStart, cmd.VertexCount).ToArray();
        // Flipped about the pivot, the quad spans local x -2..0; rotated 90 degrees, then doubled and moved by the parent.
        Near(Screen(3, -4), v[0].position);   // bottom-left
        Near(Screen(3, 0), v[1].position);    // bottom-right
        // Local (0, 1) turns to (-1, 0), the child's offset makes it (0, 0), doubling leaves that,
        // and the parent's position moves it to (1, 0).
        Near(Screen(1, 0), v[2].position);    // top-right
        Near(Screen(1, -4), v[4].position);   // top-left
        Assert.Equal(new Vector2(1, 0), v[0].uv);   // the flipped texture: the left corner shows the right edge
        Assert.Equal(new Vector2(0, 1), v[2].uv);
        Assert.Equal(r.color, v[0].color);

        // The world bounds are the upright box around the turned corners, while size stays in the
        // sprite's own units, untouched by scale or rotation.
        var b = r.bounds;
        Assert.Equal(1, b.min.x, 3); Assert.Equal(-4, b.min.y, 3);
        Assert.Equal(3, b.max.x, 3); Assert.Equal(0, b.max.y, 3);
        Assert.Equal(new Vector2(2, 1), r.size);
    }

    [Fact]
    public void Flip_y_mirrors_about_the_pivot_and_swaps_texture_rows()
    {
        using var host = new HeadlessHost();
        AddCamera();
        var r = AddSprite("s", 100, 200);   // 1x2 units, centred
        r.transform.position = new Vector3(0, 1, 0);
        // Moves the pivot from the centre to the bottom middle. At y 1 the sprite would span y 1
        // to 3; flipped about the pivot it spans -1 to 1.
        r.sprite = Sprite.Create(r.sprite!.texture, new Rect(0, 0, 100, 200), new Vector2(0.5f, 0));
        r.flipY = true;
        var list = host.Engine.BuildDrawList();
        var v = list.Vertices.ToArray();
        Near(Screen(-0.5f, -1), v[0].position);
        Near(Screen(0.5f, 1), v[2].position);
        Assert.Equal(new Vector2(0, 1), v[0].uv);
        Assert.Equal(new Vector2(1, 0), v[2].uv);
    }

    [Theory]
    [InlineData(0f, 0f, 0f, false)]      // fully transparent
    [InlineData(1f, 20f, 0f, false)]     // far off to the right
    [InlineData(1f, 0f, -9f, false)]     // far below
    [InlineData(1f, 9.3f, 0f, true)]     // straddles the right edge (8.89 units): still drawn
    [InlineData(0.01f, 0f, 0f, true)]    // nearly transparent still draws
    public void Transparent_and_off_screen_sprites_are_skipped(float alpha, float x, float y, bool drawn)
    {
        using var host = new HeadlessHost();
        AddCamera();
        var r = AddSprite("s", 100, 100);
        r.color = Color.white.WithAlpha(alpha);
        // The view reaches 640 / 72 = 8.89 units sideways and 5 up or down. The 1-unit sprite at x
        // 9.3 starts at 8.8 and still shows; at y -9 its top is at -8.5.
        r.transform.position = new Vector3(x, y, 0);
        Assert.Equal(drawn ? 1 : 0, host.Engine.BuildDrawList().Commands.Count);
    }

    [Fact]
    public void A_material_main_texture_replaces_the_sprite_picture()
    {
        using var host = new HeadlessHost();
        AddCamera();
        var r = AddSprite("s", 100, 100);
        var surface = new Texture2D(64, 64, "surface");
        r.material = new Material(new Shader("Scratch")) { mainTexture = surface };
        var cmd = Assert.Single(host.Engine.BuildDrawList().Commands);
        Assert.Same(surface, cmd.Texture);
    }

    [Fact]
    public void No_sprite_draws_nothing_and_reports_empty_bounds()
    {
        using var host = new HeadlessHost();
        AddCamera();
        var go = new GameObject("s");
        go.transform.position = new Vector3(2, 3, 0);
        var r = go.AddComponent<SpriteRenderer>();
        Assert.Empty(host.Engine.BuildDrawList().Commands);
        // Without a sprite the bounds shrink to a point at the object's position, not at the world
        // origin.
        Assert.Equal(new Vector3(2, 3, 0), r.bounds.center);
        Assert.Equal(Vector3.zero, r.bounds.size);
    }
}
