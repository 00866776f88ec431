/*
 * Plays the door station's bee part in the police scene, from the arrival of the spray to the mat.
 * Each test begins with AtTheBees, which opens the door, clears the things in the cabin and hands
 * back the rig, the door and the bees' component on the spray. The test then owns that rig, and
 * holds it in a using variable because a deconstructed tuple does not dispose its parts. Hits are
 * followed through the zone's count, the sounds asked for and the list of bees still flying.
 */
using BubbleGarage.Jobs.CarService.Tools;
using BubbleGarage.Jobs.Police.Core;
using BubbleGarage.Jobs.Police.Door;
using BubbleGarage.Platform.Automation;
using BubbleGarage.Platform.Mathematics;
using BubbleGarage.Plays.Police;
using BubbleGarage.Shell;

namespace BubbleGarage.Game.Tests.Police.Door;

/// <summary>The bees that come with the spray: shooed by its mist or by a finger, three sending it off to the mat.</summary>
public sealed class DoorBeeTests
{
    /// <summary>The things are gone and the spray has come with its three bees.</summary>
    static (DoorFixture rig, ModeTwoDoorWorking door, DoorBees bees) AtTheBees()
    {
        var rig = new DoorFixture();
        var door = rig.OpenDoor();
        rig.WaitForStep(ModeTwoDoorWorking.Opened, 8);
        rig.Driver.Advance(ModeTwoDoorWorking.OfferDelay + 0.1f);
        // Calls the handler directly instead of tapping; four passes take currentIndex through 4,
        // 8, 12 and 15. The wait inside is needed because calls during a moving batch are ignored,
        // and without frames being run the loop would not end.
        while (door.currentIndex < ModeTwoDoorWorking.Offered)
        {
            door.OnItemClicked(null);
            rig.RunUntil(() => !door.isProcessing, 6, "the batch to go");
        }
        rig.Driver.Advance(0.5f);
        return (rig, door, door.sprayTool!.GetComponent<DoorBees>()!);
    }

    /// <summary>Every clip index the job asks for while it is held.</summary>
    sealed class Ears : IDisposable
    {
        /// <summary>
        /// The list must stay the same object for the listener's whole life. Dispose takes off the
        /// handler that equals the one added, which means the same Add on the same list; with
        /// another list the old handler would stay on the static event and go on hearing later
        /// tests.
        /// </summary>
        public List<int> Heard { get; } = new();
        public Ears() => PoliceSounds.Asked += Heard.Add;
        public void Dispose() => PoliceSounds.Asked -= Heard.Add;
    }

    static BeeAnimations Bee(DoorFixture rig, string name) => rig.Driver.Find(name).GetComponent<BeeAnimations>()!;

    /// <summary>Each step: a bee and how it goes, "spray" (the spray drawn onto it) or "tap" (a finger on it).</summary>
    [Theory]
    [InlineData("Bee2:spray", "Bee3:spray", "Bee1:spray")]
    [InlineData("Bee1:tap", "Bee2:tap", "Bee3:tap")]
    [InlineData("Bee2:spray", "Bee1:tap", "Bee3:spray")]
    [InlineData("Bee3:tap", "Bee2:tap", "Bee1:spray")]
    public void Three_bees_by_any_mix_of_sprays_and_taps_send_the_spray_off_and_the_mat_shows(params string[] steps)
    {
        var (rig, door, bees) = AtTheBees();
        using var _rig = rig;
        // Starts listening after the bees have come, so clips asked for during the opening and the
        // batches are not in the list.
        using var ears = new Ears();
        var heard = ears.Heard;
        var spray = door.sprayTool!;
        Assert.Equal(3, PoliceDoorPlay.Flying().Length);
        for (var k = 0; k < steps.Length; k++)
        {
            // "Bee2:spray" gives the name Bee2 and the way spray.
            var (name, how) = (steps[k].Split(':')[0], steps[k].Split(':')[1]);
            var bee = Bee(rig, name);
            if (how == "tap") rig.Driver.Tap(name);
            else rig.Driver.DragThrough("sprayTool", [name], 0.6f);
            rig.Driver.Advance(0.2f);

            // A bee that is already destroyed reads as false here, which counts as shooed too.
            Assert.False(bee && bee.onetime, $"{name} shooed by {how}");
            Assert.Equal(k + 1, bees.zone!.beecount);
            // Other clips are filtered out, so after the second bee the list must hold exactly two
            // hits, whether they came by spray or by tap.
            Assert.Equal(Enumerable.Repeat(PoliceSounds.BeeHit, k + 1), heard.Where(c => c == PoliceSounds.BeeHit));
            // Counts down 2, 1, 0 as k goes 0, 1, 2: a shooed bee leaves the list at once, even
            // while it is still falling.
            Assert.Equal(2 - k, PoliceDoorPlay.Flying().Length);
            if (k < 2)
            {
                // Before the third the spray still works: it can be taken, and it mists while held.
                var drag = spray.GetComponent<SpriteDragging>();
                Assert.True(drag != null && drag.enabled, $"the spray still drags after {k + 1}");
                Assert.False(rig.Chain.HasReached(DoorBees.Shooed));
                // BeeTag is the object tapped further down to go on to the mat, so it must stay
                // hidden until the third bee is shooed.
                Assert.False(rig.Driver.IsActive("BeeTag"));
            }
        }
        // The drag has to be removed altogether here; a disabled one would not compare equal to
        // null.
        Assert.True(spray.GetComponent<SpriteDragging>() == null, "the spray is done");
        Assert.True(rig.Chain.HasReached(DoorBees.Shooed));
        rig.WaitForStep(DoorBees.MatShown, 2);
        Assert.True(rig.Driver.IsActive("BeeTag"));
        Assert.True(spray.transform.position.y < -5.5f, "the spray has flown off below the view");
        rig.Driver.Advance(1.2f);
        Assert.Empty(PoliceDoorPlay.Flying());
        // The hearts are made under Bees as well, so a count of zero shows that both the bees and
        // their hearts have been cleared away.
        Assert.Equal(0, rig.Driver.Find("DoorScene/CarScene/Bees").transform.childCount);

        rig.Driver.Tap("BeeTag");
        rig.WaitForStep(ModeTwoDoorWorking.Mats, 2);
        rig.RunUntil(() => rig.Driver.IsActive("MateScene"), 2, "the mat part");
        Assert.Empty(rig.ErrorLines);
    }

    [Fact]
    public void Each_bee_buzzes_softly_while_it_flies_and_falls_quiet_once_shooed()
    {
        var (rig, _, _) = AtTheBees();
        using var _rig = rig;
        rig.Driver.Advance(1);
        // Collected before the tap, so that entries 0 and 2 still stand for Bee1 and Bee3
        // afterwards.
        var buzzes = new[] { "Bee1", "Bee2", "Bee3" }.Select(b => rig.Driver.Find(b).GetComponent<BubbleGarage.Platform.Audio.AudioSource>()!).ToList();
        Assert.All(buzzes, b =>
        {
            Assert.True(b.isPlaying && b.loop);
            Assert.Equal("bee_buzz", b.clip!.name);
            Assert.InRange(b.volume, 0.05f, 0.2f);   // soft: well under the tools' loops
        });
        rig.Driver.Tap("Bee2");
        rig.Frame();
        // The bee itself can still be found one frame after the tap, so a null here means that its
        // sound source was taken off.
        Assert.Null(rig.Driver.Find("Bee2").GetComponent<BubbleGarage.Platform.Audio.AudioSource>());   // the shooed bee is quiet
        Assert.True(buzzes[0].isPlaying && buzzes[2].isPlaying);
    }

    [Fact]
    public void A_shooed_bee_leaves_a_rising_heart_and_fades_as_it_tumbles_away()
    {
        var (rig, _, _) = AtTheBees();
        using var _rig = rig;
        var bee = Bee(rig, "Bee1");
        var body = bee.beeeparent!;
        rig.Driver.Tap("Bee1");
        rig.Frame();
        var heart = rig.Driver.Find("DoorScene/CarScene/Bees/Heart").transform;
        var heartFrom = heart.position.y;
        // Gathers the different wing pictures seen over 20 frames; more than one shows that the
        // flap goes on during the fall.
        var wings = new HashSet<object?>();
        for (var t = 0; t < 20; t++)
        {
            rig.Frame();
            wings.Add(bee.beeeparentGreen!.sprite);
        }
        Assert.True(bee.IsFalling);
        Assert.True(heart.position.y > heartFrom, "the heart rises");
        Assert.True(wings.Count > 1, "its wings still beat as it goes");
        // The range catches the fade part way: a bee that had not begun to fade would be above it,
        // and one already faded out would be below.
        Assert.InRange(body.color.a, 0.2f, 0.9f);
        rig.Driver.Advance(1);
        Assert.True(bee == null, "gone a second after");
    }

    [Fact]
    public void A_bee_over_the_spray_never_takes_the_finger_meant_for_the_spray()
    {
        var (rig, door, bees) = AtTheBees();
        using var _rig = rig;
        var bee = Bee(rig, "Bee2");
        // Both flight tweens end first, or they would carry the bee away from the spray again in
        // the next frame.
        bee.moveXTween.Kill();
        bee.bobYTween.Kill();
        bee.transform.position = door.sprayTool!.transform.position;
        rig.Frame();

        // The bee now lies over this same point, so both could claim the press.
        rig.Driver.Press(HitAreas.ScreenRect(door.sprayTool).center);
        rig.Frame();
        Assert.True(door.sprayTool.GetComponent<SpriteDragging>()!.isDragging, "the spray is taken");
        rig.Frame();
        rig.Driver.Release(HitAreas.ScreenRect(door.sprayTool).center);
        rig.Frame();
        // The mist met the bee, as the spray is there to do; the finger itself went to the spray.
        Assert.Equal(1, bees.zone!.beecount);
        Assert.Equal(2, PoliceDoorPlay.Flying().Length);
    }

    [Fact]
    public void The_bees_fly_slowly_in_the_cabin_below_the_bar_and_clear_of_the_banners()
    {
        var (rig, _, _) = AtTheBees();
        using var _rig = rig;
        // Turns screen pixels into units of a canvas 1080 high. On a screen 540 high k is 2, and a
        // bee 48 pixels wide measures 96 units.
        var k = 1080f / rig.Engine.ScreenHeight;
        var screenCentre = new Vector2(rig.Engine.ScreenWidth, rig.Engine.ScreenHeight) / 2;
        var bar = Rect.MinMax(-380, 330 - 60, 380, 330 + 60);   // the station's bar, in canvas units from the centre
        var names = PoliceDoorPlay.Flying();
        var fastest = 0f;
        var last = names.ToDictionary(n => n, n => rig.Driver.Find(n).transform.position);
        // About eight seconds of flight at 60 frames a second.
        for (var t = 0; t < 8 * 60; t++)
        {
            var before = rig.GameSeconds;
            rig.Frame();
            // Speed is worked out from the game time that really passed, so it does not depend on
            // the length of a frame.
            var dt = (float)(rig.GameSeconds - before);
            foreach (var name in names)
            {
                var go = rig.Driver.Find(name);
                fastest = MathF.Max(fastest, (go.transform.position - last[name]).magnitude / dt);
                last[name] = go.transform.position;
                var rect = HitAreas.ScreenRect(go);
                var size = rect.size * k;
                var centre = (rect.center - screenCentre) * k;
                Assert.True(size.x >= 96 && size.y >= 96, $"{name} is {size.x:0} x {size.y:0}");
                Assert.True(BannerSafeArea.Clear(centre, size), $"{name} at {centre} is under a banner");
                // A bee may be anywhere below the bar, or at any height if it is wholly beside it.
                // With a size of 100, a centre at y = 200 has its top at 250, under the bar's 270,
                // and passes. At y = 230 the top is 280, so x must be more than 430 from the
                // centre.
                Assert.True(centre.y + size.y / 2 < bar.yMin || MathF.Abs(centre.x) - size.x / 2 > bar.xMax, $"{name} at {centre} is over the bar");
                Assert.True(centre.x + size.x / 2 < 500, $"{name} at {centre} is among the tools and buttons");
            }
        }
        Assert.True(fastest < 1.5f, $"a bee flew {fastest:0.00} world units a second");
        // Shows that the figures above come from flying bees, and not from one that was shooed on
        // the way and fell.
        Assert.All(names, n => Assert.True(rig.Driver.Find(n).GetComponent<BeeAnimations>()!.onetime, $"{n} is still flying"));
    }

    [Fact]
    public void Each_bee_faces_the_way_it_flies_through_its_turns()
    {
        var (rig, _, _) = AtTheBees();
        using var _rig = rig;
        var names = PoliceDoorPlay.Flying();
        var last = names.ToDictionary(n => n, n => rig.Driver.Find(n).transform.position.x);
        var turns = 0;
        for (var t = 0; t < 7 * 60; t++)
        {
            rig.Frame();
            foreach (var name in names)
            {
                var bee = rig.Driver.Find(name).transform;
                var dx = bee.position.x - last[name];
                // Skipped before last is updated, so small moves add up: 0.003 twice is judged as
                // 0.006 on the second frame. This keeps the slow moments around a turn from being
                // judged on a tiny difference.
                if (MathF.Abs(dx) < 0.005f) continue;
                last[name] = bee.position.x;
                // Counts leftward moves, not turns. The check at the end needs just one, to prove
                // that facing left was tested as well.
                if (dx < 0) turns++;
                // A positive x scale faces right and a negative one left, so its sign has to match
                // the sign of the move.
                Assert.True(MathF.Sign(dx) == MathF.Sign(bee.localScale.x), $"{name} flies {(dx > 0 ? "right" : "left")} facing the other way at {rig.GameSeconds:0.00} s");
            }
        }
        Assert.True(turns > 0, "the bees turned back at least once");
    }
}
