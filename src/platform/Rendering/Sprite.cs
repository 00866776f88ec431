using BubbleGarage.Platform.Mathematics;

namespace BubbleGarage.Platform.Rendering;

/// <summary>A region of a texture with a pivot, sized in world units at <see cref="pixelsPerUnit"/>.</summary>
public sealed class Sprite
{
    public Sprite(Texture texture, Rect rect, Vector2 pivotNormalized, float pixelsPerUnit = 100, string? name = null)
    {
        this.texture = texture;
        this.rect = rect;
        this.pivotNormalized = pivotNormalized;
        this.pixelsPerUnit = pixelsPerUnit > 0 ? pixelsPerUnit : 100;
        this.name = name ?? texture.name;
    }

    /// <summary>A sprite showing the whole texture, pivot at its centre.</summary>
    public static Sprite Create(Texture texture, float pixelsPerUnit = 100, string? name = null) =>
        new(texture, new Rect(0, 0, texture.Width, texture.Height), new Vector2(0.5f, 0.5f), pixelsPerUnit, name);

    public static Sprite Create(Texture texture, Rect rect, Vector2 pivotNormalized, float pixelsPerUnit = 100) =>
        new(texture, rect, pivotNormalized, pixelsPerUnit);

    public string name { get; set; }
    public Texture texture { get; }

    /// <summary>The region in texture pixels, y up from the bottom.</summary>
    public Rect rect { get; }
    public Vector2 pivotNormalized { get; }
    public Vector2 pivot => new(pivotNormalized.x * rect.width, pivotNormalized.y * rect.height);
    public float pixelsPerUnit { get; }

    /// <summary>The sprite's local bounds in world units, around its pivot.</summary>
    public Bounds bounds
    {
        get
        {
            var size = new Vector3(rect.width / pixelsPerUnit, rect.height / pixelsPerUnit, 0);
            var center = new Vector3((0.5f - pivotNormalized.x) * size.x, (0.5f - pivotNormalized.y) * size.y, 0);
            return new Bounds(center, size);
        }
    }

    /// <summary>Texture coordinates of the region (0 to 1, v up).</summary>
    public Rect uvRect => new(rect.x / texture.Width, rect.y / texture.Height, rect.width / texture.Width, rect.height / texture.Height);

    public override string ToString() => $"Sprite '{name}'";
}
