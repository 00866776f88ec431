using BubbleGarage.Stations.Rules;
using static BubbleGarage.Jobs.CarService.Rear.BackSceneCollission;
using static BubbleGarage.Stations.Rules.ToolMoment;

namespace BubbleGarage.Jobs.CarService.Rear;

/// <summary>
/// What the rear's tool zones do on contact: the brush clears cobwebs one at a time, the sprayer foams the soap
/// patches, the vacuum takes the foam away. Each zone finishes its task once, at the contact that uses up its count.
/// </summary>
public static class RearZoneRules
{
    public const float WebBar = 0.334f, WebDirt = 0.335f, SoapBar = 0.015f;
    public static readonly Vector3 BrushGone = new(19.05f, -16, 0), SprayerGone = new(13, -16, 0), VacuumGone = new(25.49f, -16, 0);

    /// <summary>A cobweb marker's parts: the spider that leaves and the puff it leaves in.</summary>
    public const string Spider = "Spider", Puff = "Puff";

    public static readonly RuleTable<BackSceneCollission> Table = new RuleTable<BackSceneCollission>("rear")
        .On(Enter, ToolSet.Only(BackCarWeb), Hit.Kind(BackCarWeb), (zone, web) => Cobweb(zone, web))
        .On(Enter, ToolSet.Only(BackSoup), Hit.Kind(BackSoup), (zone, patch) => Soap(zone, patch))
        .On(Enter, ToolSet.Only(BackSoupVacume), Hit.Kind(BackSoup), (zone, patch) => Vacuum(zone, patch));

    static void Cobweb(BackSceneCollission zone, GameObject web)
    {
        if (web.GetComponent<Collider2D>() is not { enabled: true } hit) return;   // each cobweb counts once
        hit.enabled = false;
        var puff = Cobwebs.Brushed(zone, web, WebDirt);
        if (CarBackSceneController.Instance is { } rear && rear) rear.AddToBar(WebBar);
        Host(zone).StartCoroutine(CobwebGone(zone, web, puff));
    }

    static IEnumerator CobwebGone(BackSceneCollission zone, GameObject web, ParticleSystem? puff)
    {
        yield return Cobwebs.Gone(zone, web, puff);
        if (zone.counter2 > 0) yield break;
        zone.finished = true;
        var rear = CarBackSceneController.Instance;
        if (rear) rear!.Celebrate();
        ServiceSounds.Play(ServiceSounds.Done);
        foreach (var drag in Drags(zone.gameObject)) EngineObject.Destroy(drag);
        if (rear) rear!.BarOut();
        yield return zone.transform.TweenLocalMove(BrushGone, 2).SetEase(Ease.Linear);
        yield return new WaitForSecondsRealtime(0.5f);
        if (rear) yield return rear!.BlowerIn();
    }

    static void Soap(BackSceneCollission zone, GameObject patch)
    {
        if (patch.GetComponent<Collider2D>() is not { enabled: true } hit) return;
        hit.enabled = false;
        zone.counter--;
        ShowFoam(patch, true);
        var rear = CarBackSceneController.Instance;
        if (rear) rear!.AddToBar(SoapBar);
        if (zone.counter > 0 || zone.finished) return;
        zone.finished = true;
        Host(zone).StartCoroutine(SoapDone(zone, rear));
    }

    static IEnumerator SoapDone(BackSceneCollission zone, CarBackSceneController? rear)
    {
        foreach (var c in zone.WebCollider) if (c) ShowFoam(c!.gameObject, true);
        Stop(zone.partile1);
        ServiceSounds.Play(ServiceSounds.Done);
        Play(zone.partile2);
        if (zone.MaskParent) zone.MaskParent!.SetActive(false);
        if (rear) rear!.BarOut();
        if (zone.GetComponent<Collider2D>() is { } own) own.enabled = false;
        var tool = zone.Tool;
        Freeze(tool);
        if (rear) rear!.ToolInSounds2();
        yield return tool.transform.TweenLocalMove(SprayerGone, 0.7f).SetDelay(2).SetEase(Ease.InBack);
        if (rear) rear!.SetBar(0);
        foreach (var c in zone.WebCollider) if (c) c!.enabled = true;
        if (zone.shower) zone.shower!.SetActive(true);
    }

    static void Vacuum(BackSceneCollission zone, GameObject patch)
    {
        if (patch.GetComponent<Collider2D>() is not { enabled: true } hit) return;
        hit.enabled = false;
        zone.counter--;
        ShowFoam(patch, false);
        if (zone.counter > 0 || zone.finished) return;
        zone.finished = true;
        Host(zone).StartCoroutine(VacuumDone(zone));
    }

    static IEnumerator VacuumDone(BackSceneCollission zone)
    {
        if (zone.BGMove) zone.BGMove!.SetActive(false);
        Play(zone.partile2);
        ServiceSounds.Play(ServiceSounds.Done);
        var tool = zone.Tool;
        if (tool.GetComponent<Collider2D>() is { } c) c.enabled = false;
        if (tool.GetComponent<Animator>() is { } a) a.enabled = false;
        Freeze(tool);
        yield return tool.transform.TweenLocalMove(VacuumGone, 0.6f).SetDelay(1.5f).SetEase(Ease.InBack);
        if (CarBackSceneController.Instance is not { } rear || !rear) yield break;
        // All clean: the boot shuts before the child goes on.
        if (rear.Open && rear.Open!.activeSelf)
        {
            rear.Open.SetActive(false);
            ServiceSounds.Play(ServiceSounds.Open);
        }
        if (rear.EngineNextBT) rear.EngineNextBT!.SetActive(true);
    }

    /// <summary>
    /// Who runs a zone's finish: the rear station, which outlives the zone (a zone on a tool's hit-zone child is
    /// hidden the moment the finger lets go, and a hidden object's routines stop).
    /// </summary>
    static Behaviour Host(BackSceneCollission zone) => CarBackSceneController.Instance is { } rear && rear && rear.isActiveAndEnabled ? rear : zone;

    // ---- shared with the other stations' tools ----

    /// <summary>A soap patch shows its foam, or is clean again.</summary>
    public static void ShowFoam(GameObject patch, bool foam)
    {
        if (patch.GetComponent<SpriteRenderer>() is { } r) r.enabled = foam;
    }

    /// <summary>A tool's drag components (any that follow a finger), so a task can freeze or remove them.</summary>
    public static IEnumerable<Behaviour> Drags(GameObject tool) =>
        tool.GetComponents<Behaviour>().Where(b => b is BubbleGarage.Platform.UI.IDragHandler).ToArray();

    /// <summary>The tool stays where it is and takes no more touches (its drag is switched off, not removed).</summary>
    public static void Freeze(GameObject? tool)
    {
        if (tool == null || !tool) return;
        foreach (var d in Drags(tool)) d.enabled = false;
    }

    public static void Play(ParticleSystem? ps)
    {
        if (ps && !ps!.isPlaying) ps.Play();
    }

    public static void Stop(ParticleSystem? ps)
    {
        if (ps) ps!.Stop();
    }

    /// <summary>Entry <paramref name="i"/> of a scene list, or null when it is outside the list or gone.</summary>
    public static T? At<T>(T?[] list, int i) where T : class =>
        i >= 0 && i < list.Length && list[i] is { } x && (x is not EngineObject o || o) ? x : null;
}
