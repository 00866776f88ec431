/*
 * Carries the car from the first shower to the end of the rinse. A start tap hides its button and
 * runs ZoomIn, which brings the tool and bar. When the work is done a public method calls
 * Complete, and the chain then plays the matching steps, which put the tool or bar away and bring
 * in what comes next. BgMove1 holds the shower and BgMove2 the soap, while BgMove3 serves both the
 * scrape circles and the second soap pass.
 */
using BubbleGarage.Jobs.CarService.Chain;
using BubbleGarage.Audio.Clips;
using static BubbleGarage.Jobs.CarService.CarServiceLayout;
using static BubbleGarage.Jobs.CarService.StageSteps;

namespace BubbleGarage.Jobs.CarService;

// Stations 1 to 5: the shower, the soap, the second soap pass and the rinse.
public sealed partial class WarWasController
{
    bool showerStarted, soapStarted;

    // ---- 1. shower ----

    public void ShowerWorkingStart()
    {
        if (showerStarted) return;   // a second tap while the first zooms starts nothing
        showerStarted = true;
        CarServiceSounds.Tap();
        Hide(ShowerButton);
        Run(nameof(ShowerWorkingStart), ZoomIn(ButtonDelay, BgMove1, ShowerTool, ShowerBar));
    }

    /// <summary>
    /// Starts the same zoom at once, for a caller other than the button: it hides no button and
    /// neither reads nor sets showerStarted.
    /// </summary>
    public void washingSceneStart() => StartCoroutine(ZoomIn(0, BgMove1, ShowerTool, ShowerBar));

    /// <summary>The station zooms on the car, then its tool and bar come.</summary>
    IEnumerator ZoomIn(float after, GameObject? station, GameObject? tool, GameObject? bar)
    {
        if (after > 0) yield return Wait(after);
        if (!Set(station)) yield break;
        CarServiceSounds.Chime();
        // Scale and move run side by side for ZoomSeconds; only the move is waited for, and the
        // tool and bar come when it ends.
        station!.transform.TweenScale(ZoomScale, ZoomSeconds).SetEase(Ease.Linear);
        yield return station.transform.TweenLocalMove(ZoomAt, ZoomSeconds).SetEase(Ease.Linear);
        Show(tool);
        Show(bar);
    }

    public void BackGroundMove()
    {
        if (Set(BgMove1)) BgMove1!.transform.TweenLocalMove(WetShiftAt, WetShiftSeconds).SetEase(Ease.Linear);
    }

    public void WashingComplete() => Complete(CarServiceStations.Shower);

    internal IEnumerator WashingCompleteSteps()
    {
        Restart(GetParentObject(Innerwaterbar), "Out");
        Hide(ShowerTool);
        CarServiceSounds.TaskDone();
        Play(taskCompleteParticles);
        // Without BgMove1 the sequence stops here, before the soap station is built and its button
        // shown.
        if (!Set(BgMove1)) yield break;
        BgMove1!.transform.TweenLocalMove(Vector3.zero, 0.7f).SetDelay(2).SetEase(Ease.Linear);
        yield return BgMove1.transform.TweenScale(RestScale, 0.7f).SetDelay(2).SetEase(Ease.Linear);
        DestroyObject(BgMove1);
        // The fresh copy replaces BgMove2, and SoupTool when it carries a handler, so it has to be
        // built before the soap button can start its zoom. With intoModes false, modes[1] keeps
        // the object it had.
        BuildSoapStation(intoModes: false);
        Show(SoapButton);
    }

    // ---- 2. soap ----

    public void SoupWorkingStart()
    {
        if (soapStarted) return;
        soapStarted = true;
        CarServiceSounds.Tap();
        Hide(SoapButton);
        // BgMove2, SoupTool and SoupBar are read here, as the coroutine is made; a soap station
        // built after this call would not be the one that zooms.
        Run(nameof(SoupWorkingStart), ZoomIn(ButtonDelay, BgMove2, SoupTool, SoupBar));
    }

    public void SoupSceneStart() => StartCoroutine(ZoomIn(0, BgMove2, SoupTool, SoupBar));

    public void BackGroundMove2()
    {
        if (Set(BgMove2)) BgMove2!.transform.TweenLocalMove(WetShiftAt, WetShiftSeconds).SetEase(Ease.Linear);
    }

    public void SoupComplete() => Complete(CarServiceStations.Soap);

    /// <summary>
    /// The next button follows a 2 s delay, ZoomSeconds of moving back to rest and the 0.8 s pause
    /// of DelaySoupComplete1. Without BgMove2 the sequence ends early and the button is not shown.
    /// </summary>
    internal IEnumerator SoupCompleteSteps()
    {
        Restart(GetParentObject(InnerSoupbar), "Out");
        Hide(SoupTool);
        if (!Set(BgMove2)) yield break;
        BgMove2!.transform.TweenLocalMove(Vector3.zero, ZoomSeconds).SetDelay(2).SetEase(Ease.Linear);
        yield return BgMove2.transform.TweenScale(RestScale, ZoomSeconds).SetDelay(2).SetEase(Ease.Linear);
        yield return DelaySoupComplete1();
    }

    IEnumerator DelaySoupComplete1()
    {
        ShowInterstitial();
        yield return Wait(0.8f);
        Show(ScarptNextButton);
    }

    bool scrapeSwitchStarted;

    public void ScarpScarptNextButton()
    {
        if (scrapeSwitchStarted) return;
        scrapeSwitchStarted = true;
        CarServiceSounds.Tap();
        Hide(ScarptNextButton);
        Run(nameof(ScarpScarptNextButton), DelaySoupComplete2());
    }

    IEnumerator DelaySoupComplete2()
    {
        yield return Curtain(() =>
        {
            DestroyObject(BgMove2);
            Show(BgMove3);
        });
        // The curtain opens 0.8 s after the swap: the scrape station greets the child as it shows.
        CarServiceSounds.Chime();
    }

    // ---- 3. scrape circles: see the circles file; their finish ----

    internal IEnumerator ScrapeCirclesFinish()
    {
        Restart(GetParentObject(InnerSoupbar3), "Out");
        Play(taskCompleteParticles);
        CarServiceSounds.TaskDone();
        Restart(BgMove3, "Out");
        yield return DelaySound();
    }

    /// <summary>
    /// Takes 3 s in all: the second soap tool and its bar come 1 s after BgMove3's "Out" was
    /// started, and the fanfare closes the sequence 2 s later.
    /// </summary>
    IEnumerator DelaySound()
    {
        yield return Wait(1);
        CarServiceSounds.Chime();
        ShowSecondSoapTool();
        yield return Wait(2);
        CarServiceSounds.Play(QuendaClipRoles.LittleFanfare);
    }

    /// <summary>The second soap pass's sprayer, inside the scrape station; it slides in with its own "In".</summary>
    public GameObject? SecondSoapTool;

    void ShowSecondSoapTool()
    {
        Show(SecondSoapTool);
        Restart(SecondSoapTool, "In");
        Show(GetParentObject(InnerSoupbar2));
        Restart(GetParentObject(InnerSoupbar2), "In");
    }

    // ---- 4. second soap pass ----

    public void SecondSoupWorkingEnd()
    {
        // Complete gives false for a repeated report, so the patches are cleared once. ToList
        // copies the children first, so destroying them cannot disturb the loop.
        if (!Complete(CarServiceStations.SecondSoap)) return;
        // The leftover soap patches go at once, before the view moves.
        if (Set(soupparent))
            foreach (var child in soupparent!.transform.Children.ToList())
                Destroy(child.gameObject);
    }

    internal IEnumerator SecondSoupWorkingEndSteps()
    {
        Restart(GetParentObject(InnerSoupbar2), "Out");
        if (Set(BgMove3)) yield return BgMove3!.transform.TweenLocalMove(Vector3.zero, 0.7f).SetDelay(0.5f).SetEase(Ease.Linear);
        // BG4 shows before BgMove3 hides, since no curtain covers this change. BgMove3 is only
        // hidden here; WashingWindowSceneSteps destroys it later.
        Show(BG4);
        Hide(BgMove3);
    }

    // ---- 5. rinse ----

    public void SecondSoupwashingEnd() => DelayCar_SecondSoupwashing();

    public void DelayCar_SecondSoupwashing() => Complete(CarServiceStations.Rinse);

    internal IEnumerator DelayCar_SecondSoupwashingSteps()
    {
        yield return Wait(0.5f);
        // RinseAdWait is spent only when an ad service is present; otherwise the change to BG5
        // follows the first 0.5 s directly.
        if (AdsPresent)
        {
            ShowInterstitial();
            yield return Wait(RinseAdWait);
        }
        // In Sponge mode BG5 shows with no curtain and BG4 is left as it is; in the other modes
        // the swap runs under the curtain.
        if (_NotMainScene == MainScene.Sponge)
        {
            Show(BG5);
            yield break;
        }
        yield return Curtain(() =>
        {
            Hide(BgMove3);
            Hide(BG4);
            Show(BG5);
        });
    }
}
