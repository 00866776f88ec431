/*
 * Runs the wash as a relay: a station's done test passes, its Finish routine sends the tool away
 * and shows the next choice panel, and that panel's callbacks dress the next tool and bring it in.
 * The order is soap gun, sponge, water gun, cloth, opened by ToTheWashBay showing the soap-gun
 * panel. Soap and sponge finish on spot counts, the rinse on scratch progress, and the cloth on
 * the dried flag, which SoakingCOmplete sets before it starts the finale.
 */
using static BubbleGarage.Jobs.Classic.ClassicLevelKit;
using BubbleGarage.Stations;
using BubbleGarage.Stations.Tools;

namespace BubbleGarage.Jobs.Classic;

/// <summary>The repair level's wash half: soap spots, sponge, rinse and cloth, then the drive to the win card.</summary>
public sealed partial class RepairController
{
    /// <summary>The wash half, each station armed from the start as the level always was; the repair half before it runs on taps and animation events.</summary>
    protected override IEnumerable<Station> Stations() =>
    [
        new(Soap, () => soapCount >= SoapSpots)
        {
            // The cast keeps the division fractional: 34 of 68 spots gives a puddle at 0.5 scale,
            // where integer division would stay at 0 until the last spot.
            WhileWorked = () => { if (soapOnFloor) soapOnFloor!.transform.localScale = new Vector3(soapCount / (float)SoapSpots, soapCount / (float)SoapSpots, 1); },
            Finish = SmallSoap_Done, ArmedFromStart = true,
        },
        new(Sponge, () => soapCount_2 >= SoapSpots) { Finish = SmallSoap_Done2, ArmedFromStart = true },
        new(Rinse, () => Progress(scratchcardFor_soap) >= RinseDoneAt)
        {
            WhileWorked = () => { if (waterOnFloor) waterOnFloor!.transform.localScale = Vector3.one * Progress(scratchcardFor_soap); },
            Finish = WashingComplete, ArmedFromStart = true,
        },
        new(Dry, () => dried) { ArmedFromStart = true },
    ];

    /// <summary>
    /// BuildPanels pairs each choice handler with an arrival handler: this one with SoapCome, the
    /// three below with SpunchComing, WaterGunComing and clothComing.
    /// </summary>
    public void SoapGunSelection(int i) => ClassicTools.Choose(Record.Label, soapGun_Panel, SoapGunSprite, i, soapPipe);
    public void SpunchSelect(int i) => ClassicTools.Choose(Record.Label, spunchPanel, spunchSprite, i, spunch);
    public void waterGunSelection(int i) => ClassicTools.Choose(Record.Label, waterGun_Panel, waterGunSprite, i, waterPipe);
    public void ClothSelect(int i) => ClassicTools.Choose(Record.Label, ClothPanel, clothSprite, i, cloth);

    public void SoapCome()
    {
        if (!soapPipe) return;
        soapPipe!.transform.TweenLocalMoveY(ToolInY, 0.3f).SetDelay(1).SetEase(Ease.OutBack)
            .OnStart(() => Sound(cw => cw.PlayEffect(cw.itemComing)))
            .OnComplete(() => Show(ps_1));
    }

    /// <summary>Every soap-gun touch shows the spots and makes each one countable again.</summary>
    public void EnableSoapCollider()
    {
        Show(smallSoap);
        foreach (var spot in smallsoaps) SetCollider(spot, true);
    }

    public IEnumerator SmallSoap_Done()
    {
        Announce(nameof(SmallSoap_Done));
        Hide(ps_1);
        Hide(dust);
        // The water film starts clear, goes to half here and to full in HoseArrives, ready for the
        // cloth to dry.
        if (waterOnCar) waterOnCar!.TweenFade(0.5f, 0.3f);
        Show(soapOncar);
        Show(scratchcardFor_soap);
        ClassicTools.Stop(soapPipe);
        Whoosh();
        yield return ToolTrip.Leave(soapPipe, Leg.ToX(0, 0.5f), Leg.ToY(ToolOutY, 0.8f, Ease.InBack).Then(() => { Whoosh(); Whoosh(); }));
        Show(spunchPanel);
    }

    public void SpunchComing()
    {
        Sound(cw => cw.PlayEffect(cw.itemComing));
        Run(ClassicTools.ArriveThenWake(spunch, SpongeInY, 0.2f, smallsoaps, () =>
        {
            if (soapOnFloor) soapOnFloor!.TweenFade(0, 0.5f).OnComplete(() => soapOnFloor!.gameObject.SetActive(false));
        }));
    }

    public IEnumerator SmallSoap_Done2()
    {
        Announce(nameof(SmallSoap_Done2));
        SetAudio(spunch, false);
        Hide(smallSoap);
        yield return LeaveThroughMiddle(spunch, 0.5f, 1);
        Show(waterGun_Panel);
    }

    public void WaterGunComing() => Run(HoseArrives());

    /// <summary>
    /// Waits for each move in turn, so the drips and the sound start only once the gun has landed.
    /// Without a gun nothing runs; without a film it ends after the sound.
    /// </summary>
    IEnumerator HoseArrives()
    {
        if (!waterPipe) yield break;
        yield return waterPipe!.transform.TweenLocalMoveY(ToolInY, 1).SetEase(Ease.OutBack);
        Show(ps_2);
        Sound(cw => cw.PlayEffect(cw.itemComing));
        if (!waterOnCar) yield break;
        yield return waterOnCar!.TweenFade(1, 0.5f);
        waterOnCar!.gameObject.SetActive(true);
    }

    public IEnumerator WashingComplete()
    {
        Announce(nameof(WashingComplete));
        SetAudio(waterPipe, false);
        // Scratching goes off before the fade below, so the layer can't be rubbed further while it
        // disappears.
        SetScratching(scratchcardFor_soap, false);
        Hide(ps_2);
        if (waterOnFloor) waterOnFloor!.TweenFade(0, 1).OnComplete(() => waterOnFloor!.gameObject.SetActive(false));
        if (soapOncar && soapOncar!.GetComponent<Graphic>() is { } soap) yield return soap.TweenFade(0, 1);
        Hide(soapOncar);
        if (waterPipe)
            for (var i = 0; i < 2 && i < waterPipe!.transform.childCount; i++) waterPipe.transform.GetChild(i).gameObject.SetActive(false);
        ClassicTools.Stop(waterPipe);
        yield return LeaveThroughMiddle(waterPipe, 0.5f, 1);
        // Lowers the stand from -150 to -193 over two seconds; the cloth panel waits for that, or
        // shows at once if there is no lift.
        if (Lift.Of(stand) is { } lift) yield return lift.Move(LiftDownY, 0, RepairLayout.LiftSeconds);
        Show(ClothPanel);
    }

    public void clothComing()
    {
        if (cloth) cloth!.transform.TweenLocalMoveY(SpongeInY, 0.5f).SetEase(Ease.OutBack);
    }

    /// <summary>The water film is dry: the cloth leaves and the car drives off its lift to the win popup.</summary>
    public void SoakingCOmplete()
    {
        // The flag set below is also the Dry station's done test. That station has no Finish, so
        // the cloth's exit and the finale start here.
        if (dried) return;   // a last contact's fade can finish after the first
        dried = true;
        Announce(nameof(SoakingCOmplete));
        SetAudio(cloth, false);
        SetDragDrop(cloth, false);
        Run(ToolTrip.Leave(cloth, Leg.To(0, -400, 0.5f), Leg.ToY(-1800, 0.5f, Ease.InBack)));
        Run(Finale());
    }

    /// <summary>
    /// Runs beside the cloth's exit, whose two 0.5 s legs fill the first pause. By the pauses, the
    /// celebration comes at 1 s, smoke and engine at 2.2, the car sound at 3.7, and the win card
    /// with the unlock at 5.2.
    /// </summary>
    IEnumerator Finale()
    {
        yield return Pause(1);
        Celebrate();
        yield return Pause(1.2f);
        if (smokePS) smokePS!.Play();
        Sound(cw => cw.PlayEffect(cw.carEngineSound));
        yield return Pause(1.5f);
        Sound(cw => cw.PlayEffect(cw.carSound));
        yield return Pause(1.5f);
        Sound(cw => cw.StopLoop());
        Show(winPannel);
        JobFlow.Unlock(Record);
    }

    // ---- helpers ----

    /// <summary>A finished tool: to the middle, then out below the screen, a whoosh at each leg, then hidden.</summary>
    static IEnumerator LeaveThroughMiddle(GameObject? go, float toMiddle, float toOut)
    {
        // With no yield in it, this method is not an iterator: dragging goes off at the call
        // itself, before the returned trip takes its first step.
        SetDragDrop(go, false);
        return ToolTrip.Leave(go, Leg.To(0, -400, toMiddle).Then(Whoosh), Leg.ToY(ToolOutY, toOut, Ease.InBack).Then(Whoosh));
    }

    static void Whoosh() => Sound(cw => cw.PlayEffect(cw.itemComing));
}
