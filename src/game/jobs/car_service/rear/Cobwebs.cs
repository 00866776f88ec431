using static BubbleGarage.Jobs.CarService.Rear.RearZoneRules;

namespace BubbleGarage.Jobs.CarService.Rear;

/// <summary>How a brushed cobweb goes: it puffs, its spider runs off, it fades, and the next one wakes.</summary>
public static class Cobwebs
{
    /// <summary>The brush reaches a web: dust, sound, puff, no spider, the haze a little lighter; returns the puff.</summary>
    public static ParticleSystem? Brushed(ICobwebZone zone, GameObject web, float hazeStep)
    {
        Play(zone.Dust);
        ServiceSounds.Play(ServiceSounds.Cobweb);
        var puff = web.transform.Find(Puff) is { } p ? p.GetComponent<ParticleSystem>() : null;
        Play(puff);
        if (web.transform.Find(Spider) is { } spider) EngineObject.Destroy(spider.gameObject);
        if (web.GetComponent<Animator>() is { } anim) anim.enabled = true;
        if (zone.Haze is { } haze && haze) haze.TweenColor(haze.color.WithAlpha(Mathf.Clamp01(haze.color.a + hazeStep)), 0.5f).SetEase(Ease.Linear);
        return puff;
    }

    /// <summary>The web fades and falls quiet; the next web and its hint wake. After it, no web left means the task is done.</summary>
    public static IEnumerator Gone(ICobwebZone zone, GameObject web, ParticleSystem? puff)
    {
        if (web.GetComponent<SpriteRenderer>() is { } look) yield return look.TweenFade(0, 1);
        Stop(zone.Dust);
        ServiceSounds.StopOwn();
        Stop(puff);
        zone.WebsLeft--;
        foreach (var circle in zone.WebHints) if (circle) circle!.SetActive(false);
        if (zone.WebsLeft > 0)
        {
            if (At(zone.Webs, zone.WebsLeft) is { } next) next.enabled = true;
            if (At(zone.WebHints, zone.WebsLeft) is { } hint) hint.SetActive(true);
        }
    }
}
