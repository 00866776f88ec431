using BubbleGarage.Audio;

namespace BubbleGarage.Jobs.Jeep;

/// <summary>The small switches every jeep station flips: show, hide, sounds through the one sound manager, fades.</summary>
internal static class JeepKit
{
    internal static void Show(GameObject? go) { if (go) go!.SetActive(true); }
    internal static void Hide(GameObject? go) { if (go) go!.SetActive(false); }

    internal static void Sound(Action<SoundManager> play)
    {
        if (SoundManager.Instance is { } sm && sm) play(sm);
    }

    internal static void OneShot(ToolsSound id) => Sound(s => s.PlayOneShotTool(id));
    internal static void Loop(ToolsSound id) => Sound(s => s.PlayLoopSource(id));
    internal static void StopLoop() => Sound(s => s.StopLoopAudioSource());
    internal static void StopTool() => Sound(s => s.StopToolSound());
    internal static void Click() => Sound(s => s.Click());

    /// <summary>A pause as a routine step, on the tween clock like the stations' other timings.</summary>
    internal static Tween Pause(Behaviour owner, float seconds) => Tween.DelayedCall(seconds, static () => { }).SetTarget(owner);

    /// <summary>Fades a world picture (or a UI picture) to <paramref name="alpha"/>.</summary>
    internal static Tween Fade(GameObject? go, float alpha, float seconds, Ease ease = Ease.Unset)
    {
        if (!go) return Tween.None;
        if (go!.GetComponent<SpriteRenderer>() is { } sr) return sr.TweenFade(alpha, seconds).SetEase(ease);
        if (go.GetComponent<Graphic>() is { } g) return g.TweenFade(alpha, seconds).SetEase(ease);
        return Tween.None;
    }

    internal static void SetAlpha(GameObject? go, float alpha)
    {
        if (!go) return;
        if (go!.GetComponent<SpriteRenderer>() is { } sr) sr.color = sr.color.WithAlpha(alpha);
        else if (go.GetComponent<Graphic>() is { } g) g.color = g.color.WithAlpha(alpha);
    }

    internal static void SetCollider(GameObject? go, bool on)
    {
        if (go && go!.GetComponent<Collider2D>() is { } c) c.enabled = on;
    }

    /// <summary>A world or UI tap target takes taps or not.</summary>
    internal static void SetButton(GameObject? go, bool on)
    {
        if (go && go!.GetComponent<Button>() is { } b) b.interactable = on;
    }

    internal static void SetAnimator(GameObject? go, bool on)
    {
        if (go && go!.GetComponent<Animator>() is { } a) a.enabled = on;
    }

    /// <summary>Enables the object's animator and plays the state named after the clip.</summary>
    internal static void PlayClip(GameObject? go, AnimationClip? clip)
    {
        if (!go || clip == null) return;
        if (go!.GetComponent<Animator>() is not { } a) { Log.Error($"'{go.name}' has no animator to play '{clip.name}'"); return; }
        a.enabled = true;
        a.Play(clip.name);
    }

    /// <summary>Moves a hint hand onto <paramref name="target"/> (its fingertip on the middle, a tap on it the target's) and shows it.</summary>
    internal static void PointHint(GameObject? hint, GameObject? target)
    {
        if (hint && target) Stations.Tools.HintTap.PointAt(hint!, target!, JeepLayout.HintOffset);
    }

    internal static GameObject? Child(GameObject? go, int index) =>
        go && go!.transform.childCount > index ? go.transform.GetChild(index).gameObject : null;

    internal static void SetFill(Image? bar, float amount) { if (bar) bar!.fillAmount = amount; }
    internal static float Fill(Image? bar) => bar ? bar!.fillAmount : 0;
}
