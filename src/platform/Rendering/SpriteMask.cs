using BubbleGarage.Platform.Core;
using BubbleGarage.Platform.Mathematics;

namespace BubbleGarage.Platform.Rendering;

/// <summary>
/// Marks where its sprite is (alpha above <see cref="alphaCutoff"/>) in the frame's sprite-mask layer.
/// Renderers set to <see cref="SpriteMaskInteraction.VisibleInsideMask"/> show only inside the union of the
/// enabled masks, <see cref="SpriteMaskInteraction.VisibleOutsideMask"/> only outside it. Masks sort before
/// every world sprite, so one frame's masks apply to all of that frame's sprites.
/// </summary>
public sealed class SpriteMask : Behaviour, IDrawSource
{
    float alphaCutoff_ = 0.2f;

    public Sprite? sprite { get; set; }

    /// <summary>Texels with alpha above this count as inside the mask (0 to 1).</summary>
    public float alphaCutoff
    {
        get => alphaCutoff_;
        set
        {
            if (!float.IsFinite(value)) { Log.Error($"sprite mask '{name}' cutoff {value} ignored"); return; }
            alphaCutoff_ = Mathf.Clamp01(value);
        }
    }

    /// <summary>True when the mask's sprite covers a world point with alpha above the cutoff.</summary>
    public bool Covers(Vector2 worldPoint)
    {
        var s = sprite;
        if (s is null) return false;
        var local = transform.WorldInverse.MultiplyPoint(worldPoint);
        var b = s.bounds;
        if (!b.Contains(local)) return false;
        if (s.texture is not Texture2D tex) return true;   // no CPU pixels to test: the quad counts
        var px = s.rect.x + (local.x - b.min.x) * s.pixelsPerUnit;
        var py = s.rect.y + (local.y - b.min.y) * s.pixelsPerUnit;
        // GetImage(1), not ReadPixels: reading must not pin vector art to its 1x pixels for the backend too.
        var img = tex.GetImage(1);
        var sx = img.Width / (float)tex.Width;
        var sy = img.Height / (float)tex.Height;
        var ix = Math.Clamp((int)(px * sx), 0, img.Width - 1);
        var iy = Math.Clamp((int)(py * sy), 0, img.Height - 1);
        var alpha = img.Pixels[((img.Height - 1 - iy) * img.Width + ix) * 4 + 3] / 255f;
        return alpha > alphaCutoff_;
    }

    public void Collect(DrawContext context)
    {
        var s = sprite;
        if (s is null) return;
        var t = transform;
        var z = t.position.z;
        var map = ScreenMapping.For(context, z).Then(t.WorldMatrix);
        var b = s.bounds;
        var bl = map.Map(b.min.x, b.min.y);
        var br = map.Map(b.max.x, b.min.y);
        var tr = map.Map(b.max.x, b.max.y);
        var tl = map.Map(b.min.x, b.max.y);
        // The cutoff travels in the colour's alpha: the backend keeps texels whose alpha is above it.
        var key = new SortKey(SortKey.WorldGroup, int.MinValue, z, context.Sequence);
        context.AddQuad(s.texture, bl, br, tr, tl, s.uvRect, new Color(1, 1, 1, alphaCutoff_), key, kind: DrawKind.MaskShape);
    }
}
