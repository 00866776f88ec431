using BubbleGarage.Audio;
using BubbleGarage.Shell;
using BubbleGarage.Stations;

namespace BubbleGarage.Jobs.Jeep;

/// <summary>
/// "GamePlay": the jeep garage. The jeep, its layers, tools and close-up bays are world objects seen through a
/// camera that zooms; icons, bars, panels and buttons are on the screen canvas above. Every station's root is
/// built hidden or shown as a fresh jeep needs; the hub's gates then move it on to where the child left off.
/// </summary>
public static class JeepSceneBuilder
{
    public static void Build()
    {
        foreach (var _ in BuildInSteps()) { }
    }

    /// <summary>The same scene a station a step, so the loading bar can build it over several frames.</summary>
    public static IEnumerable<string> BuildInSteps()
    {
        var s = new JeepScene();
        BuildCamera(s);
        BuildRoot(s);
        BuildHud(s);
        yield return "garage";
        JeepOuterBuilder.Build(s);
        yield return "outer";
        JeepDoorBuilder.Build(s);
        yield return "door";
        JeepPartsBuilder.Build(s);
        yield return "parts";
        JeepEngineBuilder.Build(s);
        yield return "engine";
        JeepInDoorBuilder.Build(s);
        yield return "door inside";
        JeepRearBuilder.Build(s);
        yield return "rear";
        JeepPaintBuilder.Build(s);
        yield return "paint";
        Wire(s);
        yield return "curtain";
    }

    static void BuildCamera(JeepScene s)
    {
        var go = new GameObject("Main Camera") { tag = "MainCamera" };
        go.transform.localPosition = JeepLayout.CameraHome;
        var cam = go.AddComponent<Camera>();
        cam.orthographicSize = JeepLayout.Overview.Size;
        cam.backgroundColor = Color.Hex("#FFF6DE");
        s.camera = cam;
    }

    static void BuildRoot(JeepScene s)
    {
        var root = JeepWorld.Group("Garage", null, Vector3.zero);
        s.root = root.transform;
        s.chain = root.AddComponent<StationChain>();
        s.garage = root.AddComponent<JeepGarage>();
        s.garage.chain = s.chain;
        s.gates = root.AddComponent<PlayerPref_Script>();
        s.chooser = root.AddComponent<Rewarded_Script>();
        s.hub = root.AddComponent<JeepHub>();
        JeepWorld.Picture("Workshop", s.root, JeepArt.Backdrop, JeepLayout.BayCentre, 19.2f, 0);
        // The garage's Home, Next and Retry; it outlives the scene and a later visit replaces it.
        new GameObject("GameManager").AddComponent<GameManager>();
    }

    static void BuildHud(JeepScene s)
    {
        var canvas = new GameObject("Canvas", new RectTransform());
        canvas.AddComponent<Canvas>().sortingOrder = 10;
        s.hud = canvas.transform;
        s.follow = canvas.AddComponent<HudFollowsStation>();
        ShellUi.Button("Home", s.hud, JeepArt.Home, new Vector2(100, -90), new Vector2(130, 130), () => GameManager.instance?.Home())
            .AnchoredTo(new Vector2(0, 1));
        ShellUi.Button("Retry", s.hud, JeepArt.Replay, new Vector2(250, -90), new Vector2(130, 130), () => GameManager.instance?.Retry())
            .AnchoredTo(new Vector2(0, 1));
        var sCard = ShellUi.Picture("S_Card", s.hud, JeepArt.Sparkle, new Vector2(-110, -95), new Vector2(130, 130)).AnchoredTo(new Vector2(1, 1));
        sCard.transform.TweenRotate(360, 8).SetEase(Ease.Linear).SetLoops(-1);
        sCard.gameObject.SetActive(false);
        s.gates!.S_Card = sCard.gameObject;
    }

    /// <summary>A station's screen group, shown exactly while its place in the garage is.</summary>
    internal static Transform HudFor(JeepScene s, string name, GameObject station)
    {
        var group = ShellUi.Fill(name + "Hud", s.hud!);
        s.follow!.pairs.Add((station, group));
        group.SetActive(false);
        return group.transform;
    }

    static void Wire(JeepScene s)
    {
        // The curtain last, over everything on the screen; it swallows taps while it shows.
        var black = ShellUi.Fill("blackImage", s.hud!);
        black.AddComponent<Canvas>().sortingOrder = 90;
        var image = black.AddComponent<Image>();
        image.color = new Color(0, 0, 0, 0);
        black.SetActive(false);
        var curtain = s.root!.gameObject.AddComponent<Curtain>();
        curtain.black = image;
        s.hub!.curtain = curtain;
        // Opened on its own (a test, a developer) the garage still has its sounds; after the splash the first one stays.
        if (SoundManager.Instance == null || !SoundManager.Instance) SoundManagerBuilder.Create(AudioLibrary.Load);
    }
}
