namespace BubbleGarage.Stations;

/// <summary>
/// The black screen a station closes while it changes the view (a close-up, another bay): it also swallows
/// taps while it shows. One per scene, on a full-screen black picture.
/// </summary>
public sealed class Curtain : Behaviour
{
    public Image? black;

    /// <summary>
    /// Closes, runs <paramref name="swap"/> unseen, opens again; a routine step. The curtain runs on this
    /// component, not on the caller, so a swap that hides the caller's station never leaves the screen black.
    /// Without a picture, or while this component is asleep, the swap just runs.
    /// </summary>
    public IEnumerator Cover(Action swap, CurtainTiming? timing = null)
    {
        if (black == null || !black || !isActiveAndEnabled)
        {
            swap();
            yield break;
        }
        yield return StartCoroutine(Closing(swap, timing ?? CurtainTiming.Standard));
    }

    IEnumerator Closing(Action swap, CurtainTiming t)
    {
        var go = black!.gameObject;
        if (!go.activeSelf) black.color = black.color.WithAlpha(0);
        go.SetActive(true);
        yield return black.TweenFade(1, t.In).SetDelay(t.DelayIn).SetEase(t.Ease);
        try { swap(); }
        catch (Exception e) { Log.Exception(e, $"curtain on '{name}': the view change under it"); }
        yield return black.TweenFade(0, t.Out).SetDelay(t.Hold).SetEase(t.Ease);
        go.SetActive(false);
    }

    public bool IsShowing => black != null && black && black.gameObject.activeSelf;
}
