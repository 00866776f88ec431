/*
 * Sets up the camera and sprites that the rendering tests need and works out where a world
 * position should appear on the 1280x720 screen.
 */
using BubbleGarage.Platform.Core;
using BubbleGarage.Platform.Mathematics;
using BubbleGarage.Platform.Rendering;

namespace BubbleGarage.Platform.Tests.Rendering;

/// <summary>Scene helpers: the standard camera (size 5 at 1280x720, 72 px per unit) and sprites on plain textures.</summary>
static class RenderFixture
{
    public const float PixelsPerUnit = 72;

    public static Camera AddCamera()
    {
        var go = new GameObject("Main Camera") { tag = "MainCamera" };
        go.transform.position = new Vector3(0, 0, -10);
        return go.AddComponent<Camera>();
    }

    public static SpriteRenderer AddSprite(string name, int widthPx = 100, int heightPx = 100, Transform? parent = null)
    {
        var go = new GameObject(name);
        if (parent != null) go.transform.SetParent(parent, false);
        var r = go.AddComponent<SpriteRenderer>();
        // At 100 pixels per unit the default 100x100 texture makes a sprite of 1x1 units.
        r.sprite = Sprite.Create(new Texture2D(widthPx, heightPx, name), 100);
        return r;
    }

    /// <summary>
    /// The camera looks at the world origin, so that lands on the screen centre (640, 360) and y
    /// grows upwards: Screen(3, -4) is (856, 72).
    /// </summary>
    public static Vector2 Screen(float worldX, float worldY) => new(640 + worldX * PixelsPerUnit, 360 + worldY * PixelsPerUnit);

    public static void Near(Vector2 expected, Vector2 actual, float tolerance = 0.01f)
    {
        Assert.True(Vector2.Distance(expected, actual) <= tolerance, $"expected {expected}, got {actual}");
    }
}
