/*
 * Puts ModeTwoDraging or SpriteDragging on a tool at the origin and works it with raw pointer
 * events, one frame at a time. A frame runs before the first touch so the new components are in
 * the scene, and another follows each event, because the asserts read what that frame made of it.
 * The first two tests inject numbered fingers, the others use the driver's single press. Pulses,
 * the hint hand, logged problems and the tool's place and tilt are what is read back.
 */
using BubbleGarage.Jobs.CarService.Tools;
using BubbleGarage.Jobs.Police.Core;
using BubbleGarage.Platform.Automation;
using BubbleGarage.Platform.Core;
using BubbleGarage.Platform.Input;
using BubbleGarage.Platform.Mathematics;
using BubbleGarage.Platform.Physics;
using BubbleGarage.Platform.Rendering;
using BubbleGarage.Platform.Services;

namespace BubbleGarage.Game.Tests.Police.Core;

/// <summary>The police drag against the car-service one: any finger count, no buzz, the hint hand always hidden.</summary>
public sealed class PoliceDragTests
{
    /// <summary>
    /// No position is set, so the tool rests at the origin, which the checks for coming home
    /// compare against.
    /// </summary>
    static GameObject Tool()
    {
        var go = new GameObject("Tool");
        go.AddComponent<SpriteRenderer>().sortingOrder = 30;
        go.AddComponent<CircleCollider2D>().radius = 1;
        return go;
    }

    static Vector2 Screen(Vector3 world) => HitAreas.WorldToScreen(world);

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void With_another_finger_down_only_the_police_tool_is_picked_up_and_it_never_buzzes(bool police)
    {
        using var f = new PoliceCoreFixture();
        var go = Tool();
        var hand = new GameObject("Hand");
        Func<bool> held;
        if (police)
        {
            var d = go.AddComponent<ModeTwoDraging>();
            d.Indication = ModeTwoDraging.Hands.Hand;
            d.hand = hand;
            held = () => d.isDragging;
        }
        else
        {
            var d = go.AddComponent<SpriteDragging>();
            held = () => d.isDragging;
        }
        f.Frame();
        var haptics = (RecordingHaptics)f.Engine.Services.Haptics;
        // Pulses are compared as a difference, so any given while the scene was set up do not
        // count.
        var before = haptics.Pulses.Count;
        // At (-6, -3) this finger is well outside the tool's radius of 1, so it holds nothing and
        // just makes finger 6 the second one down.
        f.Engine.Input.Inject(5, PointerAction.Down, Screen(new Vector3(-6, -3, 0)));   // a resting finger
        f.Frame();
        var at = Screen(go.transform.position);
        f.Engine.Input.Inject(6, PointerAction.Down, at);
        f.Frame();
        // The case doubles as the expected answer: with two fingers down the police tool is held
        // and the car-service tool is not.
        Assert.Equal(police, held());
        f.Engine.Input.Inject(6, PointerAction.Move, at + new Vector2(40, 0));
        f.Frame();
        f.Engine.Input.Inject(6, PointerAction.Move, at + new Vector2(80, 0));
        f.Frame();
        if (police)
        {
            Assert.True(go.transform.position.x > 0.5f);
            Assert.Equal(before, haptics.Pulses.Count);
            Assert.False(hand.activeSelf);
        }
        f.Engine.Input.Inject(6, PointerAction.Up, at + new Vector2(80, 0));
        f.Frame();
        Assert.False(held());
        // Time for the released tool to travel back to 0; the tool that was not picked up has not
        // moved and passes as well.
        f.Driver.Advance(0.4f);
        Assert.Equal(0, go.transform.position.x, 2);
    }

    [Fact]
    public void A_buzzing_tool_pulses_once_as_it_is_taken_and_once_for_each_frame_it_is_dragged()
    {
        using var f = new PoliceCoreFixture();
        var go = Tool();
        go.AddComponent<SpriteDragging>();
        f.Frame();
        var haptics = (RecordingHaptics)f.Engine.Services.Haptics;
        var before = haptics.Pulses.Count;
        var at = Screen(go.transform.position);
        f.Engine.Input.Inject(6, PointerAction.Down, at);
        f.Frame();
        f.Engine.Input.Inject(6, PointerAction.Move, at + new Vector2(40, 0));
        f.Frame();
        f.Engine.Input.Inject(6, PointerAction.Move, at + new Vector2(80, 0));
        f.Frame();

        // One pulse for the frame of the press and one for each of the two moves, 1 + 2 = 3; the
        // finger is still down here.
        Assert.Equal(3, haptics.Pulses.Count - before);
    }

    [Fact]
    public void A_police_tool_without_its_hint_hand_says_so_once_and_still_works()
    {
        using var f = new PoliceCoreFixture();
        var go = Tool();
        var d = go.AddComponent<ModeTwoDraging>();
        d.Enums = ModeTwoDraging.ToolControl.Hand;
        f.Frame();
        // Two full presses and releases, so a message logged per press would give two problems and
        // fail the single-line check below.
        for (var i = 0; i < 2; i++)
        {
            f.Driver.Press(Screen(go.transform.position));
            f.Frame();
            Assert.True(d.isDragging);
            f.Driver.Release(Screen(go.transform.position));
            f.Frame();
        }
        Assert.Single(Log.Problems);
    }

    [Fact]
    public void A_held_police_tool_works_only_while_held_and_comes_home_at_its_start_tilt()
    {
        using var f = new PoliceCoreFixture();
        var go = Tool();
        var zone = new GameObject("Zone");
        zone.transform.SetParent(go.transform, false);
        // Starts hidden, so finding it active after the press shows that picking the tool up
        // switched it on.
        zone.SetActive(false);
        var d = go.AddComponent<ModeTwoDraging>();
        d.Enums = ModeTwoDraging.ToolControl.Particles;
        d.Colliders = zone;
        d.rotation = true;
        d.minX = -2;
        d.maxX = 2;
        f.Frame();
        var at = Screen(go.transform.position);
        f.Driver.Press(at);
        f.Frame();
        Assert.True(zone.activeSelf);
        // The finger goes to x = 8 while maxX is 2, so the tool has to stop at 2 instead of
        // following it.
        f.Driver.MoveTo(Screen(new Vector3(8, 0, 0)));
        f.Driver.Advance(0.6f);
        Assert.Equal(2, go.transform.position.x, 2);
        Assert.Equal(20, Platform.Mathematics.Mathf.Repeat(go.transform.eulerAngles.z, 360), 1);
        f.Driver.Release(Screen(new Vector3(8, 0, 0)));
        f.Driver.Advance(0.4f);
        Assert.False(zone.activeSelf);
        Assert.Equal(Vector3.zero, go.transform.localPosition);
        // Adding 180, wrapping at 360 and taking 180 off again gives an angle around zero: 359.999
        // reads as -0.001, not as almost a full turn away.
        Assert.Equal(0, Platform.Mathematics.Mathf.Repeat(go.transform.eulerAngles.z + 180, 360) - 180, 2);
    }
}
