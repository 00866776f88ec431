/*
 * Plays a finger on the jeep's shower and on two bare drag pieces, then reads where each piece
 * stands and which indicator or spray is showing. Each test opens its own JeepFixture, takes a
 * screen point from the object before it moves, and sends press, move and release through the
 * driver with frames run in between, so the objects have reacted before anything is checked. The
 * shower is tested inside the garage, while the general pieces are built by hand in the default
 * scene.
 */
using BubbleGarage.Platform.Storage;
using BubbleGarage.Platform.Mathematics;
using BubbleGarage.Platform.Automation;
using BubbleGarage.Platform.Core;
using BubbleGarage.Platform.Physics;
using BubbleGarage.Platform.Rendering;
using BubbleGarage.Platform.UI;
using BubbleGarage.Jobs.Jeep;
using BubbleGarage.Shell;
using Xunit;

namespace BubbleGarage.Game.Tests.Jeep;

/// <summary>The jeep's tools under the finger: back home at once on release, quiet while hidden; and the two general drag pieces.</summary>
public sealed class JeepToolTests
{
    [Fact]
    public void A_tool_let_go_off_the_jeep_is_back_where_it_rests_at_once_with_its_spray_off()
    {
        using var f = new JeepFixture();
        f.OpenGarage();
        f.Driver.Tap("Mud1");
        f.Driver.Advance(1.2f);
        var shower = MyDrag.instance!;
        var rest = shower.transform.position;
        // The press point is taken before the shower moves, and move and release share one offset,
        // so the release itself adds no further movement.
        var from = HitAreas.ScreenRect(shower.gameObject).center;
        f.Driver.Press(from);
        f.Frame();
        f.Driver.MoveTo(from + new Vector2(-200, 150));
        f.Frame();
        Assert.True(f.Driver.IsActive("WaterFallParticle"));
        // Proves the drag took hold; without it, a shower that never moved would pass the check on
        // its resting place below.
        Assert.NotEqual(rest.x, shower.transform.position.x);
        f.Driver.Release(from + new Vector2(-200, 150));
        f.Frame();
        // The comparison is exact and comes one frame after release, so a shower still gliding
        // home would fail.
        Assert.Equal(rest, shower.transform.position);
        Assert.False(f.Driver.IsActive("WaterFallParticle"));
        Assert.False(shower.isDragging);
    }

    [Fact]
    public void The_put_away_showers_touch_area_takes_no_press_and_the_hidden_shower_pressed_sprays_nothing()
    {
        using var f = new JeepFixture();
        f.OpenGarage();
        var area = f.Driver.Find("drag_Camera");
        // Passing true includes inactive objects, since the shower may be put away at this point;
        // Single throws unless there is exactly one.
        var shower = EngineObject.FindObjectsOfType<MyDrag>(true).Single();
        shower.gameObject.SetActive(true);   // created once, then put away as between the washes
        f.Frame();
        shower.gameObject.SetActive(false);
        f.Frame();
        var at = HitAreas.ScreenRect(area).center;
        f.Driver.Press(at);
        f.Frame();
        // The bays' tools rest where the shower did: its area must not catch a press meant for them.
        var press = EventSystem.current.GetPointerData(BubbleGarage.Platform.Input.PointerEvent.MouseId)!;
        // pointerDrag is the object the event system chose to receive this press's drag, so it is
        // read before the handler is called by hand with the same event data.
        Assert.NotEqual(area, press.pointerDrag);
        Assert.False(shower.isDragging);
        // Pressed all the same, the hidden shower starts its drag with no buzz, sound or spray.
        shower.OnPointerDown(press);
        Assert.True(shower.isDragging);
        Assert.False(f.Driver.IsActive("WaterFallParticle"));
        Assert.DoesNotContain(BubbleGarage.Platform.Services.HapticPulse.Selection, ((BubbleGarage.Platform.Services.RecordingHaptics)f.Engine.Services.Haptics).Pulses);
        // The down was called by hand, so its up is too; the driver's release then ends the press
        // the event system knows about.
        shower.OnPointerUp(press);
        f.Driver.Release(at);
        f.Frame();
    }

    [Fact]
    public void The_general_world_drag_shows_its_down_indicator_while_held_and_goes_back_where_it_first_stood()
    {
        using var f = new JeepFixture();
        f.Open(SceneNames.DefaultScene);
        var go = new GameObject("Piece");
        go.transform.localPosition = new Vector3(1, 1, 0);
        // The piece has no sprite, so this collider is what a press can hit.
        go.AddComponent<BoxCollider2D>().size = new Vector2(1, 1);
        var down = new GameObject("Down");
        var up = new GameObject("Up");
        var drag = go.AddComponent<Drag>();
        drag.MouseDownIndicator = down;
        drag.MouseUpIndicator = up;
        // Down starts hidden and Up showing, so both must change during the press for the checks
        // to pass.
        down.SetActive(false);
        f.Frame();
        var from = HitAreas.ScreenRect(go).center;
        f.Driver.Press(from);
        f.Frame();
        f.Driver.MoveTo(from + new Vector2(120, 0));
        f.Frame();
        Assert.True(down.activeSelf);
        Assert.False(up.activeSelf);
        // The piece began at x = 1, so 120 pixels must carry it more than half a unit; the loose
        // bound does not depend on the camera's exact scale.
        Assert.True(go.transform.localPosition.x > 1.5f);
        f.Driver.Release(from + new Vector2(120, 0));
        f.Frame();
        Assert.Equal(new Vector3(1, 1, 0), go.transform.localPosition);
        Assert.True(up.activeSelf);
        Assert.False(down.activeSelf);
    }

    [Fact]
    public void The_general_canvas_drag_moves_by_the_finger_in_canvas_units_and_remembers_where_it_was_let_go()
    {
        using var f = new JeepFixture();
        f.Open(SceneNames.DefaultScene);
        var canvas = new GameObject("DragCanvas", new RectTransform()).AddComponent<Canvas>();
        // A high order draws this canvas over lower ones, so the press reaches the piece.
        canvas.sortingOrder = 50;
        var piece = ShellUi.Node("Piece", canvas.transform, Vector2.zero, new Vector2(200, 200));
        // A canvas object needs a graphic to be hit by a pointer; the bare node has none.
        piece.AddComponent<Image>();
        var drag = piece.AddComponent<DragDrop_Pirrel>();
        f.Frame();
        var rt = (RectTransform)piece.transform;
        var from = HitAreas.ScreenRect(piece).center;
        f.Driver.Press(from);
        f.Frame();
        f.Driver.MoveTo(from + new Vector2(90, 0));
        f.Frame();
        f.Driver.Release(from + new Vector2(90, 0));
        f.Frame();
        // The finger moves in screen pixels and the anchor in canvas units: at a scale factor of
        // 1.5, 90 pixels would be 60 units. The piece started at zero, so its position is the
        // distance moved.
        Assert.Equal(90 / canvas.scaleFactor, rt.anchoredPosition.x, 1);
        Assert.True(drag.pointerUpCheck);
        Assert.Equal(piece.transform.position.x, drag.Startpos.x, 3);
    }
}
