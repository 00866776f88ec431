/*
 * Takes the car from the bumper zoom through the light and bumper choices to the tyre choice. A
 * tap or animation report that moves the job on passes a one-shot flag and starts a coroutine
 * through Run; the coroutine moves the station object, then shows the panel, button or station
 * that comes next. The choice methods store the pick through StoredChoice, put its sprite on the
 * car and may be called again with another pick.
 */
using BubbleGarage.Art;
using BubbleGarage.Jobs.CarService.Chain;
using BubbleGarage.Shell;
using static BubbleGarage.Jobs.CarService.CarServiceLayout;
using static BubbleGarage.Jobs.CarService.StageSteps;

namespace BubbleGarage.Jobs.CarService;

// Stations 6 to 8: the bumper and hammer, the lights and bumper choice, the tyres.
public sealed partial class WarWasController
{
    /// <summary>The headlight choice panel the wire animation shows; it makes way for the bumper choice.</summary>
    public GameObject? LightsBar;

    /// <summary>
    /// Each flag is set by the first call that gets through and nothing here sets it back, so a
    /// repeated tap or report cannot start a second sequence on the same objects.
    /// </summary>
    bool bumperZoomed, lightChosen, lightsSwitchStarted, drillStarted, tyreSwitchStarted, tyresDone;

    // ---- 6. bumper and hammer ----

    public void ClickOnBummber()
    {
        if (bumperZoomed || !Set(BG5)) return;
        bumperZoomed = true;
        Run(nameof(ClickOnBummber), BumperZoom());
    }

    /// <summary>
    /// Only the scale is waited for; the move runs beside it for the same BumperZoomSeconds, so the
    /// hammer shows when the zoom is over.
    /// </summary>
    IEnumerator BumperZoom()
    {
        BG5!.transform.TweenLocalMove(BumperZoomAt, BumperZoomSeconds).SetEase(Ease.Linear);
        yield return BG5.transform.TweenScale(BumperZoomScale, BumperZoomSeconds).SetEase(Ease.Linear);
        Show(hammer);
    }

    // ---- 7. lights and bumper choice ----

    public void LightButtonClicked(int i)
    {
        // Write returns the id really stored: with 4 sprites, i = 7 stores and returns 0. With no
        // sprites it returns i unchanged, hence the length test before indexing.
        var id = StoredChoice.Write(StoredKeys.LightsID, i, LightSprite.Length);
        if (Set(lightparent) && LightSprite.Length > 0) lightparent!.sprite = LightSprite[id];
        ShowsStoredLooks.ApplyEverywhere();
        if (Set(Bg6animator)) Bg6animator!.speed = 1;
        if (lightChosen) return;   // another look is fine; the station moves on once
        lightChosen = true;
        Run(nameof(LightButtonClicked), DelayLightButtonClicked());
    }

    /// <summary>
    /// The bumper choice comes about 3.1 s after the first light pick: 0.5 s pause, 2 s delay, 0.6
    /// s back to rest. Without BG6 the sequence ends after the sparkle, and neither the bumper
    /// panel nor the next button is shown.
    /// </summary>
    IEnumerator DelayLightButtonClicked()
    {
        yield return Wait(0.5f);
        CarServiceSounds.TaskDone();
        Play(taskCompleteParticles);
        if (!Set(BG6)) yield break;
        BG6!.transform.TweenScale(RestScale, 0.6f).SetDelay(2).SetEase(Ease.Linear);
        yield return BG6.transform.TweenLocalMove(Vector3.zero, 0.6f).SetDelay(2).SetEase(Ease.Linear);
        Hide(LightsBar);
        Show(BubmperParent);
        Show(NextButton);
    }

    public void BubmperSelection(int i)
    {
        var id = StoredChoice.Write(StoredKeys.BubmperID, i, bubmerSprite.Length);
        if (Set(lightsparent)) lightsparent!.sortingOrder = 20;
        if (Set(bubmerObj) && bubmerSprite.Length > 0) bubmerObj!.sprite = bubmerSprite[id];
        ShowsStoredLooks.ApplyEverywhere();
    }

    public void NextButtonLights()
    {
        if (lightsSwitchStarted) return;
        lightsSwitchStarted = true;
        ShowInterstitial();
        Run(nameof(NextButtonLights), delaytimeNextButtonLights());
    }

    /// <summary>
    /// BG6 stays through this curtain: only the panels change, and the drill button shown here
    /// leads on to the tyres.
    /// </summary>
    IEnumerator delaytimeNextButtonLights()
    {
        yield return Wait(0.5f);
        yield return Curtain(() =>
        {
            Hide(BubmperParent);
            Hide(NextButton);
            Show(DrillButton);
        });
    }

    public void DrillButtonWorking()
    {
        // BG6 is tested before the flag is set, so a tap without it does not use up the one start,
        // and DrillZoomToTyres can count on it when it begins.
        if (drillStarted || !Set(BG6)) return;
        drillStarted = true;
        CarServiceSounds.Tap();
        Hide(DrillButton);
        Run(nameof(DrillButtonWorking), DrillZoomToTyres());
    }

    IEnumerator DrillZoomToTyres()
    {
        BG6!.transform.TweenScale(TyreZoomScale, ZoomSeconds).SetEase(Ease.Linear).OnStart(CarServiceSounds.Chime);
        yield return BG6.transform.TweenLocalMove(TyreZoomAt, ZoomSeconds).SetEase(Ease.Linear);
        // The tweens run on BG6's transform, so it is destroyed only after the move has been
        // waited for; BG7 then takes its place without a curtain.
        DestroyObject(BG6);
        Show(BG7);
    }

    // ---- 8. tyres ----

    public void AllTyreChnages()
    {
        GlobalValues.TyreID = 0;
        if (Set(BackTyre) && backTyres.Length > 0) BackTyre!.sprite = backTyres[0];
        if (Set(FrontTyre2) && FrontTyres1.Length > 0) FrontTyre2!.sprite = FrontTyres1[0];
    }

    public void TyreAnimationComplete()
    {
        if (tyresDone) return;
        tyresDone = true;
        Run(nameof(TyreAnimationComplete), TyresDone());
    }

    /// <summary>
    /// Without BG7 the sparkle and sound still play, but the sequence ends before the tyre bar and
    /// next button.
    /// </summary>
    IEnumerator TyresDone()
    {
        Play(taskCompleteParticles);
        CarServiceSounds.TaskDone();
        if (!Set(BG7)) yield break;
        BG7!.transform.TweenScale(RestScale, ZoomSeconds).SetDelay(2).SetEase(Ease.Linear).OnStart(CarServiceSounds.Chime);
        yield return BG7.transform.TweenLocalMove(Vector3.zero, ZoomSeconds).SetDelay(2);
        SetAnimator(BG7, false);
        Show(TyreBar);
        Show(TyreNextButton);
    }

    public void TyreSelection(int i)
    {
        // The two arrays may differ in length, so the longer one bounds the id and each is tested
        // before use: with 5 back and 4 front sprites, i = 4 is stored and changes the back tyre
        // alone.
        var id = StoredChoice.Write(StoredKeys.TyreID, i, Math.Max(backTyres.Length, FrontTyres1.Length));
        if (Set(BackTyre) && id < backTyres.Length) BackTyre!.sprite = backTyres[id];
        if (id < FrontTyres1.Length)
        {
            if (Set(FrontTyre2)) FrontTyre2!.sprite = FrontTyres1[id];
            if (Set(FrontTyre1)) FrontTyre1!.sprite = FrontTyres1[id];
        }
        ShowsStoredLooks.ApplyEverywhere();
    }

    public void NextButtonTyre()
    {
        if (tyreSwitchStarted) return;
        tyreSwitchStarted = true;
        Hide(TyreNextButton);
        Run(nameof(NextButtonTyre), DelaytimeNextButtonTyre());
    }

    IEnumerator DelaytimeNextButtonTyre()
    {
        yield return Wait(0.7f);
        yield return Curtain(() =>
        {
            Hide(TyreBar);
            DestroyObject(BG7);
            Show(BG8);
        });
    }
}
