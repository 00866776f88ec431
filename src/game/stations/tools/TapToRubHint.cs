using BubbleGarage.Platform.Automation;
using BubbleGarage.Platform.Rendering;
using BubbleGarage.Scratch;
using BubbleGarage.Shell;

namespace BubbleGarage.Stations.Tools;

/// <summary>
/// A hint hand that shows a tool to drag. With tap-to-rub on, a child taps the dirt, not the tool, so the hand
/// points at the middle of the dirt on the screen (clear of the banners) instead, and steps aside while the
/// finger works there. Off, or when the dirt is not on the screen, it stays where it was put.
/// </summary>
public sealed class TapToRubHint : Behaviour
{
    /// <summary>What a tapping child touches (a picture or a collider), asked each frame: it may change as the station goes on.</summary>
    public Func<GameObject?> Target = () => null;

    /// <summary>The tool the hand shows.</summary>
    public Behaviour? Tool;

    Vector3 restLocal;
    bool placed;
    SpriteRenderer[] hands = [];

    protected override void Start()
    {
        restLocal = transform.localPosition;
        hands = GetComponentsInChildren<SpriteRenderer>(true);
    }

    protected override void LateUpdate()
    {
        var at = TapToRub.IsOn() ? TapPoint() : null;
        if (at is not { } world)
        {
            if (!placed) return;
            placed = false;
            transform.localPosition = restLocal;
            ShowHands(true);
            return;
        }
        placed = true;
        transform.position = new Vector3(world.x, world.y, transform.position.z);
        ShowHands(Tool == null || !Tool || TapToRub.ToolInHand != Tool);
    }

    /// <summary>The middle of the part of the target on the screen and between the banners, in the world.</summary>
    Vector3? TapPoint()
    {
        if (Target() is not { activeInHierarchy: true } target || Camera.main is not { } cam) return null;
        var r = HitAreas.ScreenRect(target);
        float w = Engine.Current.ScreenWidth, h = Engine.Current.ScreenHeight;
        var unit = h / 1080f;
        var xMin = MathF.Max(r.xMin, 0);
        var xMax = MathF.Min(r.xMax, w);
        var yMin = MathF.Max(r.yMin, h / 2 + BannerSafeArea.Bottom * unit);
        var yMax = MathF.Min(r.yMax, h / 2 + BannerSafeArea.Top * unit);
        if (xMin >= xMax || yMin >= yMax) return null;
        var p = cam.ScreenToWorldPoint(new Vector3((xMin + xMax) / 2, (yMin + yMax) / 2, 0));
        return new Vector3(p.x, p.y, 0);
    }

    void ShowHands(bool on)
    {
        foreach (var hand in hands)
            if (hand) hand.enabled = on;
    }
}
