using BubbleGarage.Platform.Physics;
using BubbleGarage.Platform.Rendering;

namespace BubbleGarage.Stations.Tools;

/// <summary>
/// Hint hands that pass a tap on them to what they point at: a child taps the hand as readily as the thing. The
/// hand's picture takes touches and the hand hangs under its target, so a tap that lands on the hand goes up to
/// the target's own handler (and a press on one and a lift on the other is still one tap). Only for hands that
/// point at something tapped, never at a tool to drag (the hand would take the drag).
/// </summary>
public static class HintTap
{
    /// <summary>Lets the hand's picture take touches, drawn where it is drawn (it may bob: it stays under its target either way).</summary>
    public static void Touchable(SpriteRenderer hand)
    {
        var box = hand.gameObject.AddComponent<BoxCollider2D>();
        if (hand.sprite is { } art) box.size = new Vector2(art.rect.width, art.rect.height) / art.pixelsPerUnit;
    }

    /// <summary>Hangs the hint (its holder) under <paramref name="target"/>, <paramref name="offset"/> (world units) from its middle, and shows it.</summary>
    public static void PointAt(GameObject hint, GameObject target, Vector3 offset)
    {
        hint.transform.SetParent(target.transform, worldPositionStays: true);
        hint.transform.position = target.transform.position + offset;
        hint.SetActive(true);
    }
}
