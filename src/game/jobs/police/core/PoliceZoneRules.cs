using BubbleGarage.Jobs.CarService.Rear;
using BubbleGarage.Jobs.CarService.Zones;
using BubbleGarage.Stations.Rules;
using static BubbleGarage.Jobs.CarService.Zones.EnumScript;
using static BubbleGarage.Jobs.Police.Core.PoliceSteps;
using static BubbleGarage.Stations.Rules.ToolMoment;

namespace BubbleGarage.Jobs.Police.Core;

/// <summary>
/// What the police tool zones do on contact with zone markers of their own kind: soap shows foam, a bee is hit
/// (the third sends the tool off), the blower raises its overlay's opacity while it stays and finishes once.
/// </summary>
public static class PoliceZoneRules
{
    public const int BeesToShoo = 3;
    public const float BlowerBarSeconds = 0.3f, BlowerLeaveSeconds = 0.8f, BlowerLeaveDelay = 0.5f;
    public static readonly Vector3 BlowerGone = new(36.1f, -5.18f, 0);

    static readonly string SecondSoap = Name(EnumType.SecondSoap), BeeTag = Name(EnumType.BeeTag), Blower = Name(EnumType.ModeTowBlowr);

    public static readonly RuleTable<ModeTwoCollission> Table = new RuleTable<ModeTwoCollission>("police zones")
        .On(Enter, ToolSet.Only(SecondSoap), Hit.Kind(SecondSoap), (_, spot) => Soap(spot))
        .On(Enter, ToolSet.Only(BeeTag), Hit.Kind(BeeTag), BeeHit)
        .On(Stay, ToolSet.Only(Blower), Hit.Kind(Blower), (zone, _) => Blow(zone, Time.deltaTime));

    /// <summary>The foam shows where the soap touched; the spot takes no more contacts. Nothing is counted.</summary>
    static void Soap(GameObject spot)
    {
        if (spot.GetComponent<SpriteMask>() is { } mask) mask.enabled = true;
        EnableCollider(spot, false);
    }

    /// <summary>A bee met by the zone's tool, or tapped by a finger on the zone's behalf: counted once; the third sends the tool off.</summary>
    public static void BeeHit(ModeTwoCollission zone, GameObject marker)
    {
        if (marker.GetComponent<Collider2D>() is not { enabled: true }) return;   // a bee is hit once
        zone.beecount++;
        PoliceSounds.Play(PoliceSounds.BeeHit);
        if (BeeOf(marker) is { } bee) bee.onetime = false;
        DestroyCollider(marker);
        if (marker.GetComponent<AudioSource>() is { } buzz) EngineObject.Destroy(buzz);
        if (zone.beecount < BeesToShoo) return;
        Stop(zone.partile1);
        if (Set(zone.dragging))
        {
            foreach (var drag in RearZoneRules.Drags(zone.dragging!)) EngineObject.Destroy(drag);
            Restart(zone.dragging, StationMoves.Out);
        }
    }

    static BeeAnimations? BeeOf(GameObject marker) =>
        marker.GetComponent<BeeAnimations>() ?? marker.GetComponentInParent<BeeAnimations>();

    /// <summary>
    /// One physics step of the blower on its surface: the overlay's alpha (and the bar) rise, kept when the blower
    /// is taken away; at <c>maxOpacity</c> the blower is done, once, however many contacts arrive that step.
    /// </summary>
    public static void Blow(ModeTwoCollission zone, float step)
    {
        var overlay = zone.OpacityReduce;
        var now = Set(overlay) ? overlay!.color.a : 0;
        var a = MathF.Min(now + zone.opacityIncreaseRate * step, zone.maxOpacity);
        if (Set(overlay)) overlay!.color = overlay.color.WithAlpha(a);
        if (Set(zone.InnerBar)) zone.InnerBar!.fillAmount = Mathf.Clamp01(a);
        if (a < zone.maxOpacity || zone.hasPrinted) return;
        zone.hasPrinted = true;
        Play(zone.taskparticls);
        PoliceSounds.Play(PoliceSounds.Done);
        var bar = zone.InnerBar;
        FillTo(bar, 1, BlowerBarSeconds, Ease.Unset).OnComplete(() => BarOut(bar));
        Stop(zone.partile1);
        var tool = zone.dragging;
        if (Set(tool))
        {
            foreach (var drag in RearZoneRules.Drags(tool!)) EngineObject.Destroy(drag);
            DestroyCollider(tool);
        }
        DestroyCollider(zone.gameObject);
        if (zone.GetComponent<Rigidbody2D>() is { } body) EngineObject.Destroy(body);
        if (!Set(tool)) return;
        var next = zone.hammer;
        tool!.transform.TweenLocalMove(BlowerGone, BlowerLeaveSeconds).SetDelay(BlowerLeaveDelay).SetEase(Ease.InBack)
            .OnComplete(() => Show(next));
    }
}
