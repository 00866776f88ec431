/*
 * Hides a sprite bit by bit through a mask texture that its material samples. Awake builds the
 * mask, the weights for measuring coverage, and the brush with its quad; ScrubAt then stamps the
 * brush into the mask, and Progress reads the weighted coverage back. The mask belongs to this
 * component, which releases it when destroyed.
 */
using BubbleGarage.Platform.Core;
using BubbleGarage.Platform.Mathematics;
using BubbleGarage.Platform.Rendering;
using BubbleGarage.Platform.Rendering.Offscreen;

namespace BubbleGarage.App.Demo;

/// <summary>Rubs the mud picture away where it is told to, through a scratch mask at half its resolution.</summary>
public sealed class DemoScrubber : Behaviour
{
    /// <summary>
    /// Counted in mask texels, so a stamp spans about 220 pixels of the picture.
    /// </summary>
    const int BrushPixels = 110;

    RenderTexture? mask;
    Material? brush;
    Mesh? quad;

    /// <summary>How much of the mud itself is gone (transparent parts of the picture do not count).</summary>
    public double Progress => mask?.WeightedCoverage ?? 0;

    protected override void Awake()
    {
        // The object must already have a SpriteRenderer with a sprite when this runs.
        var sr = GetComponent<SpriteRenderer>()!;
        var picture = sr.sprite!;
        mask = new RenderTexture(Math.Max(1, (int)picture.rect.width / 2), Math.Max(1, (int)picture.rect.height / 2), name: "demo mud mask");
        mask.Create();
        // The weights are built with the mask's own size, since there must be one for each of its
        // texels.
        mask.SetCoverageWeights(OpaqueTexels(picture, mask.Width, mask.Height));
        var surface = new Material(new Shader(BuiltinShaders.Surface));
        surface.SetTexture(BuiltinShaders.MaskTex, mask);
        sr.material = surface;

        brush = new Material(new Shader(BuiltinShaders.Brush)) { mainTexture = SoftBrush() };
        brush.SetFloat(BuiltinShaders.BlendOpValue, 0);
        // A unit square, so that the transform in ScrubAt alone decides the stamp's size and
        // place.
        quad = new Mesh
        {
            vertices = new[] { new Vector3(0, 0), new Vector3(1, 0), new Vector3(1, 1), new Vector3(0, 1) },
            uv = new[] { new Vector2(0, 0), new Vector2(1, 0), new Vector2(1, 1), new Vector2(0, 1) },
            colors = new[] { Color.white, Color.white, Color.white, Color.white },
            triangles = new[] { 0, 1, 2, 2, 3, 0 },
        };
    }

    /// <summary>Stamps the brush where a world point falls on the picture.</summary>
    public void ScrubAt(Vector3 world)
    {
        if (mask == null || brush == null || quad == null) return;
        var local = transform.InverseTransformPoint(world);
        var b = GetComponent<SpriteRenderer>()!.sprite!.bounds;
        // u and v run from 0 to 1 across the sprite's bounds. The margin of 0.1 lets the brush's
        // rim reach the edges while its centre is just outside.
        var u = (local.x - b.min.x) / b.size.x;
        var v = (local.y - b.min.y) / b.size.y;
        if (u < -0.1f || u > 1.1f || v < -0.1f || v > 1.1f) return;
        // Moves from the centre to the stamp's corner: u = 0.5 on a mask 400 wide gives 200 - 55 =
        // 145.
        var px = u * mask.Width - BrushPixels / 2f;
        var py = v * mask.Height - BrushPixels / 2f;
        Graphics.DrawMeshNow(mask, quad, new Affine2D(BrushPixels, 0, 0, BrushPixels, px, py), brush);
    }

    /// <summary>
    /// Empties the mask in place, so the material keeps its texture.
    /// </summary>
    public void ResetMud() => mask?.Fill(Color.clear);

    protected override void OnDestroy() => mask?.Release();

    /// <summary>One weight per mask texel: 1 where the picture there is mostly opaque.</summary>
    static byte[] OpaqueTexels(Sprite picture, int width, int height)
    {
        var image = ((Texture2D)picture.texture).ReadPixels();
        var weights = new byte[width * height];
        for (var y = 0; y < height; y++)
            for (var x = 0; x < width; x++)
            {
                // Picks the picture texel for a mask texel by proportion: with 200 over 100, x =
                // 99 reads 198.
                var sx = Math.Min(image.Width - 1, x * image.Width / width);
                var sy = Math.Min(image.Height - 1, y * image.Height / height);
                // Four bytes per pixel, with alpha as the fourth.
                weights[y * width + x] = image.Pixels[(sy * image.Width + sx) * 4 + 3] > 128 ? (byte)1 : (byte)0;
            }
        return weights;
    }

    static Texture2D SoftBrush()
    {
        const int n = 64;
        var t = new Texture2D(n, n, "soft brush");
        for (var y = 0; y < n; y++)
            for (var x = 0; x < n; x++)
            {
                var dx = (x + 0.5f) / n * 2 - 1;
                var dy = (y + 0.5f) / n * 2 - 1;
                // Full strength up to radius 0.2, then falling to 0 at radius 1; the next line
                // smooths both ends of that slope.
                var a = Mathf.Clamp01(1.25f * (1 - MathF.Sqrt(dx * dx + dy * dy)));
                t.SetPixel(x, y, new Color(1, 1, 1, a * a * (3 - 2 * a)));
            }
        t.Apply();
        return t;
    }
}
