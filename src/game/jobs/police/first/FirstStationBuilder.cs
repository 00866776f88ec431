using BubbleGarage.Art;
using BubbleGarage.Jobs.CarService.Rear;
using BubbleGarage.Jobs.CarService.Tools;
using BubbleGarage.Jobs.Police.Core;
using static BubbleGarage.Jobs.CarService.Rear.StationParts;
using static BubbleGarage.Jobs.CarService.Zones.EnumScript;
using L = BubbleGarage.Jobs.Police.First.FirstLayout;

namespace BubbleGarage.Jobs.Police.First;

/// <summary>
/// Builds the mud and grass station object ("FirstScene", hidden) under the stage's holder: the police car as
/// it arrives, its mud over its grass (two scratch layers), the water gun and the leaf vacuum, the drum with
/// its glow and its splash animation, the station's bar; it hands over to <c>next</c> through the stage's curtain.
/// </summary>
public static class FirstStationBuilder
{
    public const string Name = "FirstScene";
    public static readonly Color MudBrown = Color.Hex("#8A5A3B"), Leaf = Color.Hex("#7BD389");

    public static GameObject Build(PoliceKit kit, GameObject? next)
    {
        var st = kit.Station<ModeTwoFirstScene>(Name, L.OpeningFromScale);
        var root = st.gameObject;
        root.transform.localPosition = L.OpeningFrom;
        st.NextItem = next;
        st.curtain = kit.Curtain;
        st.blackScreen = kit.Curtain is { } c && c.black != null ? c.black.gameObject : null;
        st.announce = kit.Announce;

        var car = VehicleRigBuilder.Build(VehicleRigs.PoliceCar, root.transform, VehicleChoices.Arrival);
        car.Root.transform.localPosition = new Vector3(L.VehicleAt.x, L.VehicleAt.y, 0);
        car.Root.transform.localScale = new Vector3(L.VehicleScale, L.VehicleScale, 1);
        // The tyres' mud clods, washed off with the mud (the clean car's old tyres have none).
        st.wheelMud = new[] { "wheel_rear", "wheel_front" }
            .Select(w => (SpriteRenderer?)Picture("WheelMud", car.Root.transform, "vehicles/police_car/tyre_mud", car.Part(w)!.transform.localPosition, 1, car.Part(w)!.sortingOrder + 1))
            .ToArray();
        st.taskCompleteParticles = Celebration(root.transform);

        // The bar's canvas sits beside the station, not in it: the station zooms, and a canvas keeps the scale it had when shown.
        var canvas = Canvas("FirstCanvas", kit.Holder);
        canvas.gameObject.SetActive(false);
        st.stationUi = canvas.gameObject;
        (st.Barfillamount, st.barIcon) = Bar(canvas, "Barfillamount", "BarIcon", ArtLibrary.LoadOrPlaceholder("common/tool_water_gun"));
        st.grassIcon = ArtLibrary.LoadOrPlaceholder("common/tool_vacuum");

        // The tools: each erases under its middle, where the finger holds it.
        var gun = Tool("MudTool", root.transform, "common/tool_water_gun", L.MudToolAt);
        var grassTool = Tool("Grasstool", root.transform, "common/tool_vacuum", L.GrassToolAt);

        // Grass under the mud: the mud washes off first, then the grass comes away.
        var grass = ScratchLayer("GrassLayer", root.transform, "vehicles/police_car/grass", L.DirtAt, L.VehicleScale, grassTool.transform, 43, L.Brush);
        var mud = ScratchLayer("MudLayer", root.transform, "vehicles/police_car/mud", L.DirtAt, L.VehicleScale, gun.transform, 44, L.Brush);
        (st.MudSprites, st.inputactive1, st.card1, st.First_EraseProgress) = (mud.surface, mud.setUp, mud.card, mud.meter);
        (st.GrassOpacity, st.inputactive2, st.card2, st.Second_EraseProgress) = (grass.surface, grass.setUp, grass.card, grass.meter);

        st.MudtoolParticles = Effect("MudtoolParticles", gun.transform, new Vector2(1.7f, 0.5f), "common/water_drop", Water, 0.35f, rate: 40, speed: 4);
        st.grasstoolparticles = Effect("grasstoolparticles", grassTool.transform, new Vector2(-1.2f, -0.7f), "common/particle_dot", Leaf, 0.3f, rate: 30);
        Drag(gun, st.MudtoolParticles, RearStationBuilder.Hand("MudToolHand", root.transform, L.MudToolAt + new Vector2(0.6f, -1.3f)));
        Drag(grassTool, st.grasstoolparticles, RearStationBuilder.Hand("GrasstoolHand", root.transform, L.GrassToolAt + new Vector2(0.6f, -1.3f)));
        st.MudTool = gun;
        st.Grasstool = grassTool;

        Drum(root.transform, st);
        return root;
    }

    static GameObject Tool(string name, Transform parent, string art, Vector2 at)
    {
        var tool = Touchable(name, parent, art, at, L.ToolScale, 60);
        tool.SetActive(false);
        return tool;
    }

    /// <summary>The tool follows the finger, sprays while held and hides its hint hand at the first grab.</summary>
    static void Drag(GameObject tool, BubbleGarage.Platform.Rendering.Particles.ParticleSystem spray, GameObject hand)
    {
        hand.transform.SetParent(tool.transform, true);
        hand.SetActive(true);
        var d = tool.AddComponent<SpriteDragging>();
        d.Enums = SpriteDragging.ToolControl.Particles;
        d.Indication = SpriteDragging.Hands.Hand;
        d.hand = hand;
        d.particles = spray;
        d._SoundPlay = SpriteDragging.Sounds.Yes;
        (d.minX, d.minY, d.maxX, d.maxY) = (L.ToolClamp.xMin, L.ToolClamp.yMin, L.ToolClamp.xMax, L.ToolClamp.yMax);
    }

    /// <summary>The drum: a tap (once its collider is on) starts its splash, whose last event starts the grass.</summary>
    static void Drum(Transform root, ModeTwoFirstScene st)
    {
        var glow = Picture("DrumGreen", root, "police/first_drum_glow", L.DrumAt, L.DrumScale, 49).gameObject;
        var bob = glow.AddComponent<TweenAnimation>();
        bob.Add(new TweenAnimationEntry { id = "Glow", kind = TweenKind.Scale, startValue = L.DrumScale, endValue = L.DrumScale * 1.08f, duration = 0.6f, loops = -1, loopType = LoopType.Yoyo, autoPlay = true });
        var hand = RearStationBuilder.Hand("DrumHand", glow.transform, new Vector2(0.9f, -1.3f), 1 / L.DrumScale);
        hand.SetActive(true);
        glow.SetActive(false);
        st.DrumGreen = glow;

        var drum = Touchable("DrumParent", root, "police/first_drum", L.DrumAt, L.DrumScale, 50, colliderOn: false);
        drum.SetActive(false);   // it comes in with the close-up
        var splash = Effect("DrumSplash", drum.transform, new Vector2(0.6f, 1.4f), "common/water_drop", Water, 0.4f, rate: 60, speed: 5, gravity: 1.5f);
        var anim = drum.AddComponent<Animator>();
        anim.AddState("Splash", SplashClip());
        anim.enabled = false;
        drum.AddComponent<Mode2AnimCon>().parti1 = splash;
        var tap = drum.AddComponent<ModeTwoSpriteClicked>();
        tap.enumType = EnumType.Scarpcliked;
        tap.Anim = anim;
        tap.Item1 = glow;
        st.DrumParent = drum;
    }

    /// <summary>The drum rocks, tips over the car and pours, rights itself and goes, and says it is done.</summary>
    static AnimationClip SplashClip()
    {
        var s = L.DrumScale;
        return new AnimationClip("DrumSplash", L.DrumAnimSeconds)
            .Rotation("", (0, 0), (0.25f, 8), (0.5f, -8), (0.8f, -40), (1.6f, -40), (2.0f, 0))
            .Scale("", (0, s), (0.25f, s * 1.08f), (0.5f, s), (2.0f, s), (L.DrumAnimSeconds, 0))
            .Event(0.8f, nameof(Mode2AnimCon.spongeparticles))
            .Event(0.8f, nameof(Mode2AnimCon.MoveSound))
            .Event(1.6f, nameof(Mode2AnimCon.afterfillingsoundStop))
            .Event(L.DrumAnimSeconds, nameof(Mode2AnimCon.Animcomplete));
    }
}
