using BubbleGarage.Platform.Physics;
using BubbleGarage.Platform.UI;

namespace BubbleGarage.Stations.Tools;

/// <summary>
/// A hint hand that passes a tap on it to what it points at: a child taps the hand as readily as the thing under
/// its fingertip. Put it on the hand's holder with a collider that stays still over the hand's bob (a bobbing one
/// could slip out from under a finger between its press and its lift); only for hands that point at something
/// tapped, never at a tool to drag (the hand would take the drag).
/// </summary>
public sealed class HintTap : Behaviour, IPointerClickHandler
{
    /// <summary>Where the fingertip is, in the holder's own units (the middle of its bob).</summary>
    public Vector3 Fingertip;

    readonly List<Collider2D> under = new();

    public void OnPointerClick(PointerEventData e)
    {
        var tip = transform.TransformPoint(Fingertip);
        Physics2D.OverlapPointAll(new Vector2(tip.x, tip.y), under);
        foreach (var c in under)
        {
            if (c.gameObject == gameObject || c.GetComponentInParent<Button>() is not { } button || !button.isActiveAndEnabled) continue;
            button.OnPointerClick(e);
            return;
        }
        Log.WarnOnce($"hint-tap {name}", $"hint '{name}' was tapped with nothing to tap under its fingertip");
    }
}
