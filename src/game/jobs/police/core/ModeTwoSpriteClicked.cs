using BubbleGarage.Jobs.CarService.Zones;
using BubbleGarage.Stations.Rules;
using static BubbleGarage.Jobs.CarService.Zones.EnumScript;

namespace BubbleGarage.Jobs.Police.Core;

/// <summary>
/// A tappable police sprite (car parts, buttons, bees, tyres, cracks): a tap runs the one-shot action of its
/// kind from <see cref="PoliceTaps"/> and reports to the station it belongs to. A kind the table does not know
/// does nothing. Kinds whose action takes the sprite away act once, even for two fingers in one frame.
/// </summary>
public sealed class ModeTwoSpriteClicked : Behaviour, IPointerDownHandler, IHasKind
{
    public const float ItemSwapDelay = 0.7f, BarOutDelay = 1;

    public EnumType enumType;
    public Animator? Anim;
    public GameObject? Item1, Item2, Item3;
    public Image? InnerBar;

    /// <summary>The taps this sprite follows; the police job's unless a builder gives others.</summary>
    public RuleTable<ModeTwoSpriteClicked> table = PoliceTaps.Table;

    /// <summary>Its one-shot action has run; the sprite takes no more taps.</summary>
    public bool spent;

    ToolRules<ModeTwoSpriteClicked>? rules;

    public string Kind => EnumScript.Name(enumType);

    public void OnPointerDown(PointerEventData eventData) => Tap();

    /// <summary>What a finger on the sprite does (also the way tests and the tap-to-rub helper press it).</summary>
    public void Tap()
    {
        if (!isActiveAndEnabled || spent) return;
        if (PoliceTaps.IsOneShot(enumType)) spent = true;
        rules ??= table.For(Kind);
        rules.Run(ToolMoment.Press, this);
    }

    // ---- the timed steps of some kinds ----

    /// <summary>A moment after the tap: the next picture replaces the old one.</summary>
    public IEnumerator ClickedButtons()
    {
        yield return new WaitForSeconds(ItemSwapDelay);
        PoliceSteps.Show(Item2, false);
        PoliceSteps.Show(Item3);
    }

    public IEnumerator HammerButton2()
    {
        yield return new WaitForSeconds(ItemSwapDelay);
        PoliceSteps.Show(Item3);
        PoliceSteps.Show(Item2, false);
    }

    /// <summary>The last tyre's bar, full, slides away a second later (even if the tap hid this sprite).</summary>
    public void DelayBarMoving()
    {
        var bar = InnerBar;
        Tween.DelayedCall(BarOutDelay, () => PoliceSteps.BarOut(bar)).SetTarget(PoliceSteps.Set(bar) ? bar : this);
    }

    // ---- what the tap rules do with the sprite ----

    internal void DestroyOwnCollider()
    {
        if (GetComponent<Collider2D>() is { } c)
        {
            c.enabled = false;
            Destroy(c);
        }
    }

    internal void DisableOwnSprite()
    {
        if (GetComponent<SpriteRenderer>() is { } r) r.enabled = false;
    }

    /// <summary>Removes the sprite's object (at the end of the frame; <see cref="spent"/> stops taps before).</summary>
    internal void DestroyOwnObject() => Destroy(gameObject);
}
