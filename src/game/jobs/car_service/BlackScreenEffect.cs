using BubbleGarage.Stations;

namespace BubbleGarage.Jobs.CarService;

/// <summary>
/// The job's black screen, on the kit's <see cref="Curtain"/>. Shown by anyone (a station that just sets the
/// object active), it closes, holds and opens by itself with the standard timing; the stage controller's
/// switches run through <see cref="Cover"/> instead, which swaps the view in the moment it is fully closed.
/// While it shows, its full-screen picture swallows every tap, so no station starts twice under it.
/// </summary>
public sealed class BlackScreenEffect : Behaviour
{
    public Curtain? curtain;

    bool covering;

    public static CurtainTiming Timing => CurtainTiming.Standard;

    public bool IsShowing => covering || (curtain != null && curtain && curtain.IsShowing);

    protected override void OnEnable()
    {
        if (!covering) StartCoroutine(Cover(static () => { }));
    }

    protected override void OnDisable() => covering = false;

    /// <summary>Closes, runs <paramref name="swap"/> unseen (0.7 s in), opens and hides itself.</summary>
    public IEnumerator Cover(Action swap)
    {
        if (curtain == null || !curtain)
        {
            swap();
            yield break;
        }
        covering = true;
        yield return curtain.Cover(swap, Timing);
        covering = false;
    }
}
