using BubbleGarage.Platform.Automation;
using BubbleGarage.Platform.Core;
using BubbleGarage.Platform.Mathematics;
using BubbleGarage.Platform.Rendering;
using BubbleGarage.Jobs.Jeep;
using BubbleGarage.Plays;
using BubbleGarage.Scratch;
using Xunit;

namespace BubbleGarage.Game.Tests.Jeep;

/// <summary>
/// The jeep garage for a child who taps instead of dragging: a held tap works the tool that is out where the finger
/// is, and nothing else moves; a tool's touch area never works a tool that is away or done; the dotted lines are cut
/// by a held finger; the tools' hint hands show the dirt to tap.
/// </summary>
public sealed class JeepTapToRubTests
{
    static JeepFixture OpenAt(int station, bool tapToRub = true)
    {
        // The mode is set before the garage opens. The station number counts from 0 and equals the
        // number of stations stored as done, so 2 opens the door and 8 the paint.
        var f = new JeepFixture { TapToRub = tapToRub };
        JeepFixture.StoreDone(station);
        f.OpenGarage();
        f.WaitForStep(JeepJob.Stations[station]);
        return f;
    }

    /// <summary>The door's rinse, its water gun out and the foam on.</summary>
    static JeepFixture AtTheRinse()
    {
        var f = OpenAt(2);
        // The water gun's choice appears only after the foam is complete, so the foam is played
        // out first.
        JeepPlay.DoorFoam(f);
        f.Driver.WaitUntilOrThrow(() => f.Driver.IsActive("waterGun_Sprite1(1)"), 15, "the water gun's choice");
        f.Driver.Advance(0.3f);
        f.Driver.Tap("waterGun_Sprite1(1)");
        f.Driver.Advance(0.8f);
        return f;
    }

    static Vector2 Centre(JeepFixture f, string name) => HitAreas.ScreenRect(f.Driver.Find(name)).center;

    /// <summary>
    /// Gives a world position, for checking that an object stayed put; Centre gives screen
    /// coordinates, which is what a press needs.
    /// </summary>
    static Vector3 At(JeepFixture f, string name) => f.Driver.Find(name).transform.position;

    public static TheoryData<string> RinseTaps => new() { "on the door", "on the door's corner by the tools", "on the water gun's body" };

    [Theory]
    [MemberData(nameof(RinseTaps))]
    public void At_the_rinse_a_held_tap_works_the_water_gun_never_the_put_away_showers_touch_area(string where)
    {
        using var f = AtTheRinse();
        // The gun's body lies over where the jeep's shower rests, whose touch area stays in the garage.
        var door = HitAreas.ScreenRect(f.Driver.Find("DoorPanel/Door"));
        // The corner point lies 30 pixels inside the door's right edge and 30 above its smallest
        // y, so it is still on the door.
        var at = where switch
        {
            "on the door" => door.center,
            // Nearer the shower's touch area than the water gun: the area is no tool of its own.
            "on the door's corner by the tools" => new Vector2(door.xMax - 30, door.yMin + 30),
            _ => HitAreas.WorldToScreen(f.Driver.Find("waterGun").GetComponent<SpriteRenderer>()!.bounds.center),
        };
        var area = At(f, "drag_Camera");
        f.Driver.Press(at);
        f.Driver.Advance(1);
        // The tool in hand can only be read while the finger is down: it is null again one frame
        // after the release.
        Assert.IsType<DragShowerDoor>(TapToRub.ToolInHand);
        Assert.False(MyDrag.instance!.isDragging);
        Assert.Equal(area, At(f, "drag_Camera"));
        f.Driver.Release(at);
        f.Frame();
        Assert.Null(TapToRub.ToolInHand);
        // Only the two taps on the door itself have to move the meter; for the tap on the gun's
        // body, it is enough that the gun answered.
        if (where != "on the water gun's body") Assert.InRange(AnimationScript.instance!.fillBar!.fillAmount, 0.02f, 1);
    }

    [Fact]
    public void On_the_paint_door_a_held_tap_works_the_grinder_and_leaves_the_bay_where_it_is()
    {
        using var f = OpenAt(8);
        f.Driver.Advance(1);
        // The bay's place is taken before the press and compared both during the hold and after
        // the release, so a late jump would show as well.
        var bay = At(f, "bgDoorPaint");
        var ground = GrinderScript.instance!.Fillbar_Grinder!.fillAmount;
        var at = Centre(f, "Painted_Door");
        f.Driver.Press(at);
        f.Driver.Advance(1);
        Assert.IsType<GrinderDrag>(TapToRub.ToolInHand);
        Assert.Equal(bay, At(f, "bgDoorPaint"));
        f.Driver.Release(at);
        f.Frame();
        Assert.Equal(bay, At(f, "bgDoorPaint"));
        Assert.True(GrinderScript.instance.Fillbar_Grinder.fillAmount > ground);
    }

    /// <summary>What grinding the rust for <paramref name="seconds"/> clears: one stroke across the door, or a finger held on it.</summary>
    static float Ground(bool held, float seconds)
    {
        using var f = OpenAt(8, tapToRub: held);
        f.Driver.Advance(1);
        if (held)
        {
            var at = Centre(f, "Painted_Door");
            f.Driver.Press(at);
            f.Driver.Advance(seconds);
            f.Driver.Release(at);
        }
        else
        {
            // One straight stroke: from the grinder to the door's left edge, then across its middle.
            var door = HitAreas.ScreenRect(f.Driver.Find("Painted_Door"));
            var from = Centre(f, "Grinder");
            var left = new Vector2(door.xMin, door.center.y);
            f.Driver.DragAlong([from, left, new Vector2(door.xMax, door.center.y)], seconds);
        }
        f.Frame();
        return GrinderScript.instance!.Fillbar_Grinder!.fillAmount;
    }

    [Fact]
    public void A_held_tap_grinds_about_what_a_stroke_of_the_same_length_grinds_and_neither_finishes_the_rust_at_once()
    {
        var stroke = Ground(held: false, 0.7f);
        var held = Ground(held: true, 0.7f);
        // The bar reads full when the rust is ground: neither a held tap nor a stroke gets there in 0.7 s.
        Assert.True(held < 1 && stroke < 1, $"held {held:0.00}, stroke {stroke:0.00}");
        Assert.InRange(held, stroke * 0.5f, stroke * 1.5f);
    }

    [Fact]
    public void A_tap_on_the_grinders_touch_area_or_the_door_while_the_done_grinder_leaves_does_nothing_then_the_door_takes_the_spray()
    {
        using var f = OpenAt(8);
        f.Driver.Advance(1);
        var grinder = GrinderDrag.instance!;
        // A finished grinder is disabled before it has left the screen, and the two presses below
        // fall in that gap.
        f.RubUntil("Grinder", "Painted_Door", () => !grinder.enabled, 10);
        Assert.False(grinder.enabled);
        // The grinder flies off for a second, its touch area still there.
        var bay = At(f, "bgDoorPaint");
        var area = At(f, "dragBG");
        var at = Centre(f, "dragBG");
        f.Driver.Press(at);
        // Each press lasts only 0.2 seconds, so both fit into the second the grinder needs to fly
        // off.
        f.Driver.Advance(0.2f);
        Assert.Null(TapToRub.ToolInHand);
        Assert.Equal(area, At(f, "dragBG"));
        f.Driver.Release(at);
        f.Frame();
        at = Centre(f, "Painted_Door");
        f.Driver.Press(at);
        f.Driver.Advance(0.2f);
        Assert.Null(TapToRub.ToolInHand);
        Assert.Equal(bay, At(f, "bgDoorPaint"));
        f.Driver.Release(at);
        f.Frame();

        f.Driver.WaitUntilOrThrow(() => f.Driver.IsActive("Spray_Sprite1(1)"), 5, "the spray colours");
        f.Driver.Advance(0.3f);
        f.Driver.Tap("Spray_Sprite1(1)");
        f.Driver.Advance(0.7f);
        var door = Centre(f, "Painted_Door");
        f.Driver.Press(door);
        f.Driver.Advance(0.5f);
        Assert.IsType<SprayDrag>(TapToRub.ToolInHand);
        f.Driver.Release(door);
        f.Frame();
        // At least one spray must have counted on the meter the grinder used before; the 0.001
        // allows for rounding.
        Assert.InRange(GrinderScript.instance!.Fillbar_Grinder!.fillAmount, Painted_Door.PerSpray - 1e-3f, 1);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void A_finger_held_still_on_a_dotted_line_cuts_it_only_with_tap_to_rub_on(bool tapToRub)
    {
        using var f = OpenAt(5, tapToRub);
        JeepPlay.InnerDoorUpToTheCutLines(f);
        var at = Centre(f, "dotLine_1");
        f.Driver.Press(at);
        // The hold outlasts the tracer's own limit by 0.2 seconds, so the test follows along if
        // that constant changes.
        f.Driver.Advance(DottedLineTracer.HeldSecondsToTrace + 0.2f);
        f.Driver.Release(at);
        f.Frame();
        f.Driver.Advance(1.5f);
        // A cut line gives way to the next one, so exactly one of the two is active: the second
        // with the mode on, the first with it off.
        Assert.Equal(tapToRub, f.Driver.IsActive("dotLine_2"));
        Assert.Equal(!tapToRub, f.Driver.IsActive("dotLine_1"));
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void The_showers_hint_hand_shows_the_mud_with_tap_to_rub_on_and_the_shower_with_it_off(bool tapToRub)
    {
        using var f = OpenAt(0, tapToRub);
        f.Driver.Tap("Mud1");
        f.Driver.Advance(1.3f);
        var hand = (Vector2)HitAreas.WorldToScreen(f.Driver.Find("indication").transform.position);
        var body = HitAreas.ScreenRect(f.Driver.Find("body"));
        var shower = HitAreas.ScreenRect(f.Driver.Find("Shower"));
        // With the mode on, the hand must be over the jeep's body and clear of the shower. With it
        // off, that pair must not hold, as when the hand lies on the shower.
        Assert.Equal(tapToRub, body.Contains(hand) && !shower.Contains(hand));
    }

    [Fact]
    public void A_tools_hint_hand_waits_on_the_dirt_and_steps_aside_while_the_finger_works_the_tool()
    {
        using var f = OpenAt(8);
        f.Driver.Advance(1);
        var hint = f.Driver.Find("GrinderHint");
        var hand = hint.GetComponentInChildren<SpriteRenderer>()!;
        Assert.True(HitAreas.ScreenRect(f.Driver.Find("Painted_Door")).Contains(HitAreas.WorldToScreen(hint.transform.position)));
        Assert.True(hand.enabled);
        var at = Centre(f, "Painted_Door") + new Vector2(60, -60);
        f.Driver.Press(at);
        f.Driver.Advance(0.5f);
        Assert.False(hand.enabled);
        f.Driver.Release(at);
        f.Frame();
        // The hand is given two frames after the release to show again.
        f.Frame();
        Assert.True(hand.enabled);
        Assert.DoesNotContain(Log.Problems, p => p.Level == LogLevel.Error);
    }
}
