using BubbleGarage.Jobs.CarService.Rear;
using BubbleGarage.Scratch;

namespace BubbleGarage.Jobs.Police.Core;

/// <summary>
/// The small steps every police component takes on scene objects that may be missing or gone: show, hide,
/// an animator's speed, a bar's fill and its panel's slide, an effect, a collider switched or removed.
/// </summary>
public static class PoliceSteps
{
    public static bool Set(EngineObject? o) => o != null && o;

    public static void Show(GameObject? go, bool shown = true)
    {
        if (Set(go)) go!.SetActive(shown);
    }

    public static void Speed(Animator? anim, float speed)
    {
        if (Set(anim)) anim!.speed = speed;
    }

    /// <summary>Switches an animator on at normal speed.</summary>
    public static void Run(Animator? anim)
    {
        if (!Set(anim)) return;
        anim!.enabled = true;
        anim.speed = 1;
    }

    public static void Play(ParticleSystem? ps)
    {
        if (Set(ps)) ps!.Play();
    }

    public static void Stop(ParticleSystem? ps)
    {
        if (Set(ps)) ps!.Stop();
    }

    /// <summary>Tweens a bar towards <paramref name="amount"/>, never past full.</summary>
    public static Tween FillTo(Image? bar, float amount, float seconds, Ease ease = Ease.Linear) =>
        Set(bar) ? bar!.TweenFill(Mathf.Clamp01(amount), seconds).SetEase(ease) : Tween.None;

    /// <summary>A bar's panel (its parent) slides out by its "Out" tweens.</summary>
    public static void BarOut(Image? bar) => StationMoves.Restart(StationMoves.PanelOf(bar), StationMoves.Out);

    public static void Restart(GameObject? go, string id) => StationMoves.Restart(go, id);

    public static void EnableCollider(GameObject? go, bool on = true)
    {
        if (Set(go) && go!.GetComponent<Collider2D>() is { } c) c.enabled = on;
    }

    /// <summary>Removes an object's 2D collider (switched off at once, gone at the end of the frame).</summary>
    public static void DestroyCollider(GameObject? go)
    {
        if (!Set(go) || go!.GetComponent<Collider2D>() is not { } c) return;
        c.enabled = false;
        EngineObject.Destroy(c);
    }

    /// <summary>Entry <paramref name="i"/> of a scene list, or null outside it.</summary>
    public static T? At<T>(T?[] list, int i) where T : class => RearZoneRules.At(list, i);

    /// <summary>
    /// One frame of a rub-away phase: while it runs, the bar shows its meter; in the frame the meter reaches
    /// <paramref name="doneAt"/> the phase stops (its flag cleared, so it ends once) and true is returned.
    /// A missing meter never ends its phase.
    /// </summary>
    public static bool PhaseEnds(ref bool running, EraseProgress_Quenda? meter, Image? bar, float doneAt)
    {
        if (!running || !Set(meter)) return false;
        if (Set(bar)) bar!.fillAmount = meter!.currentProgress;
        if (meter!.currentProgress < doneAt) return false;
        running = false;
        return true;
    }

    /// <summary>
    /// A choice button's pick: look <paramref name="i"/> of <paramref name="looks"/> shown on <paramref name="on"/>.
    /// False, with one error line, for a pick outside the looks (a button set up wrong), which changes nothing.
    /// </summary>
    public static bool ShowPick(SpriteRenderer? on, Sprite?[] looks, int i, string what)
    {
        if (At(looks, i) is not { } look)
        {
            Log.ErrorOnce("police-choice:" + what + i, $"police {what}: choice {i} is not one of the {looks.Length} looks");
            return false;
        }
        if (Set(on))
        {
            on!.gameObject.SetActive(true);
            on.sprite = look;
        }
        return true;
    }

    /// <summary>A station a tap or an event reports to; a missing one is said once, and the step skipped.</summary>
    public static T? Station<T>(T? instance, string from) where T : Behaviour
    {
        if (Set(instance)) return instance;
        Log.WarnOnce("police-station:" + typeof(T).Name + from, $"police: {from} reports to {typeof(T).Name}, which is not in the scene; skipped");
        return null;
    }
}
