/*
 * Tests the small components that station work rests on, apart from the full run of the job.
 * Shower opens the job and hands back a real tool to drag, while the clump, relay, bumper and
 * stretch tests build their objects in an empty default scene. OnABay puts a recording bay behind
 * the static IDustClumpBay.Current, the route by which tapped clumps report, and takes it away
 * again. Pointer input is taken up in a frame, so a press, move or release is followed by one
 * before the result is read.
 */
using BubbleGarage.Jobs.CarService.Helpers;
using BubbleGarage.Jobs.CarService.Tools;
using BubbleGarage.Platform.Animation;
using BubbleGarage.Platform.Automation;
using BubbleGarage.Platform.Core;
using BubbleGarage.Platform.Mathematics;
using BubbleGarage.Platform.Physics;
using BubbleGarage.Platform.Rendering;
using BubbleGarage.Platform.Rendering.Particles;
using BubbleGarage.Platform.Storage;
using BubbleGarage.Platform.UI;
using BubbleGarage.Plays;
using BubbleGarage.Shell;
using Xunit;
using static BubbleGarage.Jobs.CarService.Zones.EnumScript;

namespace BubbleGarage.Game.Tests.CarService;

/// <summary>The dragged tools, the dust-clump tap and the animation relays, on the shower station or a small stage.</summary>
public sealed class CarServiceToolTests
{
    /// <summary>
    /// No resume point is stored, so the job opens at the shower, and tapping its button brings out
    /// the tool. The fixture is returned undisposed, so each caller takes it over with a using.
    /// </summary>
    static (CarServiceFixture f, SpriteDragging tool) Shower()
    {
        var f = new CarServiceFixture();
        f.OpenJob();
        CarServicePlay.TapWhenShown(f, "ShowerButton");
        f.WaitFor("ShowerTool");
        return (f, f.Driver.Find("ShowerTool").GetComponent<SpriteDragging>()!);
    }

    /// <summary>
    /// Input is given in screen points and the tools live in world space, so each world position
    /// passes through here first.
    /// </summary>
    static Vector2 Screen(Vector3 world) => HitAreas.WorldToScreen(world);

    /// <summary>
    /// The tool is grabbed 0.3 right of and 0.2 above its centre. Moving the finger by -1 and 0.5
    /// must move the tool by just that much; without the stored offset it would jump to centre
    /// itself under the finger.
    /// </summary>
    [Fact]
    public void A_tool_keeps_its_grab_offset_stays_in_its_rectangle_and_goes_home_when_let_go()
    {
        var (f, tool) = Shower();
        using var _ = f;
        var d = f.Driver;
        var start = tool.transform.position;
        var grab = start + new Vector3(0.3f, 0.2f, 0);
        d.Press(Screen(grab));
        f.Frame();
        Assert.True(tool.isDragging);
        Assert.True(tool.Colliders!.activeSelf);   // its hit zone counts only while held
        d.MoveTo(Screen(grab + new Vector3(-1, 0.5f, 0)));
        f.Frame();
        Assert.Equal(start.x - 1, tool.transform.position.x, 2);
        Assert.Equal(start.y + 0.5f, tool.transform.position.y, 2);

        // A point far up and to the left, so the tool has to stop at its left and top limits.
        d.MoveTo(Screen(new Vector3(-30, 30, 0)));
        f.Frame();
        Assert.Equal(tool.minX, tool.transform.position.x, 2);
        Assert.Equal(tool.maxY, tool.transform.position.y, 2);

        // Let go at the far point, so the way home starts from the edge and not from near the
        // start position.
        d.Release(Screen(new Vector3(-30, 30, 0)));
        f.Frame();
        Assert.False(tool.Colliders.activeSelf);
        f.Driver.Advance(0.1f);
        Assert.Equal(start.x, tool.transform.position.x, 2);
        Assert.Equal(start.y, tool.transform.position.y, 2);
    }

    /// <summary>
    /// From 350 to 20 degrees the short way is 30 degrees through 360, and the long way is 330
    /// degrees back. Half way, the angle must therefore be above 350 or below 20; a plain blend of
    /// the two numbers would pass through angles such as 185.
    /// </summary>
    [Fact]
    public void A_tilting_tool_turns_to_20_degrees_the_short_way()
    {
        var (f, tool) = Shower();
        using var _ = f;
        tool.rotation = true;
        tool.transform.eulerAngles = new Vector3(0, 0, 350);
        f.Driver.Press(Screen(tool.transform.position));
        f.Driver.Advance(0.25f);
        // Brings the angle into 0 to 360, so that a value past the full turn compares correctly.
        var mid = Mathf.Repeat(tool.transform.eulerAngles.z, 360);
        Assert.True(mid is > 350 or < 20, $"half way the tool stands at {mid}");
        f.Driver.Advance(0.4f);
        Assert.Equal(20, Mathf.Repeat(tool.transform.eulerAngles.z, 360), 1);
    }

    /// <summary>
    /// Pointer 7 goes down and up on the tool while the driver's finger holds it. If the tool
    /// ignored which pointer an event came from, the lift of pointer 7 would drop it.
    /// </summary>
    [Fact]
    public void A_second_finger_never_takes_a_held_tool()
    {
        var (f, tool) = Shower();
        using var _ = f;
        var at = Screen(tool.transform.position);
        f.Driver.Press(at);
        f.Frame();
        f.Engine.Input.Inject(7, Platform.Input.PointerAction.Down, at);
        f.Frame();
        f.Engine.Input.Inject(7, Platform.Input.PointerAction.Up, at);
        f.Frame();
        Assert.True(tool.isDragging);   // only the finger that took it lets it go
        f.Driver.Release(at);
        f.Frame();
        Assert.False(tool.isDragging);
    }

    /// <summary>
    /// Records what the clumps report. The count has a setter because the clump raises it through
    /// the interface, and the particles and the bar are null, so a clump must do its work without
    /// either.
    /// </summary>
    sealed class Bay : IDustClumpBay
    {
        public int AllDustParticlesCount { get; set; }
        public List<int> Offered { get; } = new();
        public int ToolSounds;
        public void WebParticles(int i) => Offered.Add(i);
        public void DelaytimeToolInSounds2() => ToolSounds++;
        public ParticleSystem? taskCompleteParticles => null;
        public Image? InnerDustBar => null;
    }

    /// <summary>A small stage with a stand-in engine bay that dust clumps report to.</summary>
    static void OnABay(Action<CarServiceFixture, Bay> play)
    {
        using var f = new CarServiceFixture();
        f.Open(SceneNames.DefaultScene);
        var bay = new Bay();
        // Current is static and outlives the fixture, so the finally below clears it even when a
        // check fails; a later test would otherwise report to this bay.
        IDustClumpBay.Current = bay;
        try { play(f, bay); }
        finally { IDustClumpBay.Current = null; }
    }

    /// <summary>
    /// Builds a clump with the collider and kind it needs. The optional object goes into the hammer
    /// field, which the last clump activates.
    /// </summary>
    static SpritesClicked Clump(string name, GameObject? next = null)
    {
        var go = new GameObject(name);
        go.AddComponent<CircleCollider2D>().isTrigger = true;
        var tap = go.AddComponent<SpritesClicked>();
        tap.enumType = EnumType.EngineParticles;
        tap.hammer = next;
        return tap;
    }

    /// <summary>
    /// After each tap the clump raises the count, and the first four pass the new count to
    /// WebParticles: 1, 2, 3, 4. The fifth offers no index but shows the next tool and plays one
    /// tool sound. Disabled colliders keep a spent clump from counting again.
    /// </summary>
    [Fact]
    public void Five_dust_clumps_go_one_by_one_and_the_fifth_brings_the_next_tool() => OnABay((f, bay) =>
    {
        var next = new GameObject("EngineSoapTool");
        next.SetActive(false);
        var clumps = Enumerable.Range(0, 5).Select(i => Clump($"Dust{i}", next)).ToList();
        f.Frame();
        foreach (var clump in clumps)
        {
            clump.OnPointerDown(null!);
            // The count rises some time after the tap, so each clump is given time to finish
            // before the next.
            f.Driver.Advance(1.2f);
        }
        Assert.Equal(5, bay.AllDustParticlesCount);
        Assert.Equal([1, 2, 3, 4], bay.Offered);
        Assert.True(next.activeSelf);
        Assert.Equal(1, bay.ToolSounds);
        Assert.All(clumps, c => Assert.False(c.GetComponent<Collider2D>()!.enabled));
    });

    /// <summary>
    /// No frame runs between creating the clump and tapping it, unlike in the test above. The tap
    /// must therefore work without anything that Start would set up.
    /// </summary>
    [Fact]
    public void A_tap_in_the_frame_a_clump_appears_is_not_lost() => OnABay((f, bay) =>
    {
        var tap = Clump("Dust0");
        // the engine hands out pointer events before the new component's Start
        tap.OnPointerDown(null!);
        f.Driver.Advance(1.2f);
        Assert.Equal(1, bay.AllDustParticlesCount);
    });

    /// <summary>
    /// The relay's count starts at 0 and is raised before it is used, so the first stop shows
    /// circle 1 and leaves circle 0 hidden. Resuming clears LightsID in the same call, but the
    /// animation stays at speed 0 until a delay has passed.
    /// </summary>
    [Fact]
    public void Relay_events_raise_the_count_before_showing_and_reset_the_lights_at_once()
    {
        using var f = new CarServiceFixture();
        f.Open(SceneNames.DefaultScene);
        var go = new GameObject("Mirror");
        var anim = go.AddComponent<Animator>();
        var relay = go.AddComponent<AnimEvent>();
        relay.Circles = Enumerable.Range(0, 3).Select(i => { var c = new GameObject($"Circle{i}"); c.SetActive(false); return (GameObject?)c; }).ToArray();
        relay.MirrorAimStop();
        Assert.False(relay.Circles[0]!.activeSelf);
        Assert.True(relay.Circles[1]!.activeSelf);
        Assert.Equal(0, anim.speed);

        Settings.SetInt(StoredKeys.LightsID, 2);
        relay.BumbperAnimResume();
        Assert.Equal(0, Settings.GetInt(StoredKeys.LightsID));
        Assert.Equal(0, anim.speed);
        f.Driver.Advance(0.7f);
        Assert.Equal(1, anim.speed);
    }

    [Fact]
    public void A_final_station_shows_only_the_finished_bumper_of_the_stored_choice_and_a_bad_id_falls_back()
    {
        using var f = new CarServiceFixture();
        f.Open(SceneNames.DefaultScene);
        var st = new GameObject("Final");
        // Kept inactive until its fields and the stored choice are set, because the choice is read
        // on activation. Switching it off and on later makes it read the store again.
        st.SetActive(false);
        var looks = st.AddComponent<ItemAssignsGlobally>();
        looks.Scenefinal = ItemAssignsGlobally.finalscene.Yes;
        looks.bumbersfinal = Enumerable.Range(0, 3).Select(i => (GameObject?)new GameObject($"Bumper{i}")).ToArray();
        looks.Bubmperparent = new GameObject("Plain").AddComponent<SpriteRenderer>();
        Settings.SetInt(StoredKeys.BubmperID, 2);
        st.SetActive(true);
        Assert.Equal([false, false, true], looks.bumbersfinal.Select(b => b!.activeSelf));
        // With Scenefinal at Yes the plain bumper gets no picture; only the finished bumper
        // objects show the choice.
        Assert.Null(looks.Bubmperparent.sprite);

        st.SetActive(false);
        Settings.SetInt(StoredKeys.BubmperID, 9);
        st.SetActive(true);
        Assert.Equal([true, false, false], looks.bumbersfinal.Select(b => b!.activeSelf));
        // Id 9 lies past the three bumpers, so the first one shows and 0 is written back. The
        // default of -1 makes sure that the 0 was really stored.
        Assert.Equal(0, Settings.GetInt(StoredKeys.BubmperID, -1));
    }

    /// <summary>
    /// The finger moves 60 across and 80 up from the middle of the collider. With scaleX off the
    /// sideways part must be ignored, so the width stays at 1 while the height grows.
    /// </summary>
    [Fact]
    public void A_vertical_stretch_follows_the_finger_up_and_never_the_width()
    {
        using var f = new CarServiceFixture();
        f.Open(SceneNames.DefaultScene);
        var go = new GameObject("Tape");
        go.AddComponent<SpriteRenderer>().sprite = Platform.Art.ArtLibrary.LoadOrPlaceholder("common/progress_fill");
        go.AddComponent<BoxCollider2D>().size = new Vector2(4, 2);
        var stretch = go.AddComponent<DragScaleWithCollider>();
        stretch.scaleX = false;
        f.Frame();
        var at = HitAreas.WorldToScreen(go.transform.position);
        f.Driver.Press(at);
        f.Frame();
        f.Driver.MoveTo(at + new Vector2(60, 80));
        f.Frame();
        f.Frame();
        Assert.Equal(1, go.transform.localScale.x, 3);
        Assert.True(go.transform.localScale.y > 1);
    }
}
