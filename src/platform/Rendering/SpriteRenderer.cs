using BubbleGarage.Platform.Core;
using BubbleGarage.Platform.Mathematics;

namespace BubbleGarage.Platform.Rendering;

/// <summary>
/// Draws a sprite at its object's transform: colour and alpha, flips, sorting layer and order, sprite-mask
/// interaction and an optional material whose main texture replaces the sprite's picture.
/// </summary>
public sealed class SpriteRenderer : Behaviour, IDrawSource
{
    SortingLayerChoice layer = SortingLayerChoice.Default;

    public Sprite? sprite { get; set; }
    public Color color { get; set; } = Color.white;
    public int sortingOrder { get; set; }
    public bool flipX { get; set; }
    public bool flipY { get; set; }
    public SpriteMaskInteraction maskInteraction { get; set; }

    /// <summary>When it has a main texture, that texture is drawn over the sprite's quad instead of the sprite's own.</summary>
    public Material? material { get; set; }

    /// <summary>One of <see cref="SortingLayer.layers"/>; an unknown name logs once and draws on "Default".</summary>
    public string sortingLayerName { get => layer.Name; set => layer = SortingLayerChoice.Of(value); }

    /// <summary>The drawn quad in its object's space (around the pivot, flips included); empty without a sprite.</summary>
    public Bounds localBounds
    {
        get
        {
            if (sprite is null) return default;
            LocalQuad(sprite, out var x0, out var y0, out var x1, out var y1);
            return Bounds.FromMinMax(new Vector3(x0, y0, 0), new Vector3(x1, y1, 0));
        }
    }

    /// <summary>Flipping mirrors the quad about the pivot.</summary>
    void LocalQuad(Sprite s, out float x0, out float y0, out float x1, out float y1)
    {
        var b = s.bounds;
        x0 = b.min.x; y0 = b.min.y; x1 = b.max.x; y1 = b.max.y;
        if (flipX) (x0, x1) = (-x1, -x0);
        if (flipY) (y0, y1) = (-y1, -y0);
    }

    /// <summary>The sprite's size in world units before the transform's scale.</summary>
    public Vector2 size => sprite is { } s ? new Vector2(s.rect.width / s.pixelsPerUnit, s.rect.height / s.pixelsPerUnit) : Vector2.zero;

    /// <summary>The world axis-aligned box around the transformed sprite quad.</summary>
    public Bounds bounds
    {
        get
        {
            var s = sprite;
            if (s is null) return new Bounds(transform.position, Vector3.zero);
            var m = transform.WorldMatrix;
            var z = transform.position.z;
            LocalQuad(s, out var x0, out var y0, out var x1, out var y1);
            var p0 = m.MultiplyPoint(new Vector2(x0, y0));
            var p1 = m.MultiplyPoint(new Vector2(x1, y0));
            var p2 = m.MultiplyPoint(new Vector2(x1, y1));
            var p3 = m.MultiplyPoint(new Vector2(x0, y1));
            var lo = Vector2.Min(Vector2.Min(p0, p1), Vector2.Min(p2, p3));
            var hi = Vector2.Max(Vector2.Max(p0, p1), Vector2.Max(p2, p3));
            return Bounds.FromMinMax(new Vector3(lo.x, lo.y, z), new Vector3(hi.x, hi.y, z));
        }
    }

    internal int SortOrderWithLayer => layer.Offset + sortingOrder;

    public void Collect(DrawContext context)
    {
        var s = sprite;
        var c = color;
        if (s is null || !(c.a > 0)) return;

        var t = transform;
        var z = t.position.z;
        var map = ScreenMapping.For(context, z).Then(t.WorldMatrix);

        // The texture coordinates follow the mirrored corners.
        LocalQuad(s, out var x0, out var y0, out var x1, out var y1);

        var bl = map.Map(x0, y0);
        var br = map.Map(x1, y0);
        var tr = map.Map(x1, y1);
        var tl = map.Map(x0, y1);
        if (ScreenMapping.OffScreen(context, bl, br, tr, tl)) return;

        Texture texture = s.texture;
        var uv = s.uvRect;
        var main = material?.mainTexture;
        if (main is not null && !ReferenceEquals(main, texture))
        {
            // The material's texture stands for this sprite's whole picture (a scratch surface, a tinted copy).
            texture = main;
            uv = new Rect(0, 0, 1, 1);
        }
        if (flipX) uv = new Rect(uv.xMax, uv.y, -uv.width, uv.height);
        if (flipY) uv = new Rect(uv.x, uv.yMax, uv.width, -uv.height);

        var mask = material?.GetTexture(Offscreen.BuiltinShaders.MaskTex);

        var key = new SortKey(SortKey.WorldGroup, SortOrderWithLayer, z, context.Sequence);
        context.AddQuad(texture, bl, br, tr, tl, uv, c, key, BlendMode.Alpha, maskInteraction, mask);
    }
}
