using BubbleGarage.Jobs.Jeep;
using BubbleGarage.Platform.Automation;
using BubbleGarage.Platform.Core;
using BubbleGarage.Platform.Input;
using BubbleGarage.Platform.Mathematics;
using BubbleGarage.Platform.Physics;
using BubbleGarage.Platform.Rendering;
using BubbleGarage.Platform.UI;
using Xunit;

namespace BubbleGarage.Game.Tests.Jeep;

/// <summary>A jeep tool is taken anywhere on its picture, while what it touches stays at its tip.</summary>
public sealed class JeepGripTests
{
    /// <summary>The engine bay with its blower out (tip at the left end of the picture, spiders to blow away).</summary>
    static JeepFixture AtTheEngine(out BlowerDrag blower)
    {
        var f = new JeepFixture();
        JeepFixture.StoreDone(4);
        f.OpenGarage();
        f.Driver.Tap("engineIconBG");
        f.Driver.Advance(1.6f);
        blower = EngineObject.FindObjectsOfType<BlowerDrag>().Single();
        return f;
    }

    static Vector2 Screen(Vector3 world) => HitAreas.WorldToScreen(world);

    /// <summary>A point on the blower's picture at its far end from the tip, well outside the tip's circle.</summary>
    static Vector3 FarEnd(BlowerDrag blower)
    {
        var b = blower.GetComponent<SpriteRenderer>()!.bounds;
        var at = new Vector3(b.max.x - b.size.x * 0.15f, b.center.y - b.size.y * 0.2f, 0);
        Assert.False(blower.GetComponent<CircleCollider2D>()!.OverlapPoint(at), "the press is meant to miss the tip");
        return at;
    }

    [Fact]
    public void A_press_on_the_blowers_body_away_from_its_tip_picks_it_up_and_drags_it_then_it_goes_home()
    {
        using var f = AtTheEngine(out var blower);
        var rest = blower.transform.position;
        var from = Screen(FarEnd(blower));
        f.Driver.Press(from);
        f.Frame();
        Assert.True(blower.isDragging);
        Assert.Equal(blower.gameObject, EventSystem.current.GetPointerData(PointerEvent.MouseId)!.pointerDrag);
        var to = Screen(FarEnd(blower) + new Vector3(-2, 0.5f, 0));
        f.Driver.MoveTo(to);
        f.Frame();
        Assert.Equal(rest.x - 2, blower.transform.position.x, 2);
        Assert.Equal(rest.y + 0.5f, blower.transform.position.y, 2);
        f.Driver.Release(to);
        f.Frame();
        Assert.False(blower.isDragging);
        Assert.Equal(rest, blower.transform.position);
    }

    [Fact]
    public void A_spider_under_the_blowers_body_stays_and_goes_only_once_the_tip_reaches_it()
    {
        using var f = AtTheEngine(out var blower);
        var spider = Engine_Clean_Manager.instance!.Spider[1]!;
        var tip = blower.transform.Find("Tip")!;
        var grip = blower.transform.Find(JeepDragTool.GripName)!.GetComponent<Collider2D>()!;
        var from = FarEnd(blower);
        f.Driver.Press(Screen(from));
        f.Frame();

        // The spider under the far end of the picture, the tip well away from it.
        var pressToTool = blower.transform.position - from;
        var s = spider.transform.position;
        f.Driver.MoveTo(Screen(new Vector3(s.x, s.y, 0)));
        f.Frame();
        f.Frame();
        Assert.True(grip.OverlapPoint(s));
        Assert.True(Vector2.Distance(tip.position, s) > 1.2f);
        Assert.True(spider.activeSelf, "the blower's body blew the spider away");
        Assert.Equal(0, f.Engine.Physics.GetContacts(grip, new List<Collider2D>()));

        // Now the tip itself.
        var tipToTool = blower.transform.position - tip.position;
        f.Driver.MoveTo(Screen(s + tipToTool - pressToTool));
        f.Frame();
        f.Frame();
        Assert.True(Vector2.Distance(tip.position, s) < 0.1f);
        Assert.False(spider.activeSelf);
        f.Driver.Release(Screen(s + tipToTool - pressToTool));
        f.Frame();
    }

    /// <summary>Where a tool is drawn: its sprite, else the pictures on its little canvases.</summary>
    static Bounds PictureOf(JeepDragTool tool)
    {
        if (tool.GetComponent<SpriteRenderer>() is { } sr) return sr.bounds;
        Bounds? all = null;
        var corners = new Vector3[4];
        foreach (var image in tool.GetComponentsInChildren<Image>(true))
        {
            image.rectTransform!.GetWorldCorners(corners);
            foreach (var c in corners) all = all is { } b ? b.Encapsulate(new Bounds(c, Vector3.zero)) : new Bounds(c, Vector3.zero);
        }
        return all!.Value;
    }

    /// <summary>Where the finger takes a tool: its grip, its own collider, or the touch area it sits in.</summary>
    static IEnumerable<Collider2D> TouchAreasOf(JeepDragTool tool)
    {
        if (tool.transform.Find(JeepDragTool.GripName)?.GetComponent<Collider2D>() is { } grip) yield return grip;
        if (tool.GetComponent<Collider2D>() is { } own) yield return own;
        if (tool.transform.parent?.GetComponent<JeepToolRelay>() is { } relay && relay.GetComponent<Collider2D>() is { } area) yield return area;
    }

    static bool Covers(Bounds area, Bounds picture) =>
        area.min.x <= picture.min.x + 1e-3f && area.min.y <= picture.min.y + 1e-3f
        && area.max.x >= picture.max.x - 1e-3f && area.max.y >= picture.max.y - 1e-3f;

    [Fact]
    public void Every_drag_tool_of_the_garage_is_taken_anywhere_on_its_picture_and_its_tip_touches_as_before()
    {
        using var f = new JeepFixture();
        f.OpenGarage();
        var tools = EngineObject.FindObjectsOfType<JeepDragTool>(true);
        Assert.Equal(14, tools.Length);
        foreach (var tool in tools)
        {
            var picture = PictureOf(tool);
            Assert.True(TouchAreasOf(tool).Any(a => Covers(a.bounds, picture)),
                $"{tool.name} ({tool.GetType().Name}): no touch area covers its picture {picture}");
            if (tool.transform.Find("Tip") is not { } tip) continue;
            // What a tipped tool touches is still its own collider at the tip, never the grip.
            var contact = tool.GetComponent<Collider2D>()!;
            Assert.False(contact.touchOnly, tool.name);
            Assert.True(contact.OverlapPoint(tip.position) || !contact.isActiveAndEnabled, tool.name);
            Assert.True(tool.transform.Find(JeepDragTool.GripName)!.GetComponent<Collider2D>()!.touchOnly, tool.name);
        }
    }

    [Fact]
    public void A_switched_off_tools_picture_takes_no_press_and_passes_it_to_what_lies_beneath()
    {
        using var f = AtTheEngine(out var blower);
        var at = FarEnd(blower);
        blower.enabled = false;   // as a station retires a finished tool
        f.Frame();
        f.Driver.Press(Screen(at));
        f.Frame();
        var press = EventSystem.current.GetPointerData(PointerEvent.MouseId)!;
        Assert.False(blower.isDragging);
        Assert.True(press.pointerPressRaycast.gameObject is not { } hit || !hit.transform.IsChildOf(blower.transform));
        f.Driver.Release(Screen(at));
        f.Frame();
    }
}
