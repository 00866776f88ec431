/*
 * Builds sprites of a given EnumType with PoliceCoreFixture.Tappable, taps them in code, and
 * compares the clips heard and the state of the sprite and the objects it names. A frame runs
 * before the tap so the components are in the scene, and one after it where removals have to take
 * effect. Effects that come later are bracketed: one check shortly before they are due and one
 * shortly after, so changing a delay or a tween length in the taps can fail these tests.
 */
using BubbleGarage.Jobs.Police.Core;
using BubbleGarage.Platform.Animation;
using BubbleGarage.Platform.Core;
using BubbleGarage.Platform.Mathematics;
using BubbleGarage.Platform.Physics;
using BubbleGarage.Platform.Rendering;
using BubbleGarage.Platform.Tweening;
using BubbleGarage.Platform.UI;
using static BubbleGarage.Jobs.CarService.Zones.EnumScript;

namespace BubbleGarage.Game.Tests.Police.Core;

/// <summary>The police taps: each kind's action, once where it takes the sprite away, and nothing for other kinds.</summary>
public sealed class PoliceTapTests
{
    /// <summary>
    /// What is left of the sprite after two taps: the object inactive, the object gone, just its
    /// collider gone, or everything still there to be tapped again.
    /// </summary>
    public enum After { Hidden, Destroyed, ColliderGone, StaysTappable }

    /// <summary>
    /// A clip of -1 in a row means that the kind makes no sound.
    /// </summary>
    [Theory]
    [InlineData(EnumType.BirdNest2, PoliceSounds.Pop, After.Hidden)]
    [InlineData(EnumType.BackSoupVacume, PoliceSounds.Pop, After.Hidden)]
    [InlineData(EnumType.BackCarWeb, PoliceSounds.Pop, After.Hidden)]
    [InlineData(EnumType.PoliceLightGreen, PoliceSounds.Tap, After.Destroyed)]
    [InlineData(EnumType.BackCarParticles, PoliceSounds.Tap, After.ColliderGone)]
    [InlineData(EnumType.Scarpcliked, -1, After.ColliderGone)]
    [InlineData(EnumType.BackSoup, PoliceSounds.Pop, After.StaysTappable)]
    [InlineData(EnumType.ModeTyrechange, PoliceSounds.Tap, After.StaysTappable)]
    public void A_tap_plays_its_clip_and_leaves_the_sprite_as_its_kind_says(EnumType kind, int clip, After after)
    {
        using var f = new PoliceCoreFixture();
        var tap = PoliceCoreFixture.Tappable("Part", kind);
        var anim = tap.gameObject.AddComponent<Animator>();
        anim.enabled = false;
        tap.Anim = anim;
        f.Frame();

        tap.Tap();
        // No frame has run since the first tap, so a removal that waits for the end of the frame
        // has not happened yet; a one-shot kind has to refuse the second tap by itself.
        tap.Tap();   // a second finger in the same frame
        f.Frame();

        var once = PoliceTaps.IsOneShot(kind);
        // A one-shot kind is heard once and a repeatable one twice: BackSoup expects two pops,
        // BirdNest2 one, Scarpcliked an empty list.
        Assert.Equal(clip < 0 ? [] : Enumerable.Repeat(clip, once ? 1 : 2).ToArray(), f.Heard.ToArray());
        switch (after)
        {
            case After.Hidden: Assert.False(tap.gameObject.activeSelf); break;
            case After.Destroyed: Assert.True(tap.gameObject == null); break;
            case After.ColliderGone: Assert.Null(tap.GetComponent<Collider2D>()); break;
            case After.StaysTappable: Assert.NotNull(tap.GetComponent<Collider2D>()); Assert.False(once); break;
        }
    }

    /// <summary>What a tap does to the objects it names: Item1 shown or hidden, Item2's collider, its own picture, its animator switched on and set going.</summary>
    [Theory]
    [InlineData(EnumType.Scarpcliked, false, true, true, true, false)]
    [InlineData(EnumType.BackCarParticles, true, true, false, false, false)]
    [InlineData(EnumType.BackSoup, true, true, false, false, false)]
    [InlineData(EnumType.BackSoupVacume, null, true, true, true, true)]
    [InlineData(EnumType.BackJeepClicked, null, true, true, true, true)]
    [InlineData(EnumType.ModeTyrechange, false, false, true, false, true)]
    [InlineData(EnumType.ModeTyrechange2, false, false, true, false, true)]
    [InlineData(EnumType.ModetwoFiller, null, false, true, false, true)]
    public void A_tap_shows_hides_and_starts_what_its_kind_names(EnumType kind, bool? item1Shown, bool item2Touchable, bool ownPictureOn, bool animSwitchedOn, bool animPlaying)
    {
        using var f = new PoliceCoreFixture();
        var tap = PoliceCoreFixture.Tappable("Part", kind);
        var anim = tap.gameObject.AddComponent<Animator>();
        anim.enabled = false;
        // Switched off and at speed 0, so an enabled animator or a speed of 1 afterwards can be
        // put down to the tap. The two are checked apart because ModeTyrechange sets the speed but
        // leaves the animator off.
        anim.speed = 0;
        tap.Anim = anim;
        var item1 = new GameObject("Item1");
        // A null expectation also starts hidden here, and Item1 is then left unchecked.
        item1.SetActive(item1Shown == false);   // starts the other way round, so the tap must change it
        tap.Item1 = item1;
        var item2 = new GameObject("Item2");
        item2.AddComponent<BoxCollider2D>();
        tap.Item2 = item2;
        f.Frame();

        tap.Tap();
        f.Frame();

        if (item1Shown is { } shown) Assert.Equal(shown, item1.activeSelf);
        // The pattern is false for a removed collider and for a disabled one, so either way of
        // closing Item2 to touches passes.
        Assert.Equal(item2Touchable, item2.GetComponent<Collider2D>() is { enabled: true });
        if (tap) Assert.Equal(ownPictureOn, tap.GetComponent<SpriteRenderer>()!.enabled);
        Assert.Equal(animSwitchedOn, anim.enabled);
        Assert.Equal(animPlaying ? 1f : 0f, anim.speed);
    }

    [Theory]
    [InlineData(EnumType.No)]
    [InlineData(EnumType.WaterMask)]
    [InlineData(EnumType.DrillMachine)]
    [InlineData(EnumType.EngineParticles)]
    public void A_tap_on_a_plain_or_car_service_only_kind_does_nothing(EnumType kind)
    {
        using var f = new PoliceCoreFixture();
        var tap = PoliceCoreFixture.Tappable("Part", kind);
        var item = new GameObject("Item1");
        tap.Item1 = item;
        f.Frame();
        // Goes in through the pointer handler instead of Tap, with no event data, so these kinds
        // have to be ignored on that path too.
        tap.OnPointerDown(null!);
        f.Frame();
        Assert.Empty(f.Heard);
        Assert.True(tap.gameObject.activeSelf);
        Assert.True(item.activeSelf);
        Assert.NotNull(tap.GetComponent<Collider2D>());
    }

    [Fact]
    public void Hidden_dust_swaps_its_pictures_a_moment_after_the_tap()
    {
        using var f = new PoliceCoreFixture();
        var tap = PoliceCoreFixture.Tappable("Dust", EnumType.BackCarParticles);
        tap.Item1 = PoliceCoreFixture.Hidden("Puff");
        tap.Item2 = new GameObject("Dirty");
        tap.Item3 = PoliceCoreFixture.Hidden("Clean");
        f.Frame();
        tap.Tap();
        // Checked without running a frame: the puff appears and the sprite's own picture goes
        // within the tap itself, while the other two objects wait.
        Assert.True(tap.Item1.activeSelf);
        Assert.False(tap.GetComponent<SpriteRenderer>()!.enabled);
        // Item2 is still shown at 0.6 s and replaced by Item3 by 0.8 s, which brackets the delay.
        f.Driver.Advance(0.6f);
        Assert.True(tap.Item2.activeSelf);
        f.Driver.Advance(0.2f);
        Assert.False(tap.Item2.activeSelf);
        Assert.True(tap.Item3.activeSelf);
    }

    [Fact]
    public void Tyre_taps_add_to_the_bar_without_passing_full_and_the_last_fills_it_and_slides_it_out()
    {
        using var f = new PoliceCoreFixture();
        var canvas = new GameObject("Canvas", new RectTransform());
        canvas.AddComponent<Canvas>();
        var panel = new GameObject("Panel", new RectTransform());
        panel.transform.SetParent(canvas.transform, false);
        var slide = panel.AddComponent<TweenAnimation>();
        // The exit that the last tyre should start: the panel goes from 0 to 700 in half a second.
        // The tyres are given just the bar, a child of this panel.
        slide.Add(new TweenAnimationEntry { id = "Out", kind = TweenKind.AnchorPos, start = Vector3.zero, end = new Vector3(0, 700, 0), duration = 0.5f });
        var bar = new GameObject("InnerBar", new RectTransform()).AddComponent<Image>();
        bar.transform.SetParent(panel.transform, false);
        bar.fillAmount = 0.5f;
        var tyre = PoliceCoreFixture.Tappable("Tyre", EnumType.ModeTyrechange);
        tyre.InnerBar = bar;
        f.Frame();
        tyre.Tap();
        f.Driver.Advance(0.4f);
        // One tyre adds 0.3, so 0.5 becomes 0.8; the next would make 1.1 and is held at 1.
        Assert.Equal(0.8f, bar.fillAmount, 3);
        tyre.Tap();
        f.Driver.Advance(0.4f);
        Assert.Equal(1, bar.fillAmount, 3);

        var last = PoliceCoreFixture.Tappable("LastTyre", EnumType.ModeTyrechange2);
        last.InnerBar = bar;
        // Put back to 0.3 so that the last tyre's tap has to fill the bar by itself; an ordinary
        // step would leave it at 0.6.
        bar.fillAmount = 0.3f;
        last.Item1 = last.gameObject;   // the sprite hides itself: the bar still slides out
        f.Frame();
        last.Tap();
        f.Driver.Advance(0.4f);
        Assert.Equal(1, bar.fillAmount, 3);
        // The panel must not have moved at 0.4 s, when the bar has just filled, and must be fully
        // out at 1.6 s. With a half-second slide, it has to start by about 1.1 s.
        Assert.Equal(0, ((RectTransform)panel.transform).anchoredPosition.y, 1);
        f.Driver.Advance(1.2f);
        Assert.Equal(700, ((RectTransform)panel.transform).anchoredPosition.y, 1);
        Assert.Empty(Log.Problems);
    }

    [Fact]
    public void The_bumper_web_tap_zooms_the_bumper_station_and_shows_its_hint_when_the_zoom_ends()
    {
        using var f = new PoliceCoreFixture();
        var controller = new GameObject("ModeTwoController").AddComponent<ModeTwoController>();
        var bumper = new GameObject("BumberScene");
        bumper.transform.localScale = new Vector3(0.25f, 0.25f, 1);
        // The tap is given no reference to this controller or its objects; the web sprite reaches
        // them without one.
        controller.BumberScene = bumper;
        controller.BumbperGreen = PoliceCoreFixture.Hidden("BumbperGreen");
        var web = PoliceCoreFixture.Tappable("Web", EnumType.BackCarWeb);
        f.Frame();
        web.Tap();
        // The hint is still hidden at 1.4 s and shown by 1.6 s, so the zoom's length has to fall
        // between the two.
        f.Driver.Advance(1.4f);
        Assert.False(controller.BumbperGreen.activeSelf);
        f.Driver.Advance(0.2f);
        Assert.True(controller.BumbperGreen.activeSelf);
        Assert.Equal(ModeTwoController.BumperCloseUpAt, bumper.transform.localPosition);
        Assert.Equal(ModeTwoController.BumperCloseUpScale, bumper.transform.localScale.x, 4);
        // Just the first clip is compared; whatever may sound later during the zoom is left open.
        Assert.Equal(PoliceSounds.Pop, f.Heard[0]);
    }
}
