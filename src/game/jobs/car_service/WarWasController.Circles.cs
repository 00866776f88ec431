/*
 * Runs both circle stations through one set of private steps, fed with either station's lists. A
 * tap goes to ScrapeOne, which starts the scrape and, after a delay, drops the circle and
 * renumbers the rest; the end of the animation goes to CircleEnded, which shows what is left or
 * completes the station. Circles, marks and animators are parallel lists, so index i must mean the
 * same circle in all three.
 */
using BubbleGarage.Jobs.CarService.Chain;
using BubbleGarage.Jobs.CarService.Tools;
using static BubbleGarage.Jobs.CarService.StageSteps;

namespace BubbleGarage.Jobs.CarService;

// The scrape circles of station 3 and of the window station: tap one, watch its scrape, the rest come back.
public sealed partial class WarWasController
{
    public const float CircleRemoveDelay = 0.5f;

    public void ScratchRemoving(int i) => ScrapeOne(i, allCirclesButton, scrab, ScarbAnimations, UpdateIndexes);

    public void ScratchRemovingWindow(int i) => ScrapeOne(i, allCirclesButton2, scrab2, ScarbAnimations2, UpdateIndexesWindow);

    void ScrapeOne(int i, List<GameObject?> circles, List<GameObject?> marks, List<Animator?> anims, Action renumber)
    {
        if (i < 0 || i >= circles.Count || i >= marks.Count || i >= anims.Count) return;
        Show(marks[i]);
        if (Set(anims[i])) anims[i]!.enabled = true;
        Hide(circles[i]);
        StartCoroutine(RemoveAfterDelay(i, circles, marks, anims, renumber));
    }

    IEnumerator RemoveAfterDelay(int i, List<GameObject?> circles, List<GameObject?> marks, List<Animator?> anims, Action renumber)
    {
        yield return Wait(CircleRemoveDelay);
        // The lists may have shrunk during the wait, so the index is checked again; all three lose
        // entry i together or none does.
        if (i < circles.Count && i < marks.Count && i < anims.Count)
        {
            circles.RemoveAt(i);
            marks.RemoveAt(i);
            anims.RemoveAt(i);
        }
        renumber();
    }

    public IEnumerator RemoveButtonAfterDelay(int i) => RemoveAfterDelay(i, allCirclesButton, scrab, ScarbAnimations, UpdateIndexes);

    public IEnumerator RemoveButtonAfterDelayWindow(int i) => RemoveAfterDelay(i, allCirclesButton2, scrab2, ScarbAnimations2, UpdateIndexesWindow);

    public void UpdateIndexes() => Renumber(allCirclesButton);

    public void UpdateIndexesWindow() => Renumber(allCirclesButton2);

    /// <summary>
    /// ScrapeOne takes a list position, so buttonId must follow the list: with circles 0 to 3,
    /// removing 1 turns the old 2 and 3 into 1 and 2.
    /// </summary>
    static void Renumber(List<GameObject?> circles)
    {
        for (var i = 0; i < circles.Count; i++)
            if (Set(circles[i]) && circles[i]!.GetComponent<SpritesClicked>() is { } tap) tap.buttonId = i;
    }

    public void HideCircles(List<GameObject?> circles)
    {
        foreach (var c in circles) Hide(c);
    }

    /// <summary>A scrape animation has ended: the circles left show again, or the station is done.</summary>
    public void CircleActive() => CircleEnded(allCirclesButton, CarServiceStations.ScrapeCircles);

    public void CircleActiveWindow() => CircleEnded(allCirclesButton2, CarServiceStations.WindowCircles);

    /// <summary>
    /// An empty list means done, so the last circle must be removed before its animation reports;
    /// any earlier the count is still 1 and the tapped circle would show again.
    /// </summary>
    void CircleEnded(List<GameObject?> circles, string station)
    {
        if (circles.Count > 0)
        {
            foreach (var c in circles) Show(c);
            return;
        }
        Complete(station);
    }
}
