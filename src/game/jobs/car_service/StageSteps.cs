using BubbleGarage.Jobs.CarService.Tools;

namespace BubbleGarage.Jobs.CarService;

/// <summary>
/// The small steps every car-service station takes on its objects: show and hide, restart a scene-set tween by
/// id, fill a bar without passing full, freeze or retire a tool. A reference that is gone counts as not set
/// and its step is skipped.
/// </summary>
public static class StageSteps
{
    public static bool Set(EngineObject? o) => o != null && o;

    public static void Show(GameObject? go) { if (Set(go)) go!.SetActive(true); }

    public static void Hide(GameObject? go) { if (Set(go)) go!.SetActive(false); }

    public static void DestroyObject(GameObject? go) { if (Set(go)) EngineObject.Destroy(go!); }

    /// <summary>Restarts the tweens configured on <paramref name="go"/> under <paramref name="id"/> ("In", "Out", ...).</summary>
    public static void Restart(GameObject? go, string id)
    {
        if (Set(go) && go!.GetComponent<TweenAnimation>() is { } t) t.Restart(id);
    }

    /// <summary>The object a UI image hangs from (a bar's panel), or null when either is gone.</summary>
    public static GameObject? GetParentObject(Image? image) =>
        Set(image) && image!.transform.parent is { } p && p.gameObject ? p.gameObject : null;

    public static void AddFill(Image? bar, float amount)
    {
        if (Set(bar)) bar!.fillAmount = Mathf.Clamp01(bar.fillAmount + amount);
    }

    public static void SetFill(Image? bar, float amount)
    {
        if (Set(bar)) bar!.fillAmount = Mathf.Clamp01(amount);
    }

    public static void Play(ParticleSystem? ps)
    {
        if (Set(ps))
        {
            ps!.gameObject.SetActive(true);
            ps.Play();
        }
    }

    public static void Stop(ParticleSystem? ps) { if (Set(ps)) ps!.Stop(); }

    public static void SetAnimator(GameObject? go, bool on)
    {
        if (Set(go) && go!.GetComponent<Animator>() is { } a) a.enabled = on;
    }

    public static void SetCollider(GameObject? go, bool on)
    {
        if (Set(go) && go!.GetComponent<Collider2D>() is { } c) c.enabled = on;
    }

    /// <summary>The tool stays where it is and ignores touches, its loop quiet, its collider and animator off.</summary>
    public static void Freeze(GameObject? tool)
    {
        if (!Set(tool)) return;
        if (tool!.GetComponent<SpriteDragging>() is { } drag)
        {
            Stop(drag.particles);
            drag.enabled = false;
        }
        SetCollider(tool, false);
        SetAnimator(tool, false);
    }

    /// <summary>The tool's work is over for good: its drag component and its collider go.</summary>
    public static void MakeInert(GameObject? tool)
    {
        if (!Set(tool)) return;
        if (tool!.GetComponent<SpriteDragging>() is { } drag)
        {
            drag.SoundsStop();
            Stop(drag.particles);
            EngineObject.Destroy(drag);
        }
        if (tool.GetComponent<Collider2D>() is { } c) EngineObject.Destroy(c);
    }

    /// <summary>A pause as a routine step, on the tween clock like the stations' other timings.</summary>
    public static Tween Wait(float seconds, object owner) => Tween.DelayedCall(seconds, static () => { }).SetTarget(owner);
}
