/*
 * Tests three shell helpers: the reward chooser that dresses pictures, the popup guard that
 * freezes colliders, and the countdown text. Each test builds the few objects its helper needs by
 * hand and, where time matters, steps a HeadlessHost frame by frame. The chooser's isPaint is
 * static and the log is shared, so the constructor resets both before a test, and Dispose resets
 * isPaint again and closes the host.
 */
using BubbleGarage.Platform.Core;
using BubbleGarage.Platform.Hosting;
using BubbleGarage.Platform.Mathematics;
using BubbleGarage.Platform.Physics;
using BubbleGarage.Platform.Rendering;
using BubbleGarage.Platform.Rendering.Particles;
using BubbleGarage.Platform.UI;
using BubbleGarage.Shell;
using BubbleGarage.Shell.Rewards;

namespace BubbleGarage.Game.Tests.Rewards;

public sealed class ShellHelperTests : IDisposable
{
    /// <summary>
    /// xUnit creates a new instance of the class for each test case, so no objects or clock carry
    /// over. The field is set before the constructor body runs.
    /// </summary>
    readonly HeadlessHost host = new();

    public ShellHelperTests()
    {
        Log.ToConsole = false;
        Log.Reset();
        // A static value outlives the instance, so a choice made by an earlier test would
        // otherwise still be set here.
        Rewarded_Script.isPaint = 0;
    }

    public void Dispose()
    {
        Rewarded_Script.isPaint = 0;
        host.Dispose();
    }

    /// <summary>
    /// The pixels do not matter: the tests tell pictures apart by name.
    /// </summary>
    static Sprite Pic(string name) => new(new Texture2D(2, 2), new Rect(0, 0, 2, 2), new Vector2(0.5f, 0.5f), name: name);

    [Theory]
    [InlineData(0, "white", 0)]
    [InlineData(1, "gold", 1)]
    [InlineData(2, "red", 2)]
    public void A_spray_choice_dresses_spray_and_door_and_is_remembered_for_the_menu(int id, string picture, int colour)
    {
        var chooser = new GameObject("Rewarded_Script").AddComponent<Rewarded_Script>();
        chooser.Spray = [Pic("white"), Pic("gold"), Pic("red")];
        chooser.Painted_Door_ = [Pic("white"), Pic("gold"), Pic("red")];
        chooser.dummySpray = new GameObject("dummySpray", new RectTransform()).AddComponent<Image>();
        chooser.dummyDoor = new GameObject("dummyDoor", new RectTransform()).AddComponent<Image>();
        chooser.SprayDrag_ = new GameObject("SprayDrag_");
        var particles = new GameObject("spray").AddComponent<ParticleSystem>();
        // The chooser is handed SprayDrag_ but not the particle system, which is tied to it just
        // by this parenting.
        particles.transform.SetParent(chooser.SprayDrag_.transform, false);
        var before = new Color(0.2f, 0.4f, 0.9f, 1);
        particles.main.startColor = before;

        chooser.Spray_Sprite1(id);

        Assert.Equal(id, Rewarded_Script.isPaint);
        Assert.Equal(picture, chooser.dummySpray.sprite!.name);
        Assert.Equal(picture, chooser.dummyDoor.sprite!.name);
        var expected = colour switch { 0 => Rewarded_Script.SprayWhite, 1 => Rewarded_Script.SprayGold, 2 => Rewarded_Script.SprayRed, _ => before };
        Assert.Equal(expected, particles.main.startColor);
    }

    [Fact]
    public void A_choice_outside_a_list_leaves_the_picture_unchanged()
    {
        var chooser = new GameObject("Rewarded_Script").AddComponent<Rewarded_Script>();
        var first = Pic("first");
        chooser.waterGun = [first, Pic("second")];
        chooser.dummyWaterGun = new GameObject("dummyWaterGun").AddComponent<SpriteRenderer>();
        chooser.waterGun_Sprite(1);
        Assert.Equal("second", chooser.dummyWaterGun.sprite!.name);
        // The list holds two pictures, so 2 is one past the end and -1 is below the start.
        // Wrapping 2 round or clamping -1 to 0 would show "first", and an exception would fail the
        // test.
        chooser.waterGun_Sprite(2);
        chooser.waterGun_Sprite(-1);
        Assert.Equal("second", chooser.dummyWaterGun.sprite!.name);
        chooser.GoldEngineSprite1(0);   // no picture set: nothing to dress, nothing thrown
    }

    [Fact]
    public void The_popup_guard_wakes_only_the_colliders_it_froze()
    {
        var a = new GameObject("a").AddComponent<BoxCollider2D>();
        var b = new GameObject("b").AddComponent<BoxCollider2D>();
        var offBefore = new GameObject("c").AddComponent<BoxCollider2D>();
        offBefore.enabled = false;
        var popup = new GameObject("popup");
        // The popup is off while the guard is added and a frame runs, so the colliders are still
        // enabled when it opens.
        popup.SetActive(false);
        var guard = popup.AddComponent<PopupOpen>();
        host.Frame();

        popup.SetActive(true);
        guard.TimeScaleZero();
        Assert.False(a.enabled);
        Assert.False(b.enabled);
        // Two of the three colliders are listed: the one already off was not frozen by the guard,
        // so it must not be woken later.
        Assert.Equal(2, guard.activeColliders.Count);
        a.gameObject.SetActive(false);   // the job hides one of them meanwhile

        // Closing the popup releases the colliders and the time scale. The enabled flag is
        // separate from the object's active state, so the hidden one is restored as well.
        popup.SetActive(false);
        Assert.True(a.enabled);
        Assert.True(b.enabled);
        Assert.False(offBefore.enabled);
        Assert.Empty(guard.activeColliders);
        Assert.Equal(1, Time.timeScale);
    }

    [Fact]
    public void The_popup_guard_skips_a_frozen_collider_that_was_destroyed()
    {
        var a = new GameObject("a").AddComponent<BoxCollider2D>();
        var b = new GameObject("b").AddComponent<BoxCollider2D>();
        var popup = new GameObject("popup");
        popup.AddComponent<PopupOpen>();
        // This popup is active from the start, so one frame is enough to freeze the colliders
        // without a call to TimeScaleZero.
        host.Frame();
        Assert.False(a.enabled);
        EngineObject.Destroy(a.gameObject);
        // Gives the destruction a frame to take effect before the popup closes, so the guard meets
        // a collider that is already gone.
        host.Frame();
        popup.SetActive(false);
        Assert.True(b.enabled);
        // The constructor emptied the log, so any entry here would come from this test.
        Assert.Empty(Log.Problems);
    }

    [Fact]
    public void A_countdown_shows_the_time_left_after_each_frame_and_stops_its_ticking()
    {
        var go = new GameObject("timer", new RectTransform());
        var text = go.AddComponent<Text>();
        var tick = go.AddComponent<BubbleGarage.Platform.Audio.AudioSource>();
        // 44100 samples at 44100 a second make one second of silence. Looped, it would play on for
        // ever, so a stop has to come from the timer.
        tick.clip = BubbleGarage.Platform.Audio.AudioClip.Create("tick", new float[44100], 1, 44100);
        tick.loop = true;
        tick.Play();
        var timer = go.AddComponent<TimmerScript>();
        timer.totalTime = 65;
        timer.ticktick = tick;

        host.Frame();
        // One frame takes a little off 65 seconds, and the part second is dropped: 64 whole
        // seconds read 01:04. Sixty seconds later just under 5 are left, which read 00:04.
        Assert.Equal("01:04", text.text);
        host.Advance(60);
        Assert.Equal("00:04", text.text);
        Assert.True(tick.isPlaying);
        host.Advance(5);
        // The frame and the two advances now add up to slightly more than 65 seconds, so the text
        // must stop at zero and not go negative.
        Assert.Equal("00:00", text.text);
        host.Advance(0.1f);
        Assert.Equal("00:00", text.text);
        Assert.False(tick.isPlaying);
    }
}
