namespace BubbleGarage.Jobs.Jeep;

/// <summary>The garage's animations, written beside the scene they move; each state is named after its clip.</summary>
internal static class JeepClips
{
    static Vector3 V(float x, float y) => new(x, y, 0);

    /// <summary>The jeep's eight: old bumper off, new one on, headlight glow, headlight change, jack up, old tyre off, new tyre in, tightened.</summary>
    internal static AnimationClip?[] Parts(Vector3 bumper, Vector3 light, Vector3 wheel, Sprite newWheel) =>
    [
        new AnimationClip("Bumper_Old_Off", 2)
            .Position("bumper_front", (0, bumper), (0.6f, bumper + V(0.2f, 0.15f)), (2, bumper + V(1.8f, -1.2f)))
            .Alpha("bumper_front", (0, 1), (1.5f, 1), (2, 0)).Event(0.6f, "Falling"),
        new AnimationClip("Bumper_New_On", 1.2f)
            .Position("bumper_new", (0, bumper + V(1.4f, 0)), (1, bumper)).Alpha("bumper_new", (0, 0), (0.4f, 1)).Event(0.9f, "NewBumper"),
        new AnimationClip("Headlight_Glow", 1).Looping().Alpha("Headlightshadow", (0, 0.35f), (0.5f, 1), (1, 0.35f)),
        new AnimationClip("Headlight_Change", 1.5f)
            .Position("headlight", (0, light), (1.2f, light + V(1.6f, 0.9f))).Alpha("headlight", (0, 1), (1.5f, 0))
            .Alpha("Headlightshadow", (0, 1), (1.5f, 0)),
        new AnimationClip("Jack_Up", 2.5f).Position("DummyBody", (0, Vector3.zero), (2.5f, JeepLayout.JackLift))
            .Event(0.2f, "JackEntry").Event(1, "JackRaise_1").Event(1.8f, "JackRaise_2"),
        new AnimationClip("Old_Tyre_Off", 1.6f)
            .Position("DummyBody/wheel_front", (0, wheel), (1.6f, wheel + V(2.8f, -0.3f))).Rotation("DummyBody/wheel_front", (0, 0), (1.6f, -120))
            .Alpha("DummyBody/wheel_front", (0, 1), (1.2f, 1), (1.6f, 0)),
        new AnimationClip("New_Tyre_In", 1.6f)
            .Position("DummyBody/wheel_new", (0, wheel + V(3, 0)), (1.6f, wheel)).Rotation("DummyBody/wheel_new", (0, 0), (1.6f, 360))
            .Alpha("DummyBody/wheel_new", (0, 0), (0.5f, 1)).Event(1.4f, "NewTyre"),
        new AnimationClip("New_Tyre_Tight", 2).Rotation("DummyBody/wheel_new", (0, 0), (2, -30))
            .Sprite("wheel_front", (0, newWheel)).Event(0.5f, "NutTight").Event(1.3f, "NutTight"),
    ];

    /// <summary>A scraper sweeping over rust patch <paramref name="i"/> (at <paramref name="at"/>, station-local), which fades as it goes.</summary>
    internal static AnimationClip Scrape(int i, Vector3 at) => Sweep($"Scrape_{i + 1}", "Scraper", at, 2.6f)
        .Alpha($"DoorPanel/Rust{i + 1}", (0, 1), (2.5f, 0)).Event(0.3f, nameof(AnimationScript.srapSound)).Event(1.4f, nameof(AnimationScript.srapSound));

    /// <summary>A tool shown, rubbed back and forth over a place for a while, then hidden.</summary>
    internal static AnimationClip Sweep(string name, string tool, Vector3 at, float length)
    {
        var keys = new List<(float, Vector3)>();
        for (var k = 0; k <= 6; k++) keys.Add((k * (length - 0.2f) / 6, at + V(k % 2 == 0 ? -0.7f : 0.7f, 0.3f - 0.1f * k)));
        return new AnimationClip(name, length).Active(tool, (0, true), (length - 0.05f, false)).Position(tool, keys.ToArray());
    }

    /// <summary>The door interior's: three gums, the towel, the two cut lines' glow; and the two screws on the screw parent.</summary>
    internal static AnimationClip?[] InDoor(Vector3[] gums, Vector3 towel, Vector3 top, Vector3 bottom) =>
    [
        Gum(0, gums[0]), Gum(1, gums[1]), Gum(2, gums[2]),
        Sweep("Towel_Wipe", "Towel", towel, 3.5f).Event(0.2f, nameof(InsideDoorCleaner.TOWEL)).Event(1.6f, nameof(InsideDoorCleaner.TOWEL)),
        new AnimationClip("Line_1_Glow", 1).Looping().Alpha("dotLine_1", (0, 0.6f), (0.5f, 1), (1, 0.6f)),
        new AnimationClip("Line_2_Glow", 1).Looping().Alpha("dotLine_2", (0, 0.6f), (0.5f, 1), (1, 0.6f)),
        Screw("Screw_Top", "ScrewTop", top, 4.5f),
        Screw("Screw_Bottom", "ScrewBottom", bottom, 2.6f),
    ];

    static AnimationClip Gum(int i, Vector3 at) => Sweep($"Gum_{i + 1}", "Scraper", at, 2.8f)
        .Alpha($"R_Door/Gums/Chwingum_{i + 1}", (0, 1), (2.6f, 0)).Event(0.3f, nameof(InsideDoorCleaner.scrap)).Event(1.5f, nameof(InsideDoorCleaner.scrap));

    static AnimationClip Screw(string name, string screw, Vector3 hole, float length) => new AnimationClip(name, length)
        .Position("Screw_Machine", (0, hole + V(1.4f, 0.2f)), (0.6f, hole + V(0.75f, 0.1f)))
        .Active(screw, (0, false), (0.6f, true)).Rotation(screw, (0.6f, 0), (length - 0.3f, 900)).Event(0.7f, "NutTight");

    /// <summary>One hammer blow: the hammer swings back and down onto the pane.</summary>
    internal static AnimationClip Blow(int n) => new AnimationClip($"Hammer_Blow_{n + 1}", 2)
        .Rotation("Hammar", (0, 0), (0.6f, 40), (1, -25), (1.4f, 0)).Event(1, nameof(HammarAnim.hammarHit));

    internal static AnimationClip Spin(string name) => new AnimationClip(name, 0.4f).Looping().Rotation("", (0, 0), (0.4f, -360));

    internal static AnimationClip Sway(string name) => new AnimationClip(name, 0.5f).Looping().Rotation("", (0, -12), (0.25f, 12), (0.5f, -12));
}
