/*
 * Calls the static PoliceSteps helpers directly under a bare headless host, without the play rig.
 * The shared pattern is that a missing or out-of-range argument gives back false, null or
 * Tween.None instead of throwing, and that a repeated problem is logged once. Tests that count log
 * lines reset the log first, because it is shared.
 */
using BubbleGarage.Game.Tests.Scratch;
using BubbleGarage.Jobs.Police.Core;
using BubbleGarage.Platform.Core;
using BubbleGarage.Platform.Hosting;
using BubbleGarage.Platform.Physics;
using BubbleGarage.Platform.Rendering;
using BubbleGarage.Platform.Tweening;
using BubbleGarage.Platform.UI;
using BubbleGarage.Scratch;

namespace BubbleGarage.Game.Tests.Police.Core;

/// <summary>The small steps the police stations take on objects that may be missing: a pick, a phase's end, a collider, a bar.</summary>
public sealed class PoliceStepsTests
{
    [Fact]
    public void A_pick_shows_its_look_even_on_a_hidden_part_and_a_pick_outside_the_looks_changes_nothing_and_is_said_once()
    {
        using var host = new HeadlessHost();
        Log.Reset();
        // Two separate sprites, so the identity checks can tell which look the part is wearing.
        var looks = new[] { Sprite.Create(ScratchRig.Solid(4, 4)), Sprite.Create(ScratchRig.Solid(4, 4)) };
        var part = new GameObject("Bumper").AddComponent<SpriteRenderer>();
        part.gameObject.SetActive(false);

        Assert.True(PoliceSteps.ShowPick(part, looks, 1, "bumper"));
        Assert.True(part.gameObject.activeSelf);
        Assert.Same(looks[1], part.sprite);

        // Index 2 is the first one past two looks (0 and 1). The second, identical call is there
        // to show that the line is not logged again.
        Assert.False(PoliceSteps.ShowPick(part, looks, 2, "bumper"));
        Assert.False(PoliceSteps.ShowPick(part, looks, 2, "bumper"));
        Assert.Same(looks[1], part.sprite);
        var line = Assert.Single(Log.Problems);
        Assert.Equal("police bumper: choice 2 is not one of the 2 looks", line.Message);
    }

    /// <summary>
    /// An empty behaviour whose type name is what the logged message is expected to show.
    /// </summary>
    sealed class Door : Behaviour { }

    [Fact]
    public void A_report_to_a_station_not_in_the_scene_is_skipped_and_said_once()
    {
        using var host = new HeadlessHost();
        Log.Reset();
        Assert.Null(PoliceSteps.Station<Door>(null, "HammerAnimComplete"));
        Assert.Null(PoliceSteps.Station<Door>(null, "HammerAnimComplete"));
        var line = Assert.Single(Log.Problems);
        Assert.Equal("police: HammerAnimComplete reports to Door, which is not in the scene; skipped", line.Message);
        var door = new GameObject("Door").AddComponent<Door>();
        Assert.Same(door, PoliceSteps.Station(door, "HammerAnimComplete"));
    }

    /// <summary>
    /// The running flag is passed by reference and cleared by the call that ends the phase. That is
    /// why the third call returns false although the meter still stands at 0.8.
    /// </summary>
    [Fact]
    public void A_phase_ends_once_in_the_frame_its_meter_reaches_its_share()
    {
        using var host = new HeadlessHost();
        var meter = new GameObject("Meter").AddComponent<EraseProgress_Quenda>();
        var bar = new GameObject("Bar", new RectTransform()).AddComponent<Image>();
        var running = true;
        meter.currentProgress = 0.5f;
        Assert.False(PoliceSteps.PhaseEnds(ref running, meter, bar, 0.8f));
        // The bar shows the meter's own progress, not progress towards the share: 0.5 of a needed
        // 0.8 fills it to 0.5, not to 0.625.
        Assert.Equal(0.5f, bar.fillAmount);
        meter.currentProgress = 0.8f;   // exactly the share
        Assert.True(PoliceSteps.PhaseEnds(ref running, meter, bar, 0.8f));
        Assert.False(running);
        Assert.False(PoliceSteps.PhaseEnds(ref running, meter, bar, 0.8f));
        // Set again so that the false below comes from the missing meter and not from a phase that
        // has already ended.
        running = true;
        Assert.False(PoliceSteps.PhaseEnds(ref running, null, bar, 0.8f));   // no meter: the phase never ends
    }

    [Fact]
    public void A_removed_collider_stops_taking_touches_at_once_and_a_missing_bar_or_object_is_no_step()
    {
        using var host = new HeadlessHost();
        var go = new GameObject("Tap");
        var c = go.AddComponent<BoxCollider2D>();
        // Two stages: the collider is disabled at once, and the component itself is gone after the
        // next frame. Without the first, touches later in this frame could still land on it.
        PoliceSteps.DestroyCollider(go);
        Assert.False(c.enabled);   // this frame already
        host.Frame();
        Assert.Null(go.GetComponent<Collider2D>());

        Assert.Equal(Tween.None, PoliceSteps.FillTo(null, 1, 0.5f));
        // These three have no assert; they pass by not throwing on null.
        PoliceSteps.DestroyCollider(null);
        PoliceSteps.EnableCollider(null);
        PoliceSteps.Show(null);
    }
}
