/*
 * Builds tools and targets by hand and checks what a tool zone does when its trigger circle meets
 * a marked one. Marker makes a target with a kind, Zone turns an object into a tool of a kind, and
 * a contact counts when the two kinds agree. A test places or moves the tool and then runs frames,
 * since a contact is noticed when the game steps and not at the move itself. Results are read from
 * the zone's count, the state of the objects and the list the fixture heard.
 */
using BubbleGarage.Jobs.CarService.Tools;
using BubbleGarage.Jobs.CarService.Zones;
using BubbleGarage.Jobs.Police.Core;
using BubbleGarage.Platform.Core;
using BubbleGarage.Platform.Mathematics;
using BubbleGarage.Platform.Physics;
using BubbleGarage.Platform.Rendering;
using BubbleGarage.Platform.Tweening;
using BubbleGarage.Platform.UI;
using static BubbleGarage.Jobs.CarService.Zones.EnumScript;

namespace BubbleGarage.Game.Tests.Police.Core;

/// <summary>The police tool zones: bees hit by a tool, the blower clearing its surface, soap foam.</summary>
public sealed class ZoneContactTests
{
    /// <summary>
    /// Makes a target: a trigger circle at a world position, with the kind that a zone compares
    /// with its own. A larger radius is passed where the tool must stay in contact for some time.
    /// </summary>
    static GameObject Marker(string name, EnumType kind, Vector2 at, float radius = 0.5f)
    {
        var go = new GameObject(name);
        go.transform.position = new Vector3(at.x, at.y, 0);
        go.AddComponent<CircleCollider2D>().radius = radius;
        go.GetComponent<CircleCollider2D>()!.isTrigger = true;
        go.AddComponent<EnumAssigns>().enumType = kind;
        return go;
    }

    /// <summary>
    /// Makes the object a zone of the given kind that also drags itself. A caller whose zone sits
    /// on a child has to point dragging at the parent afterwards, as Blower does.
    /// </summary>
    static ModeTwoCollission Zone(GameObject tool, EnumType kind)
    {
        tool.AddComponent<CircleCollider2D>().isTrigger = true;
        var zone = tool.AddComponent<ModeTwoCollission>();
        zone.enumType = kind;
        zone.dragging = tool;
        return zone;
    }

    /// <summary>
    /// Sets the world position in one jump, so targets between the old and new places are not
    /// touched on the way. Run a frame after it before reading any result.
    /// </summary>
    static void MoveTo(GameObject go, float x, float y) => go.transform.position = new Vector3(x, y, 0);

    [Fact]
    public void Three_bees_hit_in_quick_succession_send_the_tool_off_and_each_bee_falls_after_its_flap()
    {
        using var f = new PoliceCoreFixture();
        var tool = new GameObject("Swatter");
        tool.transform.position = new Vector3(-10, 0, 0);
        var drag = tool.AddComponent<SpriteDragging>();
        var zone = Zone(tool, EnumType.BeeTag);
        zone.partile1 = tool.AddComponent<Platform.Rendering.Particles.ParticleSystem>();
        zone.partile1.Play();
        var leave = tool.AddComponent<TweenAnimation>();
        // Starts at x = 4, where the third bee is hit, and ends at x = 30 after 0.5 s. The 0.6 s
        // advance below outlasts it, so a local x of 30 shows that the tween ran to its end.
        leave.Add(new TweenAnimationEntry { id = "Out", kind = TweenKind.LocalMove, start = new Vector3(4, 0, 0), end = new Vector3(30, 0, 0), duration = 0.5f });
        var bees = Enumerable.Range(0, 3).Select(i =>
        {
            // The bees stand at x = 0, 2 and 4, the three stops of the tool below, so each stop
            // adds one hit.
            var bee = Marker("Bee" + i, EnumType.BeeTag, new Vector2(i * 2, 0));
            var wings = new GameObject("Wings");
            wings.transform.SetParent(bee.transform, false);
            var look = bee.AddComponent<BeeAnimations>();
            look.beeeparent = wings.AddComponent<SpriteRenderer>();
            look.beesprite = new Sprite?[10];   // a 0.2 s flap
            // Without sideways travel the bees stay at the places the tool is sent to.
            look.moveDistanceX = 0;
            return look;
        }).ToArray();
        // Runs once while the tool is still clear at x = -10, so the hits below come from the
        // moves.
        f.Frame();

        foreach (var x in new[] { 0f, 2, 4 })
        {
            MoveTo(tool, x, 0);
            f.Frame();
        }
        // One entry for each bee: meeting a bee asks for its sound once.
        Assert.Equal([87, 87, 87], f.Heard);
        Assert.Equal(3, zone.beecount);
        // onetime is true while a bee can still be hit and turns false at the hit.
        Assert.All(bees, b => Assert.False(b.onetime));
        Assert.True(drag == null);   // a drag in progress ends at once
        Assert.False(zone.partile1.isPlaying);
        f.Driver.Advance(0.6f);
        Assert.Equal(30, tool.transform.localPosition.x, 1);
        // A destroyed object compares equal to null, so a bee may be falling or already gone at
        // this point. After 1.2 s more all three have to be gone.
        Assert.All(bees, b => Assert.True(b == null || b.IsFalling));
        f.Driver.Advance(1.2f);
        Assert.All(bees, b => Assert.True(b == null));
    }

    /// <summary>
    /// All the targets lie on the tool from the start. The flower has another kind and the plain
    /// circle has no kind at all, and neither may count or break the step. The second frame keeps
    /// the contact going, so a bee counted once per frame would give 4 instead of 2.
    /// </summary>
    [Fact]
    public void Two_bees_leave_the_tool_working()
    {
        using var f = new PoliceCoreFixture();
        var tool = new GameObject("Swatter");
        var drag = tool.AddComponent<SpriteDragging>();
        var zone = Zone(tool, EnumType.BeeTag);
        Marker("Bee0", EnumType.BeeTag, Vector2.zero);
        Marker("Bee1", EnumType.BeeTag, Vector2.zero);
        Marker("Flower", EnumType.SecondSoap, Vector2.zero);   // not a bee
        new GameObject("Plain").AddComponent<CircleCollider2D>();   // no marker at all
        f.Frame();
        f.Frame();
        Assert.Equal(2, zone.beecount);
        Assert.True(drag != null && drag.enabled);
    }

    /// <summary>
    /// Builds a blower whose zone is a child of the dragged tool, each with its own collider, so a
    /// finish has two objects to strip. The overlay starts fully transparent, and the tool waits at
    /// x = -10, well outside the surface's radius of 2.
    /// </summary>
    static (ModeTwoCollission zone, SpriteRenderer overlay, Image bar, GameObject hammer, GameObject tool) Blower()
    {
        var tool = new GameObject("Blower");
        tool.transform.position = new Vector3(-10, 0, 0);
        tool.AddComponent<ModeTwoDraging>();
        tool.AddComponent<CircleCollider2D>();
        var zoneObject = new GameObject("BlowerZone");
        zoneObject.transform.SetParent(tool.transform, false);
        var zone = Zone(zoneObject, EnumType.ModeTowBlowr);
        // Zone pointed this at the child, but the object to be dragged and sent off is the parent.
        zone.dragging = tool;
        zone.OpacityReduce = new GameObject("Shine").AddComponent<SpriteRenderer>();
        zone.OpacityReduce.color = new Color(1, 1, 1, 0);
        zone.InnerBar = new GameObject("Bar", new RectTransform()).AddComponent<Image>();
        zone.hammer = PoliceCoreFixture.Hidden("Hammer");
        Marker("Surface", EnumType.ModeTowBlowr, Vector2.zero, 2);
        return (zone, zone.OpacityReduce, zone.InnerBar, zone.hammer, tool);
    }

    /// <summary>
    /// Contact raises the overlay's alpha by 0.2 a second up to 0.7. Two seconds give 0.4, the
    /// second spent away adds nothing, and 1.4 s more give 0.68, still short. The last 0.2 s pass
    /// the mark at 3.5 s of contact in all.
    /// </summary>
    [Fact]
    public void A_blower_taken_away_keeps_what_it_cleared_and_finishes_after_three_and_a_half_seconds_of_contact()
    {
        using var f = new PoliceCoreFixture();
        var (zone, overlay, bar, hammer, tool) = Blower();
        f.Frame();
        MoveTo(tool, 0, 0);
        f.Driver.Advance(2);
        Assert.Equal(0.4f, overlay.color.a, 1);
        Assert.Equal(overlay.color.a, bar.fillAmount, 3);
        MoveTo(tool, -10, 0);
        f.Driver.Advance(1);
        Assert.Equal(0.4f, overlay.color.a, 1);
        MoveTo(tool, 0, 0);
        f.Driver.Advance(1.4f);
        Assert.False(zone.hasPrinted);
        f.Driver.Advance(0.2f);
        Assert.True(zone.hasPrinted);
        Assert.Equal(0.7f, overlay.color.a, 3);
        Assert.Null(tool.GetComponent<ModeTwoDraging>());
        Assert.Null(tool.GetComponent<Collider2D>());
        Assert.Null(zone.GetComponent<Collider2D>());
        f.Driver.Advance(0.4f);
        // Up to the finish the bar copies the alpha. Afterwards it runs on to full by itself while
        // the overlay stays at 0.7.
        Assert.Equal(1, bar.fillAmount, 3);
        // The hammer waits for the blower to go: it is still hidden about half a second after the
        // finish and shown a second later.
        Assert.False(hammer.activeSelf);
        f.Driver.Advance(1);
        Assert.True(hammer.activeSelf);
        Assert.Equal(new Vector3(36.1f, -5.18f, 0), tool.transform.localPosition);
        Assert.Equal([0], f.Heard);
    }

    /// <summary>
    /// Both surfaces cover the same spot and the alpha starts 0.01 under the mark, so the two
    /// contacts can reach it in the same step. A single entry in Heard shows that the finish ran
    /// once.
    /// </summary>
    [Fact]
    public void Two_surfaces_at_the_threshold_in_one_step_finish_the_blower_once()
    {
        using var f = new PoliceCoreFixture();
        var (zone, overlay, _, _, tool) = Blower();
        Marker("Surface2", EnumType.ModeTowBlowr, Vector2.zero, 2);
        overlay.color = new Color(1, 1, 1, 0.69f);
        f.Frame();
        MoveTo(tool, 0, 0);
        f.Driver.Advance(0.2f);
        Assert.True(zone.hasPrinted);
        Assert.Equal([0], f.Heard);
    }

    [Fact]
    public void Soap_shows_foam_where_it_touches_once_and_counts_nothing()
    {
        using var f = new PoliceCoreFixture();
        var tool = new GameObject("SoapGun");
        tool.transform.position = new Vector3(-10, 0, 0);
        var zone = Zone(tool, EnumType.SecondSoap);
        var spot = Marker("Spot", EnumType.SecondSoap, Vector2.zero);
        var foam = spot.AddComponent<SpriteMask>();
        foam.enabled = false;
        var bee = Marker("Bee", EnumType.BeeTag, Vector2.zero);
        f.Frame();
        MoveTo(tool, 0, 0);
        f.Frame();
        Assert.True(foam.enabled);
        // With its collider off, a spot that already shows foam cannot be touched again.
        Assert.False(spot.GetComponent<Collider2D>()!.enabled);
        Assert.True(bee.GetComponent<Collider2D>()!.enabled);   // a soap zone hits no bees
        Assert.Equal(0, zone.beecount);
        Assert.Empty(f.Heard);
    }

    /// <summary>
    /// The bee covers x from -1 to 1 and the part covers 0.1 to 1.1. A press at 0.6 is inside both
    /// and has to go to the part, which is drawn in front, while a press at -0.7 is on the bee
    /// alone. Travel and bob are set to zero so that these places hold.
    /// </summary>
    [Fact]
    public void A_bee_under_a_part_leaves_the_tap_to_the_part_and_a_tap_on_the_bee_alone_shoos_it()
    {
        using var f = new PoliceCoreFixture();
        var bee = Marker("Bee", EnumType.BeeTag, Vector2.zero, 1);
        var look = bee.AddComponent<BeeAnimations>();
        look.moveDistanceX = 0;
        look.bobAmountY = 0;
        var part = PoliceCoreFixture.Tappable("Grill", EnumType.PoliceLightGreen);
        part.GetComponent<SpriteRenderer>()!.sortingOrder = 30;
        part.transform.position = new Vector3(0.6f, 0, 0);
        part.GetComponent<CircleCollider2D>()!.radius = 0.5f;
        f.Frame();
        f.Driver.Press(Platform.Automation.HitAreas.WorldToScreen(new Vector3(0.6f, 0, 0)));
        f.Frame();
        // A part that took the tap may be destroyed, hidden or marked spent, and any of the three
        // will do.
        Assert.True(part == null || !part.gameObject.activeInHierarchy || part.spent);
        Assert.True(look.onetime);
        // The finger is lifted first, so the next press counts as a new tap and not as the first
        // one held on.
        f.Driver.Release(Platform.Automation.HitAreas.WorldToScreen(new Vector3(0.6f, 0, 0)));
        f.Frame();
        f.Driver.Press(Platform.Automation.HitAreas.WorldToScreen(new Vector3(-0.7f, 0, 0)));
        f.Frame();
        Assert.False(look.onetime);
        Assert.True(look.IsFalling);
        f.Driver.Advance(1.2f);
        Assert.True(look == null);
    }
}
