/*
 * Checks colliders marked touchOnly, which take presses for their parent object but take no part
 * in trigger contacts. Each test builds a Rig, whose constructor lays out camera, floor, tool and
 * grip, then adds a zone if contacts matter and runs frames so that physics and input are
 * processed. Presses are read from the two pointer recorders. Contacts from the tool, grip and
 * zone go into one shared list, which tests clear between phases.
 */
using BubbleGarage.Platform.Automation;
using BubbleGarage.Platform.Core;
using BubbleGarage.Platform.Hosting;
using BubbleGarage.Platform.Mathematics;
using BubbleGarage.Platform.Physics;
using BubbleGarage.Platform.Rendering;
using BubbleGarage.Platform.Tests.Physics;

namespace BubbleGarage.Platform.Tests.UI;

/// <summary>
/// A touch-only grip: a tool (picture at sorting 10, a small tip collider at its left end) with a grip child
/// over its whole picture, lying on a floor (sorting 5) that takes presses too, beside a trigger zone.
/// </summary>
public class TouchOnlyColliderTests
{
    sealed class Rig : IDisposable
    {
        /// <summary>
        /// The field initializer runs before the constructor body, so the host exists before the
        /// first GameObject is made.
        /// </summary>
        public readonly HeadlessHost Host = new();
        /// <summary>
        /// ZoneContacts filters this list anew on each read, so clearing it also empties that view.
        /// </summary>
        public readonly List<string> Contacts = new();

        /// <summary>The contacts with the zone (the floor under everything meets the triggers too), stays dropped.</summary>
        public IEnumerable<string> ZoneContacts => Contacts.Where(l => l.Contains("Zone") && !l.Contains("Floor") && !l.Contains(">stay>"));
        public readonly PointerRecorder Tool, Floor;
        public readonly CircleCollider2D Tip;
        public readonly BoxCollider2D Grip;

        public Rig()
        {
            // The MainCamera tag is what lets Camera.main find it, and Screen depends on that.
            var cam = new GameObject("Main Camera") { tag = "MainCamera" };
            cam.transform.position = new Vector3(0, 0, -10);
            cam.AddComponent<Camera>();

            var floor = new GameObject("Floor");
            floor.AddComponent<SpriteRenderer>().sortingOrder = 5;
            // Spans -10 to 10 both ways, so a press that misses the tool in these tests lands on
            // the floor instead of on nothing.
            floor.AddComponent<BoxCollider2D>().size = new Vector2(20, 20);
            Floor = floor.AddComponent<PointerRecorder>();

            var tool = new GameObject("Tool");
            tool.transform.position = new Vector3(0, 0, 0);
            tool.AddComponent<SpriteRenderer>().sortingOrder = 10;
            Tip = tool.AddComponent<CircleCollider2D>();
            // The tip spans x from -1.75 to -1.25 relative to the tool, well away from the points
            // used to press the grip.
            Tip.radius = 0.25f;
            Tip.offset = new Vector2(-1.5f, 0);
            Tip.isTrigger = true;
            tool.AddComponent<TriggerLog>().Lines = Contacts;
            Tool = tool.AddComponent<PointerRecorder>();

            var grip = new GameObject("Grip");
            // The grip has neither a recorder nor a sprite of its own. Its presses are expected on
            // the parent's recorder, and ahead of the floor.
            grip.transform.SetParent(tool.transform, false);
            Grip = grip.AddComponent<BoxCollider2D>();
            // Spans -2 to 2 by -1 to 1 around the tool, so it encloses the tip as well.
            Grip.size = new Vector2(4, 2);
            Grip.isTrigger = true;
            Grip.touchOnly = true;
            grip.AddComponent<TriggerLog>().Lines = Contacts;
        }

        /// <summary>A trigger zone at (x, y) that logs its contacts.</summary>
        public BoxCollider2D Zone(float x, float y) => PhysicsFixture.Box("Zone", x, y, Contacts);

        public static Vector2 Screen(float x, float y) => Camera.main!.WorldToScreenPoint(new Vector3(x, y, 0));

        public void Dispose() => Host.Dispose();
    }

    [Fact]
    public void A_press_on_the_grip_away_from_the_tip_reaches_the_tool_above_the_floor_and_drags_it()
    {
        using var rig = new Rig();
        rig.Host.Frame();
        // The press starts 3 units right of the tip's centre, so only the grip can have caught it
        // for the tool.
        rig.Host.Drag(Rig.Screen(1.5f, 0.5f), Rig.Screen(2.5f, 0.5f), steps: 3);
        Assert.Contains("Tool:Down", rig.Tool.Log);
        Assert.Contains("Tool:Drag", rig.Tool.Log);
        Assert.Contains("Tool:Up", rig.Tool.Log);
        Assert.DoesNotContain("Floor:Down", rig.Floor.Log);
    }

    [Fact]
    public void No_contact_enters_stays_or_exits_through_the_grip_while_the_tip_still_meets_the_zone()
    {
        using var rig = new Rig();
        rig.Zone(1.5f, 0);   // under the grip only
        rig.Host.Frame();
        rig.Host.Frame();
        // The tip sits 1.5 left of the tool, so moving the tool to x = 3 centres it on the zone at
        // 1.5. The grip then spans 1 to 5 and still overlaps the zone.
        rig.Tool.MoveTo(3, 0);   // the tip now lies in the zone, the grip still over it
        rig.Host.Frame();
        rig.Host.Frame();
        rig.Tool.MoveTo(10, 0);
        rig.Host.Frame();
        Assert.Equal(new[] { "Tool>enter>Zone", "Zone>enter>Tool", "Tool>exit>Zone", "Zone>exit>Tool" }, rig.ZoneContacts);
        // Looks at the unfiltered list, because ZoneContacts drops stay lines and would hide a
        // grip that only reported those.
        Assert.DoesNotContain(rig.Contacts, l => l.Contains("Grip"));
    }

    [Fact]
    public void A_collider_made_touch_only_in_a_contact_ends_it_and_one_made_plain_again_meets_once_more()
    {
        using var rig = new Rig();
        rig.Zone(1.5f, 0);
        // Starts as a plain trigger so that there is a live contact to end.
        rig.Grip.touchOnly = false;
        rig.Host.Frame();
        Assert.Contains("Grip>enter>Zone", rig.ZoneContacts);
        rig.Contacts.Clear();
        // Nothing moves here. The flag alone ends the contact on the next frame, and both sides
        // are told.
        rig.Grip.touchOnly = true;
        rig.Host.Frame();
        Assert.Equal(new[] { "Grip>exit>Zone", "Zone>exit>Grip" }, rig.ZoneContacts);
        // Without clearing, the Enter from the first phase would satisfy the last assertion.
        rig.Contacts.Clear();
        rig.Grip.touchOnly = false;
        rig.Host.Frame();
        Assert.Contains("Grip>enter>Zone", rig.ZoneContacts);
    }

    [Fact]
    public void A_disabled_grip_takes_no_press_and_it_falls_to_what_lies_beneath()
    {
        using var rig = new Rig();
        rig.Grip.enabled = false;
        rig.Host.Frame();
        // This point is under the disabled grip but outside the tip, so the floor is the only
        // collider left to take it.
        rig.Host.Tap(Rig.Screen(1.5f, 0.5f));
        Assert.DoesNotContain("Tool:Down", rig.Tool.Log);
        Assert.Contains("Floor:Down", rig.Floor.Log);
        rig.Host.Tap(Rig.Screen(-1.5f, 0));   // the tip itself still takes it
        Assert.Contains("Tool:Down", rig.Tool.Log);
    }

    [Fact]
    public void A_scripts_hit_area_for_the_tool_covers_its_grip_and_its_tip()
    {
        using var rig = new Rig();
        rig.Host.Frame();
        // The area joins the tool's own collider with its touch-only child. The grip encloses the
        // tip, so the result equals the grip's 4x2 rect in pixels.
        var area = HitAreas.ScreenRect(rig.Tool.gameObject);
        var lo = Rig.Screen(-2, -1);
        var hi = Rig.Screen(2, 1);
        Assert.Equal(lo.x, area.xMin, 1);
        Assert.Equal(lo.y, area.yMin, 1);
        Assert.Equal(hi.x, area.xMax, 1);
        Assert.Equal(hi.y, area.yMax, 1);
        // A plain child collider is a thing of its own, not the tool's grip.
        rig.Grip.touchOnly = false;
        // With the flag off the child no longer counts, which leaves the tip's -1.5 ± 0.25. No
        // frame is needed for the change to show.
        var tipOnly = HitAreas.ScreenRect(rig.Tool.gameObject);
        Assert.Equal(Rig.Screen(-1.75f, 0).x, tipOnly.xMin, 1);
        Assert.Equal(Rig.Screen(-1.25f, 0).x, tipOnly.xMax, 1);
    }
}
