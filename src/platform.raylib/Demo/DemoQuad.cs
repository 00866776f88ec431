/*
 * Feeds the demo scenes one quad per object: Update turns the transform, and Collect reads it with
 * the public fields to queue a single AddQuad. No corner or clip is kept between frames, so a
 * changed field shows at the next Collect.
 */
using BubbleGarage.Platform.Core;
using BubbleGarage.Platform.Mathematics;
using BubbleGarage.Platform.Rendering;

namespace BubbleGarage.Platform.Raylib.Demo;

/// <summary>A coloured, optionally textured quad of the backend demo, centred on its object.</summary>
public sealed class DemoQuad : Behaviour, IDrawSource
{
    public Vector2 size = Vector2.one;
    public Color color = Color.white;
    public Texture? texture;
    /// <summary>
    /// Belongs to this quad alone, whereas maskInteraction depends on separate quads of kind
    /// MaskShape, which BatchPlanner sends to the mask layer.
    /// </summary>
    public Texture? mask;
    public BlendMode blend = BlendMode.Alpha;
    public SpriteMaskInteraction maskInteraction = SpriteMaskInteraction.None;
    public DrawKind kind = DrawKind.Triangles;
    public int order;

    /// <summary>Clip rectangle in world units (converted to screen pixels each frame).</summary>
    public Rect? worldClip;

    /// <summary>Degrees per second of spin.</summary>
    public float spin;

    protected override void Update()
    {
        if (spin != 0) transform.Rotate(0, 0, spin * Time.deltaTime);
    }

    public void Collect(DrawContext context)
    {
        // Corners are local offsets put through the transform before projection, so spin turns the
        // shape about its centre; a width of 2 gives x from -1 to 1.
        var hx = size.x / 2;
        var hy = size.y / 2;
        var t = transform;
        var bl = context.WorldToScreen(t.TransformPoint(new Vector3(-hx, -hy, 0)));
        var br = context.WorldToScreen(t.TransformPoint(new Vector3(hx, -hy, 0)));
        var tr = context.WorldToScreen(t.TransformPoint(new Vector3(hx, hy, 0)));
        var tl = context.WorldToScreen(t.TransformPoint(new Vector3(-hx, hy, 0)));
        Rect? clip = null;
        if (worldClip is { } w)
        {
            // Projected without the quad's transform, so the clip stays where it is when the quad
            // moves or spins.
            var a = context.WorldToScreen(new Vector3(w.xMin, w.yMin, 0));
            var b = context.WorldToScreen(new Vector3(w.xMax, w.yMax, 0));
            clip = Rect.MinMax(a.x, a.y, b.x, b.y);
        }
        context.AddQuad(texture, bl, br, tr, tl, new Rect(0, 0, 1, 1), color,
            new SortKey(SortKey.WorldGroup, order, 0, context.Sequence), blend, maskInteraction, mask, clip, kind);
    }
}
