using BubbleGarage.Art;
using BubbleGarage.Audio;
using BubbleGarage.Audio.Clips;
using BubbleGarage.Modes.CarService.Chain;
using BubbleGarage.Platform.Art;
using BubbleGarage.Platform.UI;
using BubbleGarage.Shell;
using BubbleGarage.Stations;

namespace BubbleGarage.Modes.CarService.Scene;

/// <summary>
/// "MainScene", the car-service job: the camera and the bay, the stage controller with its chain, the
/// station objects in job order (each with its marker), the heads-up buttons, bars, choice panels, the
/// curtain, the completion sparkle, the sound manager with its clip list and the job's music.
/// </summary>
public static class CarServiceSceneBuilder
{
    public static readonly Color BayColour = Color.Hex("#CFEFFB");

    public static void Build()
    {
        var canvas = ShellUi.Screen(BayColour);
        canvas.GetComponent<Canvas>()!.sortingOrder = 10;
        Sounds();
        var bay = StageParts.Sprite("Bay", null, CarServiceArt.Bay, Vector2.zero, 19, -100);
        bay.color = new Color(1, 1, 1, 0.9f);

        var root = new GameObject("WarWasController");
        var chain = root.AddComponent<StationChain>();
        var c = root.AddComponent<WarWasController>();
        c.chain = chain;
        c._NotMainScene = WarWasController.MainScene.No;
        c.PlayerPrefMain = WarWasController.MainController.Yes;
        c.taskCompleteParticles = StageParts.Effect("taskCompleteParticles", null, new Vector2(0, 0.5f), CarServiceArt.Star,
            Color.Hex("#FFD23F"), 0.7f, 1.4f, 4, 0, spread: 3, burst: 40);

        var ui = new StageUi(canvas);
        var b = new StationBuild(c, ui);
        var modes = new List<GameObject?>
        {
            b.Shower(), b.Soap(), b.ScrapeAndSecondSoap(), b.Rinse(), b.BumperAndHammer(), b.Lights(), b.Tyres(), b.Windows(),
            b.Cleaner(), b.ClothStation(), b.WindowStrips(), b.Door(), b.BeforeEngine(),
            // TODO: EngineSceneWorking (engine bay) replaces this placeholder object.
            b.Placeholder("BG14", 13),
            b.BeforeRear(),
            // TODO: CarBackSceneController (rear of the vehicle) replaces this placeholder object.
            b.Placeholder("BG16", 15),
            // TODO: MirrorSceneController, the body-paint and final-look controllers replace these placeholder objects.
            b.Placeholder("BG17", 16), b.Placeholder("BG18", 17), b.FinalPlaceholder("BG19", 18),
        };
        c.BG14 = modes[13];
        c.BG16 = modes[15];
        c.modes = modes.ToArray();
        c.laterStations.AddRange(LaterStations(c, modes));

        ui.Hud(c);
        ui.Curtain(c);
    }

    /// <summary>
    /// The stations after the controller's own, in order. Each placeholder hands its object over to the next at
    /// once, so the job plays from start to end while the later groups are being built.
    /// </summary>
    static IEnumerable<Func<IEnumerable<Station>>> LaterStations(WarWasController c, List<GameObject?> modes)
    {
        // TODO: the engine bay's stations (EngineSceneWorking) replace this placeholder.
        yield return () => SecondHalfPlaceholders.HandOver(c, "EngineBay", 13, modes[13], modes[14]);
        yield return () => CarServiceStations.BeforeTheRear(c);
        // TODO: the rear's stations (CarBackSceneController) replace this placeholder.
        yield return () => SecondHalfPlaceholders.HandOver(c, "Rear", 15, modes[15], modes[16]);
        // TODO: the mirror's stations (MirrorSceneController) replace this placeholder.
        yield return () => SecondHalfPlaceholders.HandOver(c, "Mirror", 16, modes[16], modes[17]);
        // TODO: the body paint's stations replace this placeholder.
        yield return () => SecondHalfPlaceholders.HandOver(c, "BodyPaint", 17, modes[17], modes[18]);
        // TODO: the final look's stations replace this placeholder.
        yield return () => SecondHalfPlaceholders.FinalLook(c, 18);
    }

    /// <summary>The job's sound manager with its indexed clips and looping children, and its music (kept across jobs).</summary>
    static void Sounds()
    {
        var q = SoundManagerQuendaBuilder.Create(AudioLibrary.Load, CarServiceSounds.ChildSources);
        SetChild(q, CarServiceSounds.ButtonRowChild, SoundBankCatalogue.Pop, false);
        SetChild(q, CarServiceSounds.DrillChild, "tools/Screw_in.wav", false);
        SetChild(q, CarServiceSounds.ScrapeChild, "tools/scrapper.wav", true);
        if (BGSound.Instance is not { } music || !music)
            MusicObjectBuilder.CreateBGSound(AudioLibrary.Load(SoundBankCatalogue.JobMusic));
    }

    static void SetChild(SoundManager_Quenda q, int index, string clip, bool loop)
    {
        if (q.transform.GetChild(index).GetComponent<AudioSource>() is not { } source) return;
        source.clip = AudioLibrary.Load(clip);
        source.loop = loop;
    }
}
