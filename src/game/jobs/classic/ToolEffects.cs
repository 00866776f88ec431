/*
 * Gives the tool rules their shared reactions: tweens on the touched object, collider and animator
 * switches, and carwash sounds. Missing components and a missing sound manager are skipped
 * silently, so a rule can call a helper without checking for them first.
 */
using BubbleGarage.Audio;

namespace BubbleGarage.Jobs.Classic;

/// <summary>What the classic rule tables do to the things a tool touches.</summary>
internal static class ToolEffects
{
    /// <summary>A sprayed spot: it shows and gives a little bounce, then counts.</summary>
    internal static void RevealSpot(GameObject spot, Action? counted = null)
    {
        if (spot.GetComponent<Graphic>() is { } g) g.TweenFade(1, 0.1f);
        // The callback waits for both scale tweens, so it runs about 0.2 s after the touch; the
        // bounce plays even on a spot without a Graphic.
        spot.transform.TweenScale(new Vector3(1.1f, 1.1f, 1), 0.1f).OnComplete(() =>
            spot.transform.TweenScale(Vector3.one, 0.1f).OnComplete(() => counted?.Invoke()));
    }

    internal static void Fade(GameObject go, float alpha, float seconds)
    {
        if (go.GetComponent<Graphic>() is { } g) g.TweenFade(alpha, seconds);
    }

    /// <summary>A wheel's dirt is its child 0; any water touch thins it.</summary>
    internal static void ThinWheelDirt(GameObject wheel)
    {
        if (wheel.transform.childCount > 0) Fade(wheel.transform.GetChild(0).gameObject, 0.3f, 0.01f);
    }

    internal static void DisableCollider(GameObject go)
    {
        if (go.GetComponent<Collider2D>() is { } c) c.enabled = false;
    }

    internal static void EnableColliders(GameObject?[]? objects)
    {
        if (objects == null) return;
        foreach (var go in objects)
            if (go && go!.GetComponent<Collider2D>() is { } c) c.enabled = true;
    }

    internal static void SetAnimator(GameObject go, bool running)
    {
        if (go.GetComponent<Animator>() is not { } anim) return;
        anim.enabled = running;
        anim.speed = running ? 1 : 0;
    }

    internal static void Pop() => Effect(cw => cw.pop);

    internal static void Effect(Func<SoundManager_Carwash, AudioClip?> clip)
    {
        // The clip is picked through a function so that it is read only from a live manager.
        if (SoundManager_Carwash.instance is { } cw && cw) cw.PlayEffect(clip(cw));
    }

    /// <summary>
    /// Turns a destroyed engine object into a real null, which lets callers such as RepairToolRules
    /// rely on ?. afterwards.
    /// </summary>
    internal static T? Live<T>(T? o) where T : EngineObject => o is { } x && x ? x : null;
}
