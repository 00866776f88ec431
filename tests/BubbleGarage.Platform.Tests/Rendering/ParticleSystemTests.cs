/*
 * Checks particle emission, lifetime, playback control, replay and drawing by stepping a headless
 * engine through exact amounts of time. NewSystem builds a system whose only emission is what the
 * test configures, so particle counts can be worked out by hand. Run and Positions turn a whole
 * simulation into an array that two runs can be compared by. A host must exist before NewSystem is
 * called, because it works on Engine.Current.
 */
using BubbleGarage.Platform.Core;
using BubbleGarage.Platform.Hosting;
using BubbleGarage.Platform.Mathematics;
using BubbleGarage.Platform.Rendering;
using BubbleGarage.Platform.Rendering.Particles;

namespace BubbleGarage.Platform.Tests.Rendering;

public class ParticleSystemTests
{
    /// <summary>
    /// Returns a system that is already active. Anything that must hold from the first moment, such
    /// as playOnAwake or a burst at time 0, has to be set in configure; changes made to the
    /// returned object come after OnEnable.
    /// </summary>
    static ParticleSystem NewSystem(Action<ParticleSystem> configure, Transform? parent = null)
    {
        var engine = Engine.Current;
        engine.BeginDeferredActivation();   // configure before OnEnable, as a scene builder does
        var go = new GameObject("fx");
        if (parent != null) go.transform.SetParent(parent, false);
        var ps = go.AddComponent<ParticleSystem>();
        // A life of 10 s outlasts most of these tests, so the live count equals the number
        // emitted. Both defaults come before configure, which can override them.
        ps.main.startLifetime = 10;
        ps.emission.rateOverTime = 0;
        configure(ps);
        engine.EndDeferredActivation();
        return ps;
    }

    /// <summary>
    /// Only whole particles count: 7 per second for 0.5 s comes to 3.5, which gives 3.
    /// </summary>
    [Theory]
    [InlineData(10f, 1f, 10)]
    [InlineData(30f, 1f, 30)]
    [InlineData(7f, 0.5f, 3)]
    [InlineData(0f, 1f, 0)]
    public void Rate_over_time_emits_that_many_per_second(float rate, float seconds, int expected)
    {
        using var host = new HeadlessHost();
        var ps = NewSystem(p => p.emission.rateOverTime = rate);
        host.Advance(seconds);
        Assert.Equal(expected, ps.particleCount);
    }

    [Fact]
    public void Bursts_fire_on_time_repeat_by_cycles_and_again_each_loop()
    {
        using var host = new HeadlessHost();
        var ps = NewSystem(p =>
        {
            p.main.duration = 1;
            // The second burst emits 3 particles in each of 2 cycles 0.1 s apart, at 0.5 and 0.6.
            // The totals are therefore 5 at the start, 8 at 0.55 s, 11 at 0.65 s and 16 at 1.05 s,
            // when the loop has fired the first burst again.
            p.emission.SetBursts(new ParticleSystem.Burst(0, 5), new ParticleSystem.Burst(0.5f, 3, 2, 0.1f));
        });
        Assert.Equal(5, ps.particleCount);        // the burst at 0 is out the moment the system plays
        host.Advance(0.55f);
        Assert.Equal(8, ps.particleCount);
        host.Advance(0.1f);
        Assert.Equal(11, ps.particleCount);
        host.Advance(0.4f);                      // into the second cycle
        Assert.Equal(16, ps.particleCount);
    }

    [Fact]
    public void Max_particles_caps_bursts_rate_and_emit()
    {
        using var host = new HeadlessHost();
        var ps = NewSystem(p =>
        {
            p.main.maxParticles = 20;
            p.emission.rateOverTime = 100;
            p.emission.SetBursts(new ParticleSystem.Burst(0, 50));
        });
        // The burst of 50 is cut to the cap at once. With a 10 s life nothing dies during the
        // test, so neither the rate nor Emit finds a free place afterwards.
        Assert.Equal(20, ps.particleCount);
        host.Advance(1);
        ps.Emit(100);
        Assert.Equal(20, ps.particleCount);
    }

    [Fact]
    public void Stop_ends_emission_and_lets_live_particles_die_while_clear_removes_them()
    {
        using var host = new HeadlessHost();
        var ps = NewSystem(p =>
        {
            p.main.startLifetime = 0.5f;
            p.emission.rateOverTime = 20;
        });
        host.Advance(0.4f);
        var alive = ps.particleCount;
        Assert.True(alive > 0);
        ps.Stop();
        // After Stop, isPlaying is false at once even though particles are still alive; a one-shot
        // run that ends by itself keeps it true until the last one dies.
        Assert.False(ps.isPlaying);
        Assert.False(ps.isEmitting);
        // At 0.6 s the particles born before 0.1 s have outlived their 0.5 s and later ones have
        // not. By 1.0 s even one born just before the stop at 0.4 s is gone.
        host.Advance(0.2f);
        Assert.InRange(ps.particleCount, 1, alive);
        host.Advance(0.4f);
        Assert.Equal(0, ps.particleCount);

        ps.Play();
        Assert.True(ps.isPlaying);
        host.Advance(0.2f);
        Assert.True(ps.particleCount > 0);
        ps.Stop(clear: true);
        Assert.Equal(0, ps.particleCount);
    }

    [Fact]
    public void A_one_shot_run_stops_playing_when_its_last_particle_is_gone()
    {
        using var host = new HeadlessHost();
        var ps = NewSystem(p =>
        {
            p.main.loop = false;
            p.main.duration = 0.5f;
            p.main.startLifetime = 0.3f;
            p.emission.rateOverTime = 10;
        });
        // At 0.6 s the 0.5 s of emission is over, but particles born after 0.3 s are still alive.
        // The last of them dies by about 0.8 s, before the second check at 0.9 s.
        host.Advance(0.6f);
        Assert.False(ps.isEmitting);
        Assert.True(ps.isPlaying);
        Assert.True(ps.particleCount > 0);
        host.Advance(0.3f);
        Assert.Equal(0, ps.particleCount);
        Assert.False(ps.isPlaying);
    }

    [Fact]
    public void Pause_freezes_particles_and_play_resumes()
    {
        using var host = new HeadlessHost();
        // The speed matters: with particles at rest, equal positions would not prove that the
        // pause froze them.
        var ps = NewSystem(p => { p.emission.rateOverTime = 10; p.main.startSpeed = 1; });
        host.Advance(0.5f);
        ps.Pause();
        var before = Positions(ps);
        host.Advance(0.5f);
        Assert.Equal(before, Positions(ps));
        Assert.False(ps.isPlaying);
        ps.Play();
        host.Advance(0.5f);
        // Ten per second over two played halves of 0.5 s gives 10; the paused half second in
        // between adds nothing.
        Assert.Equal(10, ps.particleCount);
    }

    /// <summary>
    /// Copies the live particles' positions in the order GetParticles delivers them, so comparing
    /// two results also compares particle order.
    /// </summary>
    static Vector2[] Positions(ParticleSystem ps)
    {
        var buffer = new ParticleSystem.Particle[ps.particleCount];
        ps.GetParticles(buffer);
        return buffer.Select(p => p.position).ToArray();
    }

    /// <summary>
    /// Runs one complete simulation in a host of its own and returns the final positions, which
    /// stay usable after the host is disposed. The speed and lifetime ranges and the circle shape
    /// give the seed something to vary.
    /// </summary>
    static Vector2[] Run(int seed)
    {
        using var host = new HeadlessHost(new EngineOptions { Seed = seed, DataDirectory = HeadlessHost.TempDataDirectory() });
        var ps = NewSystem(p =>
        {
            p.main.startSpeed = new ParticleRange(1, 4);
            p.main.startLifetime = new ParticleRange(0.5f, 2);
            p.main.gravityModifier = 0.3f;
            p.main.simulationSpace = ParticleSystemSimulationSpace.World;
            p.shape.shapeType = ParticleSystemShapeType.Circle;
            p.emission.rateOverTime = 40;
        });
        host.Advance(1.5f);
        return Positions(ps);
    }

    [Fact]
    public void The_same_seed_replays_the_same_particles()
    {
        var a = Run(7);
        var b = Run(7);
        // Two empty arrays would also be equal, so this guards the comparison below. The run with
        // seed 8 shows that the seed really changes the outcome.
        Assert.NotEmpty(a);
        Assert.Equal(a, b);
        Assert.NotEqual(a, Run(8));
    }

    [Fact]
    public void A_new_start_colour_applies_to_particles_emitted_after_it()
    {
        using var host = new HeadlessHost();
        var ps = NewSystem(p => p.main.startColor = Color.red);
        ps.Emit(2);
        ps.main.startColor = Color.blue;
        ps.Emit(3);
        var buffer = new ParticleSystem.Particle[5];
        Assert.Equal(5, ps.GetParticles(buffer));
        // Colour is fixed when a particle is emitted: the two red ones stay red after startColor
        // changes.
        Assert.Equal(2, buffer.Count(p => p.startColor == Color.red));
        Assert.Equal(3, buffer.Count(p => p.startColor == Color.blue));
    }

    [Fact]
    public void Children_play_and_stop_with_their_parent()
    {
        using var host = new HeadlessHost();
        // With playOnAwake on, the child would already be playing and the test could not tell
        // whether the parent started it.
        var parent = NewSystem(p => p.main.playOnAwake = false);
        var child = NewSystem(p => { p.main.playOnAwake = false; p.emission.rateOverTime = 10; }, parent.transform);
        Assert.False(child.isPlaying);
        parent.Play();
        Assert.True(child.isPlaying);
        parent.Stop();
        Assert.False(child.isPlaying);
        parent.Play(withChildren: false);
        Assert.False(child.isPlaying);
    }

    [Fact]
    public void Live_particles_draw_as_one_batch_with_the_system_blend()
    {
        using var host = new HeadlessHost();
        RenderFixture.AddCamera();
        var ps = NewSystem(p =>
        {
            p.main.startSize = 0.5f;
            // Without speed the particles stay at the origin, so the quad measured below has a
            // known place and size.
            p.main.startSpeed = 0;
            p.blendMode = BlendMode.Additive;
            p.colorOverLifetime.FadeOut();
            p.emission.SetBursts(new ParticleSystem.Burst(0, 4));
        });
        var list = host.Engine.BuildDrawList();
        var cmd = Assert.Single(list.Commands);
        // Four particles at two triangles each make 4 * 6 = 24 vertices.
        Assert.Equal(24, cmd.VertexCount);
        Assert.Equal(BlendMode.Additive, cmd.Blend);
        Assert.Same(SoftDotPixelSource.SharedTexture, cmd.Texture);
        // At the origin, size 0.5 world units is 36 px wide.
        var v = list.Vertices.Slice(cmd.VertexStart, 6).ToArray();
        Assert.Equal(36, v[1].position.x - v[0].position.x, 2);
        Assert.Equal(1, v[0].color.a, 3);
        host.Advance(5);
        // FadeOut takes alpha from 1 at birth to 0 at death, so an age of 5 s gives about 0.5.
        Assert.Equal(0.5f, host.Engine.BuildDrawList().Vertices[0].color.a, 1);   // half-way through a 10 s life
    }

    [Fact]
    public void Bad_settings_are_refused_with_a_log_line()
    {
        Log.Reset();
        using var host = new HeadlessHost();
        var ps = NewSystem(_ => { });
        ps.main.duration = -1;
        ps.main.startLifetime = float.NaN;
        ps.emission.rateOverTime = -5;
        // Refused values leave the earlier ones in place: 5 is the system's own default duration,
        // while 10 and 0 were set by NewSystem.
        Assert.Equal(5, ps.main.duration);
        Assert.Equal(10, ps.main.startLifetime.min);
        Assert.Equal(0, ps.emission.rateOverTime);
        Assert.Equal(3, Log.Problems.Count(l => l.Level == LogLevel.Error));
    }

    [Fact]
    public void The_soft_dot_is_opaque_in_the_middle_and_clear_at_the_corners()
    {
        var img = new SoftDotPixelSource(32).Render(1);
        Assert.Equal(32, img.Width);
        // Pixels hold four bytes each with alpha last, so this is the alpha at column 16, row 16
        // of the 32 px image; index 3 is the alpha of the first corner pixel.
        Assert.True(img.Pixels[(16 * 32 + 16) * 4 + 3] > 240);
        Assert.Equal(0, img.Pixels[3]);
    }
}
