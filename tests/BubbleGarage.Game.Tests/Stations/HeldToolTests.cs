/*
 * Tries the helpers around a held tool one by one, without a whole station. HeldTool is called
 * directly for sound and tilt, and ToolGrip, ParticleLook and TapToRubHint are put on small
 * objects made for the test. Where touch, physics, particles or the screen matter, a PlayRig opens
 * a tiny scene whose builder fills the test's variables, so these may be used only after Open.
 * Probe counts presses and contacts, and HintOver sets up dirt and a hint for the two hint tests.
 */
using BubbleGarage.Game.Tests.Scratch;
using BubbleGarage.Parents;
using BubbleGarage.Platform.Audio;
using BubbleGarage.Platform.Automation;
using BubbleGarage.Platform.Core;
using BubbleGarage.Platform.Hosting;
using BubbleGarage.Platform.Mathematics;
using BubbleGarage.Platform.Physics;
using BubbleGarage.Platform.Rendering;
using BubbleGarage.Platform.Rendering.Particles;
using BubbleGarage.Platform.UI;
using BubbleGarage.Shell;
using BubbleGarage.Stations;
using BubbleGarage.Stations.Tools;

namespace BubbleGarage.Game.Tests.Stations;

/// <summary>What a held tool does beside following the finger: its loop, its tilt, its grip, its effect's look and its hint.</summary>
public sealed class HeldToolTests
{
    [Fact]
    public void The_loop_sound_starts_once_while_held_and_stops_on_release()
    {
        using var host = new HeadlessHost();
        var tool = new GameObject("Tool");
        var source = tool.AddComponent<AudioSource>();
        source.clip = BubbleGarage.Game.Tests.Audio.AudioFixture.Silent("loop", 0.5f);
        host.Frame();

        HeldTool.Loop(tool, true);
        Assert.True(source.isPlaying);
        Assert.True(source.loop);
        host.Advance(0.3f);
        // The position is about 0.3 s into the 0.5 s clip. No frame runs between this reading and
        // the next, so they must match exactly; a restart would put it back to 0.
        var at = source.time;
        HeldTool.Loop(tool, true);   // still held: the loop goes on, not from the start
        Assert.Equal(at, source.time);
        host.Advance(1);             // past the clip's end: it loops
        Assert.True(source.isPlaying);

        HeldTool.Loop(tool, false);
        Assert.False(source.isPlaying);
        // The loop flag is cleared as well as the sound stopped, so letting go undoes both things
        // that holding set.
        Assert.False(source.loop);

        HeldTool.Loop(new GameObject("Silent"), true);   // a tool without a source: nothing to do
    }

    /// <summary>
    /// The last figure is the signed turn: 350 to 20 is +30 and 20 to 340 is -40. At exactly 180
    /// both ways are equally long, and the turn goes up.
    /// </summary>
    [Theory]
    [InlineData(350, 20, 30)]    // across 0 the short way, up
    [InlineData(20, 340, -40)]   // and down
    [InlineData(0, 180, 180)]
    public void The_tilt_turns_the_short_way_while_held_and_stops_where_it_is_let_go(float from, float to, float way)
    {
        using var host = new HeadlessHost();
        var tool = new GameObject("Tool").AddComponent<Probe>();
        tool.transform.eulerAngles = new Vector3(0, 0, from);
        host.Frame();
        var held = true;
        // The turn asks this callback while it runs, so changing the local variable later is
        // enough to let go.
        tool.StartCoroutine(HeldTool.TurnTo(tool.transform, to, 0.5f, () => held));
        host.Advance(0.15f);   // about a third of the way, never round the long way
        // Brings the difference into -180 to 180, so that passing 0 does not look like a long
        // turn. From 350 to an angle of 2 the raw difference is -348; adding 180 and wrapping
        // gives 192, and taking 180 off leaves 12.
        var turned = Mathf.Repeat(tool.transform.eulerAngles.z - from + 180, 360) - 180;
        // About 0.3 of the turn should be done. The bounds are sorted because the way may be
        // negative: -40 gives -18 to -8.
        Assert.InRange(turned, Math.Min(way * 0.2f, way * 0.45f), Math.Max(way * 0.2f, way * 0.45f));
        host.Advance(0.5f);
        // Both angles are wrapped, so 0 and 360 count as the same.
        Assert.Equal(Mathf.Repeat(to, 360), Mathf.Repeat(tool.transform.eulerAngles.z, 360), 3);

        tool.transform.eulerAngles = new Vector3(0, 0, from);
        tool.StartCoroutine(HeldTool.TurnTo(tool.transform, to, 0.5f, () => held));
        host.Advance(0.1f);
        // Let go after about 0.1 s of a 0.5 s turn. The 0.6 s that follow would be enough to
        // finish it, so an unchanged angle shows that it really stopped.
        held = false;
        var letGo = tool.transform.eulerAngles.z;
        host.Advance(0.6f);
        Assert.Equal(letGo, tool.transform.eulerAngles.z, 3);
    }

    /// <summary>
    /// Stands for the tool and for the dirt. The contacts of both are added up, so it does not
    /// matter which side is told of a meeting.
    /// </summary>
    sealed class Probe : Behaviour, IPointerDownHandler, ITriggerEnter2D
    {
        public int presses, contacts;
        public void OnPointerDown(PointerEventData e) => presses++;
        public void OnTriggerEnter2D(Collider2D other) => contacts++;
    }

    [Fact]
    public void A_grip_takes_presses_over_the_whole_picture_but_never_meets_the_dirt()
    {
        using var rig = new PlayRig();
        Probe tool = null!, zone = null!;
        rig.Engine.Scenes.Register("GripScene", () =>
        {
            new GameObject("Main Camera") { tag = "MainCamera" }.AddComponent<Camera>();
            var go = new GameObject("Tool");
            go.transform.localScale = new Vector3(0.5f, 0.5f, 1);   // a picture of 3 x 2 units shown at 1.5 x 1
            go.AddComponent<SpriteRenderer>().sprite = Sprite.Create(ScratchRig.Solid(300, 200));
            go.AddComponent<CircleCollider2D>().radius = 0.2f;   // its working tip, at the middle
            tool = go.AddComponent<Probe>();
            var grip = ToolGrip.Cover(go)!;
            // The size is in the tool's own units, before its scale: 3 x 2, although the picture
            // shows at 1.5 x 1. A size in world units would be shrunk a second time.
            Assert.Equal(new Vector2(3, 2), grip.size);
            Assert.Equal(ToolGrip.Name, grip.gameObject.name);

            var dirt = new GameObject("Dirt");
            // The dirt spans x from 0.575 to 0.725. The picture reaches 0.75 but the tip only 0.1,
            // its radius of 0.2 halved by the scale, so a contact here could come only from the
            // grip.
            dirt.transform.position = new Vector3(0.65f, 0, 0);   // under the picture's edge, not the tip
            dirt.AddComponent<BoxCollider2D>().size = new Vector2(0.15f, 0.15f);
            dirt.GetComponent<BoxCollider2D>()!.isTrigger = true;
            zone = dirt.AddComponent<Probe>();
        });
        rig.Open("GripScene");
        rig.Driver.Advance(0.2f);
        Assert.Equal(0, zone.contacts + tool.contacts);   // the grip is for fingers only
        var grip = tool.transform.Find(ToolGrip.Name)!.GetComponent<BoxCollider2D>()!;
        Assert.True(grip.isTrigger && grip.touchOnly);
        // The counterpart of the check above: without it, zero contacts could just mean that the
        // two never meet at all.
        zone.transform.position = Vector3.zero;           // under the tip: the tool meets it
        rig.Driver.Advance(0.2f);
        Assert.True(zone.contacts + tool.contacts > 0);
        // The dirt is a Probe that takes presses too, so it is put out of the way before the taps.
        zone.gameObject.SetActive(false);

        // The shown picture reaches 0.75 across and 0.5 up from the middle, so this point is
        // inside it but far from the 0.1 tip; only the grip can pass the press on. The next tap,
        // at 1.1, is outside both.
        rig.Driver.TapAt(HitAreas.WorldToScreen(new Vector3(-0.65f, 0.4f, 0)));   // near a corner of the picture
        Assert.Equal(1, tool.presses);
        rig.Driver.TapAt(HitAreas.WorldToScreen(new Vector3(-1.1f, 0, 0)));       // beside the picture: not the tool
        Assert.Equal(1, tool.presses);

        // With no picture to measure there is no grip, and the caller gets null.
        Assert.Null(ToolGrip.Cover(new GameObject("NoPicture")));
    }

    /// <summary>
    /// Three kinds of look: a steady flow that leaves the shape alone, a narrow cone with little
    /// spread in speed, and a single burst with gravity that starts by itself.
    /// </summary>
    public static TheoryData<string, ParticleLook> Looks => new()
    {
        { "flow", new ParticleLook("common/water_drop", new Color(0.2f, 0.5f, 1, 1), 0.4f, 1, 3, 40) { MaxParticles = 25, SortingOrder = 61 } },
        { "cone", new ParticleLook("common/particle_dot", new Color(1, 1, 1, 0.8f), 0.2f, 0.6f, 5, 60) { Shape = ParticleSystemShapeType.Cone, ConeAngle = 12, Spread = 0.1f, SlowestSpeedShare = 0.9f } },
        { "puff", new ParticleLook("common/particle_dot", new Color(1, 0.9f, 0.2f, 1), 0.3f, 0.5f, 2, 50) { Burst = 14, Once = true, Gravity = 0.5f, PlayOnAwake = true } },
    };

    [Theory]
    [MemberData(nameof(Looks))]
    public void A_look_gives_each_particle_its_colour_size_life_and_speed_and_fades_it(string label, ParticleLook look)
    {
        using var rig = new PlayRig();
        var ps = look.Apply(new GameObject(label).AddComponent<ParticleSystem>());
        Assert.NotNull(ps.texture);
        Assert.Equal(look.SortingOrder, ps.sortingOrder);
        Assert.Equal(look.PlayOnAwake, ps.main.playOnAwake);
        Assert.Equal(ParticleSystemSimulationSpace.World, ps.main.simulationSpace);
        Assert.Equal(look.Shape, ps.shape.shapeType);
        Assert.Equal(look.Spread, ps.shape.radius);
        Assert.Equal(new Vector2(look.Spread * 2, look.Spread), ps.shape.boxSize);
        // Only a cone sets the angle. For the other shapes it must stay at the component's
        // default, which is read from a fresh particle system instead of being written here as a
        // number.
        Assert.Equal(look.Shape == ParticleSystemShapeType.Cone ? look.ConeAngle : new GameObject().AddComponent<ParticleSystem>().shape.angle, ps.shape.angle);
        Assert.Equal(look.Gravity, ps.main.gravityModifier);
        Assert.True(ps.colorOverLifetime.enabled);
        // White fading to clear white changes only the opacity, so the particle keeps the look's
        // own colour as it vanishes.
        Assert.Equal(Color.white, ps.colorOverLifetime.startColor);
        Assert.Equal(new Color(1, 1, 1, 0), ps.colorOverLifetime.endColor);

        if (!ps.isPlaying) ps.Play();
        rig.Frame();
        // One slot more than the limit: with an array of exactly MaxParticles, a system that went
        // over would be cut off and the count check could never fail.
        var particles = new ParticleSystem.Particle[look.MaxParticles + 1];
        var seen = 0;
        var largest = 0f;
        for (var frame = 0; frame < 40; frame++)
        {
            var n = ps.GetParticles(particles);
            Assert.InRange(n, 0, look.MaxParticles);
            foreach (var p in particles.AsSpan(0, n))
            {
                Assert.Equal(look.Color, p.startColor);
                // Sizes lie between 0.7 and 1.2 of the look's size, so 0.4 would give 0.28 to
                // 0.48. Lifetimes go from 0.7 up to the full value but not beyond; the small
                // margins allow for float rounding.
                Assert.InRange(p.startSize, look.Size * 0.7f - 1e-4f, look.Size * 1.2f + 1e-4f);
                Assert.InRange(p.startLifetime, look.Lifetime * 0.7f - 1e-4f, look.Lifetime + 1e-4f);
                // Gravity changes the speed in flight, so the range holds only for looks without
                // it.
                if (look.Gravity == 0)
                    Assert.InRange(p.velocity.magnitude, look.Speed * look.SlowestSpeedShare - 1e-3f, look.Speed + 1e-3f);
            }
            // Keeps the highest number alive at one time, which is compared with the burst or the
            // flow after the loop.
            seen = Math.Max(seen, n);
            foreach (var p in particles.AsSpan(0, n)) largest = Math.Max(largest, p.startSize);
            rig.Frame();
        }
        Assert.True(largest > look.Size, $"{label}: no particle larger than the look's size ({largest})");   // sizes spread both ways
        if (look.Once)
        {
            Assert.False(ps.main.loop);
            Assert.Equal(0.3f, ps.main.duration);
            Assert.Equal(0, ps.emission.rateOverTime);
            // The peak equals the burst exactly: fewer would mean lost particles, more would mean
            // that a flow or a second burst had joined in.
            Assert.Equal(look.Burst, seen);   // one puff, and no flow after it
            // No particle lives longer than the look's lifetime, so half a second more is ample
            // for the system to end.
            rig.Driver.Advance(look.Lifetime + 0.5f);
            Assert.False(ps.IsAlive());
        }
        else
        {
            Assert.Equal(look.Rate, ps.emission.rateOverTime);
            // A steady flow holds about rate times lifetime particles. Half of that is asked for,
            // since lives may be shorter, and never more than the limit allows.
            Assert.True(seen >= Math.Min(look.MaxParticles, look.Rate * look.Lifetime * 0.5f), $"{label}: only {seen} particles");
        }
    }

    /// <summary>Dirt boxes (centre, size in world units) and the screen rectangle the hint must point at the middle of.</summary>
    public static TheoryData<string, Vector2, Vector2> Dirt => new()
    {
        { "inside", new Vector2(1, 0.5f), new Vector2(2, 1) },
        { "up past the top banner", new Vector2(0, 14), new Vector2(4, 30) },
        { "down past the bottom banner", new Vector2(-2, -14), new Vector2(2, 30) },
        { "past the right edge", new Vector2(20, 0), new Vector2(36, 2) },
    };

    [Theory]
    [MemberData(nameof(Dirt))]
    public void With_tap_to_rub_on_the_hint_points_at_the_dirt_between_the_banners(string label, Vector2 centre, Vector2 size)
    {
        using var rig = new PlayRig();
        var (hint, _) = HintOver(rig, centre, size);
        var rest = hint.transform.position;
        rig.Frame();
        // The hint lies away from the dirt, so a hint that moved with the setting off would be
        // noticed.
        Assert.Equal(rest, hint.transform.position);   // tap-to-rub off: where it was put

        ParentSettings.TapToRub = true;
        rig.Frame();
        // The banner limits are measured from the middle of a screen 1080 high; unit turns them
        // into real pixels, so at 2160 high it is 2.
        float w = rig.Engine.ScreenWidth, h = rig.Engine.ScreenHeight, unit = h / 1080f;
        var low = HitAreas.WorldToScreen(new Vector3(centre.x - size.x / 2, centre.y - size.y / 2, 0));
        var high = HitAreas.WorldToScreen(new Vector3(centre.x + size.x / 2, centre.y + size.y / 2, 0));
        // The dirt is first cut to what the screen shows and then halved. Dirt from x = 2 to 38
        // reaches past the right edge, so the hint belongs midway between 2 and that edge, not at
        // the dirt's own centre of 20.
        var x = (Math.Max(low.x, 0) + Math.Min(high.x, w)) / 2;
        // The same cut upwards and downwards, but against the banners instead of the screen's
        // edges, since a tap on a banner does not reach the dirt.
        var y = (Math.Max(low.y, h / 2 + BannerSafeArea.Bottom * unit) + Math.Min(high.y, h / 2 + BannerSafeArea.Top * unit)) / 2;
        var at = HitAreas.WorldToScreen(hint.transform.position);
        Assert.True(Math.Abs(at.x - x) < 1 && Math.Abs(at.y - y) < 1, $"{label}: the hint is at {at}, not ({x:0}, {y:0})");
        // Only x and y follow the dirt; the depth stays, so the hint keeps its place in front of
        // or behind other things.
        Assert.Equal(rest.z, hint.transform.position.z);

        ParentSettings.TapToRub = false;
        rig.Frame();
        Assert.Equal(rest, hint.transform.position);
    }

    /// <summary>
    /// The dirt is 4 x 30 units here, so at y = 24 it starts at 9, and at 19.6 it starts at 4.6,
    /// just far enough in to lie under the top banner.
    /// </summary>
    [Theory]
    [InlineData(0, 24)]      // above the screen
    [InlineData(0, 19.6f)]   // on the screen only inside the top banner's strip
    [InlineData(0, -19.6f)]  // and the bottom one's
    [InlineData(-30, 0)]     // left of the screen
    public void The_hint_stays_put_when_the_dirt_is_not_where_a_child_can_tap_it(float x, float y)
    {
        using var rig = new PlayRig();
        var (hint, _) = HintOver(rig, new Vector2(x, y), new Vector2(4, 30));
        var rest = hint.transform.position;
        ParentSettings.TapToRub = true;
        rig.Frame();
        Assert.Equal(rest, hint.transform.position);
        // Staying put does not mean hidden: the hint's picture is still on.
        Assert.True(hint.GetComponent<SpriteRenderer>()!.enabled);
    }

    /// <summary>
    /// The hint starts at a spot that matches none of the dirt and at depth 2, so a move in any
    /// direction shows. Both results are null until Open has run the builder.
    /// </summary>
    static (TapToRubHint hint, GameObject dirt) HintOver(PlayRig rig, Vector2 centre, Vector2 size)
    {
        TapToRubHint hint = null!;
        GameObject dirt = null!;
        rig.Engine.Scenes.Register("HintScene", () =>
        {
            new GameObject("Main Camera") { tag = "MainCamera" }.AddComponent<Camera>();
            dirt = new GameObject("Dirt");
            dirt.transform.position = new Vector3(centre.x, centre.y, 0);
            dirt.AddComponent<BoxCollider2D>().size = size;
            var hand = new GameObject("Hint");
            hand.transform.position = new Vector3(-6, -3, 2);
            hand.AddComponent<SpriteRenderer>();
            hint = hand.AddComponent<TapToRubHint>();
            // The target is a function, so the hint asks for the dirt when it needs it and is not
            // tied to one object.
            hint.Target = () => dirt;
        });
        rig.Open("HintScene");
        return (hint, dirt);
    }
}
