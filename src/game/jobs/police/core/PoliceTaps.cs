/*
 * Maps a press on a police sprite to its effects, keyed by the kind the sprite carries. Table
 * pairs each kind with an inline action or one of the private handlers below it, which play a
 * sound or animation, tell the station in play, and usually retire the tapped sprite. Station
 * lookups may yield nothing, in which case the station's share is skipped and the sprite's own
 * effects still happen. Progress is not kept here: part and crack counts live in the filling
 * station's counter, and tyre progress lives in the bar's fill.
 */
using BubbleGarage.Jobs.CarService.Tools;
using BubbleGarage.Jobs.Police.Door;
using BubbleGarage.Jobs.Police.Front;
using BubbleGarage.Jobs.Police.Paint;
using BubbleGarage.Stations.Rules;
using static BubbleGarage.Jobs.CarService.Zones.EnumScript;
using static BubbleGarage.Jobs.Police.Core.PoliceSteps;
using static BubbleGarage.Stations.Rules.ToolMoment;

namespace BubbleGarage.Jobs.Police.Core;

/// <summary>
/// What a tap on each kind of police sprite does, in order, and which station it reports to. The kinds are the
/// car-service job's numbered kinds; a kind not listed here (the car-service-only ones, <c>No</c>) does nothing.
/// </summary>
public static class PoliceTaps
{
    public const float PartSwapSeconds = 0.3f, TyreBarStep = 0.3f, TyreBarSeconds = 0.3f;
    /// <summary>
    /// Local positions, so they are measured from the old part's parent: the grill and lights end
    /// below it, while the bumper ends exactly on its origin.
    /// </summary>
    public static readonly Vector3 OldGrillGone = new(0, -16.51f, 0), OldLightsGone = new(0, -11.95f, 0), OldBumperGone = Vector3.zero;

    /// <summary>
    /// BeeTag here is the tap on the mat that peeks out in the door station, which makes the
    /// station change modes. The flying bees carry the same kind in another component and are
    /// handled by PoliceZoneRules.
    /// </summary>
    public static readonly RuleTable<ModeTwoSpriteClicked> Table = new RuleTable<ModeTwoSpriteClicked>("police taps")
        .On(Press, Only(EnumType.Scarpcliked), Scrape)
        .On(Press, Only(EnumType.BirdNest1), s => { PoliceSounds.Play(PoliceSounds.Pop); Station(ModeTwoMirrorGrill.Instance, s.Kind)?.HammerButtonWorking(); HideSelf(s); })
        .On(Press, Only(EnumType.BirdNest2, EnumType.BackSoupVacume), s => { PoliceSounds.Play(PoliceSounds.Pop); Run(s.Anim); HideSelf(s); })
        .On(Press, Only(EnumType.BackCarParticles), RevealBehind)
        .On(Press, Only(EnumType.BackCarWeb), s => { PoliceSounds.Play(PoliceSounds.Pop); Station(ModeTwoController.Instance, s.Kind)?.BumberModeZoom(); HideSelf(s); })
        .On(Press, Only(EnumType.BackSoup), SoapSwap)
        .On(Press, Only(EnumType.BackJeepClicked), CountedPart)
        .On(Press, Only(EnumType.ModeTwoGrill), s => NewPart(s, OldGrillGone, f => f.DelayGrillChangeComplete()))
        .On(Press, Only(EnumType.ModeTwoLight), s => NewPart(s, OldLightsGone, f => f.DelaylightsChangeComplete()))
        .On(Press, Only(EnumType.ModeTwoRustedBubmper), s => NewPart(s, OldBumperGone, f => f.DelayBubmperChangeComplete()))
        .On(Press, Only(EnumType.Modetwodoorparticles), DoorItem)
        .On(Press, Only(EnumType.BeeTag), s => { PoliceSounds.Play(PoliceSounds.Tap); Station(ModeTwoDoorWorking.Instance, s.Kind)?.ChangeModes(); s.DestroyOwnObject(); })
        .On(Press, Only(EnumType.PoliceLight), s => { PoliceSounds.Play(PoliceSounds.Tap); Station(ModeTwoMirrorBroken.Instance, s.Kind)?.CarZoom(); s.DestroyOwnObject(); })
        .On(Press, Only(EnumType.PoliceLightGreen), s => { PoliceSounds.Play(PoliceSounds.Tap); Speed(s.Anim, 1); s.DestroyOwnObject(); })
        .On(Press, Only(EnumType.PoliceLightGrinder), Grinder)
        .On(Press, Only(EnumType.ModeTowDrillMachine), s => { PoliceSounds.Play(PoliceSounds.Tap); Station(ModeTwoFinalScene.Instance, s.Kind)?.ZoomIn(); s.DestroyOwnObject(); })
        .On(Press, Only(EnumType.ModeTyrechange), s => Tyre(s, last: false))
        .On(Press, Only(EnumType.ModeTyrechange2), s => Tyre(s, last: true))
        .On(Press, Only(EnumType.ModetwoFiller), Filler);

    /// <summary>Kinds whose tap takes the sprite itself away (its collider or its object): they act once.</summary>
    static readonly HashSet<EnumType> OneShot =
    [
        EnumType.Scarpcliked, EnumType.BirdNest1, EnumType.BirdNest2, EnumType.BackCarParticles, EnumType.BackCarWeb,
        EnumType.BackSoupVacume, EnumType.BackJeepClicked, EnumType.ModeTwoGrill, EnumType.ModeTwoLight,
        EnumType.ModeTwoRustedBubmper, EnumType.BeeTag, EnumType.PoliceLight, EnumType.PoliceLightGreen,
        EnumType.PoliceLightGrinder, EnumType.ModeTowDrillMachine,
    ];

    /// <summary>
    /// False for kinds whose sprite can stay after a tap: BackSoup, Modetwodoorparticles, both tyre
    /// kinds and ModetwoFiller.
    /// </summary>
    public static bool IsOneShot(EnumType kind) => OneShot.Contains(kind);

    static ToolSet Only(params EnumType[] kinds) => CarServiceTaps.Only(kinds);

    static void HideSelf(ModeTwoSpriteClicked s) => s.gameObject.SetActive(false);

    static void Scrape(ModeTwoSpriteClicked s)
    {
        if (Set(s.Anim)) s.Anim!.enabled = true;
        s.DestroyOwnCollider();
        Show(s.Item1, false);
    }

    static void RevealBehind(ModeTwoSpriteClicked s)
    {
        PoliceSounds.Play(PoliceSounds.Tap);
        s.DisableOwnSprite();
        s.DestroyOwnCollider();
        Show(s.Item1);
        // The coroutine runs on the tapped sprite, so only its picture and collider go;
        // deactivating the object would stop the coroutine.
        s.StartCoroutine(s.ClickedButtons());
    }

    static void SoapSwap(ModeTwoSpriteClicked s)
    {
        PoliceSounds.Play(PoliceSounds.Pop);
        Show(s.Item1);
        s.DisableOwnSprite();
        // Runs on this sprite too, which is why the picture is disabled and the object left
        // active.
        s.StartCoroutine(s.HammerButton2());
    }

    static void CountedPart(ModeTwoSpriteClicked s)
    {
        PoliceSounds.Play(PoliceSounds.Pop);
        Run(s.Anim);
        // The pattern rules out null, and the second test rules out a station object already
        // destroyed.
        if (ModeTwoFillingBumbperWOrking.Instance is { } filling && filling)
        {
            // Counted before ColliderEnables, so that call sees the new total. Filler advances the
            // same counter.
            filling.counter++;
            filling.ColliderEnables();
        }
        HideSelf(s);
    }

    /// <summary>The old part drops away, the station puts the new one on and the car shakes; the tapped part goes.</summary>
    static void NewPart(ModeTwoSpriteClicked s, Vector3 oldPartGone, Func<ModeTwoFillingBumbperWOrking, System.Collections.IEnumerator> change)
    {
        PoliceSounds.Play(PoliceSounds.Pop);
        if (Set(s.Item1)) s.Item1!.transform.TweenLocalMove(oldPartGone, PartSwapSeconds).SetEase(Ease.Linear);
        if (Station(ModeTwoFillingBumbperWOrking.Instance, s.Kind) is { } filling)
        {
            // Started on the station and not on the tapped part, which is destroyed below and
            // would take its coroutines with it.
            filling.StartCoroutine(change(filling));
            filling.carvibrations();
        }
        s.DestroyOwnObject();
    }

    static void DoorItem(ModeTwoSpriteClicked s)
    {
        PoliceSounds.Play(PoliceSounds.Pop);
        // Child 0 is the sparkle in the door station's build order; the count check keeps GetChild
        // from failing on a childless sprite.
        if (s.transform.childCount > 0) Play(s.transform.GetChild(0).GetComponent<BubbleGarage.Platform.Rendering.Particles.ParticleSystem>());
        // The tap sprite is a child of the thing it marks, so the station receives the parent, the
        // thing to remove.
        Station(ModeTwoDoorWorking.Instance, s.Kind)?.OnItemClicked(s.transform.parent?.gameObject);
    }

    static void Grinder(ModeTwoSpriteClicked s)
    {
        PoliceSounds.Play(PoliceSounds.Tap);
        if (Station(ModeTwoMirrorBroken.Instance, s.Kind) is { } light) light.StartCoroutine(light.DelayGrinderButtons());
        s.DestroyOwnObject();
    }

    /// <summary>A tyre put on: the bar grows (the last one fills it and slides it away a moment later).</summary>
    static void Tyre(ModeTwoSpriteClicked s, bool last)
    {
        // Growth starts from the fill shown at the tap: 0.3 goes to 0.6. The last tyre goes to 1
        // whatever the bar held, and a missing bar reads as 0.
        var now = Set(s.InnerBar) ? s.InnerBar!.fillAmount : 0;
        FillTo(s.InnerBar, last ? 1 : now + TyreBarStep, TyreBarSeconds);
        PoliceSounds.Play(PoliceSounds.Tap);
        Speed(s.Anim, 1);
        DestroyCollider(s.Item2);
        Show(s.Item1, false);
        if (last) s.DelayBarMoving();
    }

    /// <summary>A crack tapped: the filler starts, its mark goes and the station counts it.</summary>
    static void Filler(ModeTwoSpriteClicked s)
    {
        Speed(s.Anim, 1);
        EnableCollider(s.Item2, false);
        // With no station the crack still animates and stops taking taps, but nothing is counted.
        if (Station(ModeTwoFillingBumbperWOrking.Instance, s.Kind) is not { } filling) return;
        // The counter is the index of the current mark, so it must be read before it grows: at 0,
        // mark 0 is hidden and the counter becomes 1.
        Show(At(filling.greencrack, filling.counter), false);
        filling.counter++;
        filling.ColliderEnables();
    }
}
