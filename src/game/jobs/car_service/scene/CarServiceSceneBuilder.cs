using BubbleGarage.Art;
using BubbleGarage.Audio;
using BubbleGarage.Audio.Clips;
using BubbleGarage.Jobs.CarService.Chain;
using BubbleGarage.Shell;
using BubbleGarage.Stations;
using BubbleGarage.Jobs.CarService.EngineBay;
using BubbleGarage.Jobs.CarService.MirrorPaint;
using BubbleGarage.Jobs.CarService.Rear;
using BubbleGarage.Jobs.CarService.Zones;

namespace BubbleGarage.Jobs.CarService.Scene;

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
        foreach (var _ in BuildInSteps()) { }
    }

    /// <summary>The same scene a few stations a step, so the loading bar can build it over several frames.</summary>
    public static IEnumerable<string> BuildInSteps()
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
        ui.Curtain(c);
        var kit = Kit(c);
        var b = new StationBuild(c, ui);
        yield return "stage";
        var modes = new List<GameObject?>();
        foreach (var station in new Func<GameObject?>[]
                 {
                     b.Shower, b.Soap, b.ScrapeAndSecondSoap, b.Rinse, b.BumperAndHammer, b.Lights, b.Tyres, b.Windows,
                     b.Cleaner, b.ClothStation, b.WindowStrips, () => b.Door(kit), b.BeforeEngine,
                 })
        {
            modes.Add(station());
            yield return $"station {modes.Count - 1}";
        }
        var beforeRear = b.BeforeRear();
        // The later groups, built by their own builders on what the stage lends them.
        var holder = new GameObject("LaterStations");
        var last = RearStations.Build(holder.transform, kit);
        yield return "rear, mirror, paint and final look";
        var engineBay = EngineBayBuilder.Build(holder.transform, kit, beforeRear);
        modes.Add(Marked(engineBay.gameObject, 13));
        modes.Add(beforeRear);
        modes.Add(Marked(last.Rear.gameObject, 15));
        modes.Add(Marked(last.Mirror.gameObject, 16));
        modes.Add(Marked(last.Paint.gameObject, 17));
        modes.Add(Marked(last.Look.gameObject, 18));
        c.BG14 = modes[13];
        c.BG16 = modes[15];
        c.modes = modes.ToArray();
        c.laterStations.Add(() => EngineBayStations.Of(engineBay));
        c.laterStations.Add(() => CarServiceStations.BeforeTheRear(c));
        c.laterStations.Add(() => last.Stations);
        CarServiceStations.Place(EngineBayStations.EngineBay, 13);
        CarServiceStations.Place(RearStations.Rear, 15);
        CarServiceStations.Place(MirrorPaintStations.Mirror, 16);
        CarServiceStations.Place(MirrorPaintStations.BodyPaint, 17);
        CarServiceStations.Place(MirrorPaintStations.FinalLook, 18);

        ui.Hud(c);
        yield return "engine bay and Home";
    }

    /// <summary>What the stage lends the stations built by the later groups' builders (and the door drill).</summary>
    static StageKit Kit(WarWasController c) => new()
    {
        Curtain = c.GetComponent<Curtain>(),
        TaskParticles = c.taskCompleteParticles,
        MarkZone = MarkZone,
        AddToolZone = (tool, zone) => tool.AddComponent<EngineToolZone>().zone = zone,
        Next = c.Next,
        Replay = c.ReplayScene,
        LatestMarkerIndex = () => Settings.GetInt(StoredKeys.SavedMode, 0),
    };

    /// <summary>A later station's marker: the job's kinds on the job's markers, any other on a plain one.</summary>
    static void MarkZone(GameObject zone, string kind)
    {
        if (Enum.TryParse<EnumScript.EnumType>(kind, out var k)) zone.AddComponent<EnumAssigns>().enumType = k;
        else zone.AddComponent<KindMark>().kind = kind;
    }

    /// <summary>A later group's station object gets the job's station marker (hidden first, so it stores only when shown).</summary>
    static GameObject Marked(GameObject station, int index)
    {
        station.SetActive(false);
        var marker = station.AddComponent<JeepModePlayerPref>();
        marker.modeIndex = index;
        marker.ModeName = station.name;
        return station;
    }

    /// <summary>The job's sound manager with its indexed clips and looping children, and its music (kept across jobs).</summary>
    static void Sounds()
    {
        var q = SoundManagerQuendaBuilder.Create(AudioLibrary.Load, CarServiceSounds.ChildSources, QuendaClipRoles.CarServicePlays);
        SetChild(q, CarServiceSounds.ButtonRowChild, "ButtonRow", SoundBankCatalogue.Pop, false);
        SetChild(q, CarServiceSounds.DrillChild, "Drill", "tools/Screw_in.wav", false);
        SetChild(q, CarServiceSounds.ScrapeChild, "Scrape", SoundBankCatalogue.ScrapeLoop, true);
        if (BGSound.Instance is not { } music || !music)
            MusicObjectBuilder.CreateBGSound(AudioLibrary.Load(SoundBankCatalogue.JobMusic));
    }

    static void SetChild(SoundManager_Quenda q, int index, string name, string clip, bool loop)
    {
        if (q.transform.GetChild(index).GetComponent<AudioSource>() is not { } source) return;
        source.gameObject.name = name;   // found by index; named for whoever reads the scene
        source.clip = AudioLibrary.Load(clip);
        source.loop = loop;
    }
}
