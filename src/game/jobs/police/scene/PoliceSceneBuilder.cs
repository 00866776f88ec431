using BubbleGarage.Audio;
using BubbleGarage.Audio.Clips;
using BubbleGarage.Jobs.CarService.Rear;
using BubbleGarage.Jobs.CarService.Scene;
using BubbleGarage.Jobs.Police.Core;
using BubbleGarage.Jobs.Police.Door;
using BubbleGarage.Jobs.Police.First;
using BubbleGarage.Jobs.Police.Front;
using BubbleGarage.Jobs.Police.Paint;
using BubbleGarage.Shell;
using BubbleGarage.Stations;

namespace BubbleGarage.Jobs.Police.Scene;

/// <summary>
/// "MainScene2", the police-car job: the bay, the stage (sound manager with the job's clip list, the job's music,
/// the shared black screen and sparkle, Home, the sound popup, the lock button with its two panels), the
/// controller and its chain, and the seven station objects in job order, built last to first so each can name
/// the one it shows next; each carries its station marker.
/// </summary>
public static class PoliceSceneBuilder
{
    public static readonly Color BayColour = Color.Hex("#CFEFFB");
    public const int HudOrder = 150;

    public static void Build()
    {
        foreach (var _ in BuildInSteps()) { }
    }

    /// <summary>The same scene a station a step, so the loading bar can build it over several frames.</summary>
    public static IEnumerable<string> BuildInSteps()
    {
        var canvas = ShellUi.Screen(BayColour);
        canvas.GetComponent<Canvas>()!.sortingOrder = 10;
        Sounds();
        var bay = StageParts.Sprite("Bay", null, CarServiceArt.Bay, Vector2.zero, 19, -100);
        bay.color = new Color(1, 1, 1, 0.9f);

        var root = new GameObject("ModeTwoController");
        var controller = root.AddComponent<ModeTwoController>();
        controller.chain = root.AddComponent<StationChain>();
        var kit = new PoliceKit
        {
            Holder = new GameObject("Stations").transform,
            Canvas = canvas,
            Controller = controller,
            Curtain = StationParts.Curtain("BlackScreen", root.transform),
            TaskParticles = StationParts.Celebration(root.transform),
        };
        yield return "stage";

        var finish = FinishStationBuilder.Build(kit, next: null);
        yield return "finish";
        var paint = PaintStationBuilder.Build(kit, finish);
        yield return "paint";
        var light = PoliceLightStationBuilder.Build(kit, paint);
        yield return "light";
        var bumper = BumperChoiceStationBuilder.Build(kit, light);
        yield return "bumper";
        var filling = FillingStationBuilder.Build(kit, bumper);
        yield return "filling";
        var door = DoorStationBuilder.Build(kit, filling);
        yield return "door";
        var first = FirstStationBuilder.Build(kit, door);
        GameObject?[] modes = [first, door, filling, bumper, light, paint, finish];
        for (var i = 0; i < modes.Length; i++) Marked(modes[i]!, i);
        controller.modes = modes;
        controller.stations = () => PoliceStations.Of(modes);
        Hud(canvas, controller);
        yield return "first station and Home";
    }

    /// <summary>A station object's marker (the object is hidden, so it stores only when shown).</summary>
    static void Marked(GameObject station, int index)
    {
        station.SetActive(false);
        var marker = station.AddComponent<PoliceCarPlayerPref>();
        marker.modeIndex = index;
        marker.ModeName = station.name;
    }

    /// <summary>The job's sound manager with its indexed clips, and its music (kept across the two jobs).</summary>
    static void Sounds()
    {
        SoundManagerQuendaBuilder.Create(AudioLibrary.Load, plays: QuendaClipRoles.PolicePlays);
        if (BGSound.Instance is not { } music || !music)
            MusicObjectBuilder.CreateBGSound(AudioLibrary.Load(SoundBankCatalogue.JobMusic));
    }

    /// <summary>
    /// Home and the sound popup in the top corners, the lock button beside Home, the panels it opens, and the
    /// cover that hides the empty stage until the controller has shown the station; all clear of the banners.
    /// </summary>
    static void Hud(Transform canvas, ModeTwoController c)
    {
        var hud = ShellUi.Fill("Hud", canvas);
        hud.AddComponent<Canvas>().sortingOrder = HudOrder;   // above the stations' bars and panels, below the black screen
        ShellUi.Button("Home", hud.transform, CarServiceArt.Home, new Vector2(-860, 470), new Vector2(130, 130), c.Home);
        var popup = StageUi.SoundPopup(hud.transform);
        ShellUi.Button("SoundPopup", hud.transform, CarServiceArt.SpeakerOn, new Vector2(860, 470), new Vector2(130, 130), () =>
        {
            popup.gameObject.SetActive(true);
            popup.InSoundPopup();
        });
        c.lockbt = ShellUi.Button("lockbt", hud.transform, CarServiceArt.Padlock, new Vector2(-700, 470), new Vector2(130, 130), c.SelectionPanel).gameObject;
        c.nopanel = StageUi.LockPanel("nopanel", hud.transform, CarServiceArt.Padlock);
        c.winpanel = StageUi.LockPanel("winpanel", hud.transform, CarServiceArt.Star);
        var cover = ShellUi.Fill("background", canvas);
        cover.AddComponent<Image>().color = BayColour;
        c.background = cover;
    }
}
