namespace BubbleGarage.Jobs.CarService.Scene;

/// <summary>
/// The hint hand of a tool that is dragged: it rests on the tool's grip, slides toward the work and back, so
/// a child sees the tool is taken along, not pressed. It rides on the tool and hides when the tool is taken.
/// </summary>
public static class DragHint
{
    public const float SlideSeconds = 0.8f;

    /// <summary>How far the hand slides, in the station's units.</summary>
    public const float Slide = 1.4f;

    /// <summary>
    /// A hand on <paramref name="tool"/> sliding toward <paramref name="work"/> (a point in the tool parent's
    /// units; the station's centre when not given). Inactive tools keep it hidden until they show.
    /// </summary>
    public static GameObject On(GameObject tool, int order, Vector2? work = null)
    {
        var r = tool.GetComponent<SpriteRenderer>();
        var size = r != null && r.sprite != null ? r.size : new Vector2(1, 1);
        var k = MathF.Max(tool.transform.localScale.x, 1e-4f);
        var at = new Vector2(size.x * 0.15f, -size.y * 0.3f);
        var park = (Vector2)tool.transform.localPosition;
        var toward = (work ?? Vector2.zero) - park;
        var dir = toward.magnitude > 1e-3f ? toward.normalized : new Vector2(-1, 0);
        var width = MathF.Min(size.x * 0.6f, 1.3f / k);
        var hand = StageParts.Sprite("Hint", tool.transform, CarServiceArt.Hand, at, width, order);
        var to = at + dir * (Slide / k);
        hand.gameObject.AddComponent<TweenAnimation>().Add(new TweenAnimationEntry
        {
            id = "Slide", kind = TweenKind.LocalMove, fromCurrent = true, end = new Vector3(to.x, to.y, 0),
            duration = SlideSeconds, ease = Ease.InOutSine, loops = -1, loopType = LoopType.Yoyo, autoPlay = true,
        });
        return hand.gameObject;
    }
}
