using BubbleGarage.Platform.Core;
using BubbleGarage.Platform.Mathematics;
using BubbleGarage.Platform.Rendering;
using BubbleGarage.Platform.UI;

namespace BubbleGarage.Platform.Tweening;

/// <summary>Every property the typed helpers and <see cref="TweenAnimation"/> animate. Per-axis writers leave the other axes alone, so X and Y tweens can overlap.</summary>
internal static class TweenProperties
{
    public static readonly TweenProperty<Vector3> Position = new("position", o => ((Transform)o).position, (o, v) => ((Transform)o).position = v);

    public static readonly TweenProperty<Vector3> LocalPosition = new("localPosition", o => ((Transform)o).localPosition, (o, v) => ((Transform)o).localPosition = v);

    public static readonly TweenProperty<float> LocalX = new("localPosition.x", o => ((Transform)o).localPosition.x,
        (o, v) => { var t = (Transform)o; var p = t.localPosition; p.x = v; t.localPosition = p; });

    public static readonly TweenProperty<float> LocalY = new("localPosition.y", o => ((Transform)o).localPosition.y,
        (o, v) => { var t = (Transform)o; var p = t.localPosition; p.y = v; t.localPosition = p; });

    public static readonly TweenProperty<float> LocalZ = new("localPosition.z", o => ((Transform)o).localPosition.z,
        (o, v) => { var t = (Transform)o; var p = t.localPosition; p.z = v; t.localPosition = p; });

    public static readonly TweenProperty<Vector3> Scale = new("localScale", o => ((Transform)o).localScale, (o, v) => ((Transform)o).localScale = v);

    public static readonly TweenProperty<float> ScaleX = new("localScale.x", o => ((Transform)o).localScale.x,
        (o, v) => { var t = (Transform)o; var s = t.localScale; s.x = v; t.localScale = s; });

    public static readonly TweenProperty<float> ScaleY = new("localScale.y", o => ((Transform)o).localScale.y,
        (o, v) => { var t = (Transform)o; var s = t.localScale; s.y = v; t.localScale = s; });

    public static readonly TweenProperty<float> RotationZ = new("localEulerAngles.z", o => ((Transform)o).localEulerAngles.z,
        (o, v) => ((Transform)o).localEulerAngles = new Vector3(0, 0, v), NearestTurn);

    /// <summary>
    /// The transform reads angles back in 0..360, so an object set to -20 reads 340; tweening it to 20 must not
    /// swing the long way round. Of the read angle and the same angle one turn lower, take the one nearer the
    /// end: 340 to 20 goes via 0, while 0 to 360 or 720 still spins.
    /// </summary>
    static float NearestTurn(float start, float end) => MathF.Abs(end - (start - 360)) < MathF.Abs(end - start) ? start - 360 : start;

    public static readonly TweenProperty<Vector2> AnchoredPosition = new("anchoredPosition", o => ((RectTransform)o).anchoredPosition,
        (o, v) => ((RectTransform)o).anchoredPosition = v);

    public static readonly TweenProperty<float> AnchoredX = new("anchoredPosition.x", o => ((RectTransform)o).anchoredPosition.x,
        (o, v) => { var t = (RectTransform)o; var p = t.anchoredPosition; p.x = v; t.anchoredPosition = p; });

    public static readonly TweenProperty<float> AnchoredY = new("anchoredPosition.y", o => ((RectTransform)o).anchoredPosition.y,
        (o, v) => { var t = (RectTransform)o; var p = t.anchoredPosition; p.y = v; t.anchoredPosition = p; });

    public static readonly TweenProperty<Color> SpriteColor = new("color", o => ((SpriteRenderer)o).color, (o, v) => ((SpriteRenderer)o).color = v);

    public static readonly TweenProperty<float> SpriteAlpha = new("color.a", o => ((SpriteRenderer)o).color.a,
        (o, v) => { var r = (SpriteRenderer)o; r.color = r.color.WithAlpha(v); });

    public static readonly TweenProperty<Color> GraphicColor = new("color", o => ((Graphic)o).color, (o, v) => ((Graphic)o).color = v);

    public static readonly TweenProperty<float> GraphicAlpha = new("color.a", o => ((Graphic)o).color.a,
        (o, v) => { var g = (Graphic)o; g.color = g.color.WithAlpha(v); });

    public static readonly TweenProperty<float> Fill = new("fillAmount", o => ((Image)o).fillAmount, (o, v) => ((Image)o).fillAmount = v);

    public static readonly TweenProperty<float> OrthoSize = new("orthographicSize", o => ((Camera)o).orthographicSize,
        (o, v) => ((Camera)o).orthographicSize = v);

    /// <summary>A float tween with a given start that reports each step to an <see cref="Action{Single}"/>.</summary>
    public static readonly TweenProperty<float> Step = new("step", null, (o, v) => ((Action<float>)o)(v));
}
