using BubbleGarage.Platform.Core;
using BubbleGarage.Platform.Mathematics;
using BubbleGarage.Platform.Rendering;

namespace BubbleGarage.Platform.UI;

/// <summary>A UI picture with optional fill. Without a sprite (or material texture) it draws a flat colour.</summary>
public class Image : Graphic
{
    public enum Type { Simple, Sliced, Filled }
    public enum FillMethod { Horizontal, Vertical, Radial360 }

    float fillAmount_ = 1;
    int fillOrigin_;

    public Sprite? sprite { get; set; }

    /// <summary>Sliced images draw as simple ones: our art is vector and rasterised at size.</summary>
    public Type type { get; set; } = Type.Simple;
    public FillMethod fillMethod { get; set; } = FillMethod.Horizontal;

    /// <summary>Horizontal: 0 left, 1 right. Vertical: 0 bottom, 1 top. Radial: 0 bottom, 1 right, 2 top, 3 left.</summary>
    public int fillOrigin
    {
        get => fillOrigin_;
        set => fillOrigin_ = Math.Clamp(value, 0, 3);
    }

    public bool fillClockwise { get; set; } = true;

    /// <summary>Shown part of a filled image, 0 to 1.</summary>
    public float fillAmount
    {
        get => fillAmount_;
        set
        {
            if (!float.IsFinite(value)) { Log.Error($"image '{name}' was given fill amount {value}; ignored"); return; }
            fillAmount_ = Mathf.Clamp01(value);
        }
    }

    /// <summary>Fits the sprite inside the rectangle without stretching it.</summary>
    public bool preserveAspect { get; set; }

    /// <summary>Sizes the rectangle to the sprite's pixels (one pixel per canvas unit).</summary>
    public void SetNativeSize()
    {
        if (sprite == null || rectTransform is not { } rt) return;
        rt.SetSizeWithCurrentAnchors(RectTransform.Axis.Horizontal, sprite.rect.width);
        rt.SetSizeWithCurrentAnchors(RectTransform.Axis.Vertical, sprite.rect.height);
    }

    protected override void Populate(DrawContext context, in GraphicFrame frame)
    {
        var mainTexture = material?.mainTexture;
        var texture = mainTexture ?? sprite?.texture;
        var uv = mainTexture != null || sprite == null ? new Rect(0, 0, 1, 1) : sprite.uvRect;
        var mask = material?.GetTexture(Rendering.Offscreen.BuiltinShaders.MaskTex);
        var r = DrawRect(frame.Rect);

        if (type != Type.Filled || fillAmount_ >= 1 && fillMethod != FillMethod.Radial360)
        {
            ImageGeometry.Quad(context, texture, r, uv, frame, mask);
            return;
        }
        if (fillAmount_ <= 0) return;
        switch (fillMethod)
        {
            case FillMethod.Horizontal:
            case FillMethod.Vertical:
                ImageGeometry.LinearFill(r, uv, fillMethod == FillMethod.Horizontal, fillOrigin_ == 1, fillAmount_, out var fr, out var fuv);
                ImageGeometry.Quad(context, texture, fr, fuv, frame, mask);
                break;
            case FillMethod.Radial360:
                Span<DrawVertex> v = stackalloc DrawVertex[ImageGeometry.MaxRadialVertices];
                var n = ImageGeometry.Radial(v, r, uv, frame, fillAmount_, fillOrigin_ & 3, fillClockwise);
                context.AddTriangles(texture, v[..n], frame.Key, mask: mask);
                break;
        }
    }

    /// <summary>The rectangle the picture fills: the whole rect, or the sprite's shape fitted inside it around the pivot.</summary>
    internal Rect DrawRect(Rect r)
    {
        if (!preserveAspect || sprite == null || sprite.rect.height <= 0 || r.height <= 0) return r;
        var spriteAspect = sprite.rect.width / sprite.rect.height;
        var rectAspect = r.width / r.height;
        var pivot = rectTransform?.pivot ?? new Vector2(0.5f, 0.5f);
        if (spriteAspect > rectAspect)
        {
            var h = r.width / spriteAspect;
            return new Rect(r.x, r.y + (r.height - h) * pivot.y, r.width, h);
        }
        var w = r.height * spriteAspect;
        return new Rect(r.x + (r.width - w) * pivot.x, r.y, w, r.height);
    }
}
