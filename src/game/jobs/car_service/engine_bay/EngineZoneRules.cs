using BubbleGarage.Jobs.CarService.Rear;
using BubbleGarage.Stations.Rules;
using static BubbleGarage.Jobs.CarService.EngineBay.EngineZone;
using static BubbleGarage.Jobs.CarService.Rear.RearZoneRules;
using static BubbleGarage.Stations.Rules.ToolMoment;

namespace BubbleGarage.Jobs.CarService.EngineBay;

/// <summary>
/// What the engine bay's tool zones do on contact: the brush takes the cobwebs one by one, the soap tool foams
/// the soap spots, the wiper wipes them clean. Each finishes its task once and brings the next tool.
/// </summary>
public static class EngineZoneRules
{
    public const float WebDirt = 0.2f;
    public static readonly Vector3 BrushGone = new(19.05f, -16, 0), SoapGone = new(13, -16, 0), WiperAt = new(1.01f, -10.83f, 0);

    static readonly Hit WebMark = Hit.Kind(WebEngine), SoapMark = Hit.Kind(EngineSoap);

    /// <summary>
    /// Adds the engine rules to a stage's tool-zone table; <paramref name="zoneOf"/> gives the zone a tool-zone
    /// component carries (null: not an engine zone).
    /// </summary>
    public static RuleTable<T> WithEngineRules<T>(this RuleTable<T> table, Func<T, EngineZone?> zoneOf) where T : Component => table
        .On(Enter, ToolSet.Only(WebEngine), WebMark, (t, m) => { if (zoneOf(t) is { } z) Cobweb(z, m); })
        .On(Enter, ToolSet.Only(EngineSoap), SoapMark, (t, m) => { if (zoneOf(t) is { } z) Soap(z, m); })
        .On(Enter, ToolSet.Only(EngineSoapCleaner), SoapMark, (t, m) => { if (zoneOf(t) is { } z) Wipe(z, m); });

    /// <summary>One contact of an engine zone with a marked zone, for a tool-zone component without a table.</summary>
    public static void Contact(EngineZone zone, GameObject marker)
    {
        switch (zone.Kind)
        {
            case WebEngine when WebMark.Matches(marker): Cobweb(zone, marker); break;
            case EngineSoap when SoapMark.Matches(marker): Soap(zone, marker); break;
            case EngineSoapCleaner when SoapMark.Matches(marker): Wipe(zone, marker); break;
        }
    }

    static EngineSceneWorking? Bay => EngineSceneWorking.Instance is { } e && e ? e : null;

    static bool Take(GameObject marker)
    {
        if (marker.GetComponent<Collider2D>() is not { enabled: true } hit) return false;   // each zone counts once
        hit.enabled = false;
        return true;
    }

    static void Cobweb(EngineZone zone, GameObject web)
    {
        if (zone.finished || Bay is not { } bay || !Take(web)) return;
        zone.counter--;
        var puff = Cobwebs.Brushed(zone, web, WebDirt);
        bay.AddToBar(zone.BarStep);
        bay.StartCoroutine(CobwebGone(zone, web, puff, bay));
    }

    static IEnumerator CobwebGone(EngineZone zone, GameObject web, ParticleSystem? puff, EngineSceneWorking bay)
    {
        yield return Cobwebs.Gone(zone, web, puff);
        if (zone.counter2 > 0) yield break;
        zone.finished = true;
        bay.Celebrate();
        ServiceSounds.Play(ServiceSounds.Done);
        foreach (var drag in Drags(zone.Tool)) EngineObject.Destroy(drag);
        bay.BarOut();
        yield return zone.Tool.transform.TweenLocalMove(BrushGone, 0.8f).SetEase(Ease.Linear);
        zone.Tool.SetActive(false);
        bay.SetBar(0);
        bay.Icon(2);
        bay.Announce(EngineSceneWorking.WebsDone);
        bay.StartCoroutine(bay.DelaycollisionCall());
    }

    static void Soap(EngineZone zone, GameObject spot)
    {
        if (zone.finished || Bay is not { } bay || !Take(spot)) return;
        zone.counter--;
        Play(zone.partile1);
        ShowFoam(spot, true);
        bay.AddToBar(zone.BarStep);
        if (zone.counter >= 1) return;
        zone.finished = true;
        bay.StartCoroutine(SoapDone(zone, bay));
    }

    static IEnumerator SoapDone(EngineZone zone, EngineSceneWorking bay)
    {
        foreach (var c in zone.WebCollider) if (c) ShowFoam(c!.gameObject, true);
        Stop(zone.partile1);
        ServiceSounds.Play(ServiceSounds.Done);
        Play(zone.partile2);
        bay.BarOut();
        if (zone.BGMove) zone.BGMove!.SetActive(false);
        if (zone.OwnCollider) zone.OwnCollider!.enabled = false;
        Freeze(zone.Tool);
        bay.StartCoroutine(bay.DelaytimeToolInSounds2());
        yield return zone.Tool.transform.TweenLocalMove(SoapGone, 0.6f).SetDelay(1.5f).SetEase(Ease.InBack);
        zone.Tool.SetActive(false);
        bay.SetBar(0);
        bay.Icon(3);
        foreach (var c in zone.WebCollider) if (c) c!.enabled = true;
        foreach (var smoke in zone.smogparticles) Stop(smoke);
        bay.Announce(EngineSceneWorking.SoapDone);
        if (!zone.shower) yield break;
        zone.shower!.SetActive(true);
        yield return zone.shower.transform.TweenLocalMove(WiperAt, 0.7f).SetDelay(0.3f).SetEase(Ease.OutBack);
        bay.BarIn();
    }

    static void Wipe(EngineZone zone, GameObject spot)
    {
        if (zone.finished || Bay is not { } bay || !Take(spot)) return;
        zone.counter--;
        bay.AddToBar(zone.BarStep);
        Play(zone.partile1);
        ShowFoam(spot, false);
        if (zone.counter >= 1) return;
        zone.finished = true;
        bay.StartCoroutine(WipeDone(zone, bay));
    }

    static IEnumerator WipeDone(EngineZone zone, EngineSceneWorking bay)
    {
        Stop(zone.partile1);
        Play(zone.partile2);
        ServiceSounds.Play(ServiceSounds.Done);
        bay.BarOut();
        if (zone.BGMove) zone.BGMove!.SetActive(false);
        if (zone.OwnCollider) zone.OwnCollider!.enabled = false;
        Freeze(zone.Tool);
        yield return zone.Tool.transform.TweenLocalMove(SoapGone, 0.6f).SetDelay(1.5f).SetEase(Ease.InBack);
        zone.Tool.SetActive(false);
        bay.SetBar(0);
        bay.Announce(EngineSceneWorking.WipeDone);
        if (bay.EngineBar) bay.EngineBar!.SetActive(true);
        if (bay.EngineNextBT) bay.EngineNextBT!.SetActive(true);
    }
}
