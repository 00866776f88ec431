using BubbleGarage.Platform.Core;
using BubbleGarage.Platform.Mathematics;

namespace BubbleGarage.Platform.Rendering.Particles;

/// <summary>
/// Emits, moves and draws pooled sprite particles. Simulated in Update with the game clock and the engine's
/// seeded random numbers, so a run replays exactly. Play, Stop, Pause and Clear reach child systems unless
/// told not to. Bursts due at time 0 fire inside <see cref="Play"/>, so a tap shows its burst the same frame.
/// </summary>
public sealed partial class ParticleSystem : Behaviour, IDrawSource
{
    const float Gravity = 9.81f;

    Particle[] particles = new Particle[16];
    int count;
    DrawVertex[] vertices = Array.Empty<DrawVertex>();

    // Emission clock of the current cycle.
    bool playing, emitting, paused;
    float cycleTime, delayLeft;
    int rateEmitted;
    int[] burstsFired = Array.Empty<int>();

    SortingLayerChoice layer = SortingLayerChoice.Default;

    public MainModule main { get; private set; } = new();
    public EmissionModule emission { get; private set; } = new();
    public ShapeModule shape { get; private set; } = new();
    public ColorOverLifetimeModule colorOverLifetime { get; private set; } = new();
    public SizeOverLifetimeModule sizeOverLifetime { get; private set; } = new();

    /// <summary>The particle picture; a soft round dot unless set.</summary>
    public Texture? texture { get; set; }
    public BlendMode blendMode { get; set; } = BlendMode.Alpha;
    public int sortingOrder { get; set; }
    public SpriteMaskInteraction maskInteraction { get; set; }

    public string sortingLayerName { get => layer.Name; set => layer = SortingLayerChoice.Of(value); }

    /// <summary>Playing from <see cref="Play"/> until <see cref="Stop"/>, or until a one-shot run's particles are gone.</summary>
    public bool isPlaying => playing && !paused;
    public bool isEmitting => playing && emitting && !paused;
    public bool isPaused => paused;
    public bool isStopped => !playing && !paused && count == 0;
    public int particleCount => count;

    /// <summary>Seconds into the current cycle.</summary>
    public float time => cycleTime;

    /// <summary>True while particles live or more will come.</summary>
    public bool IsAlive() => count > 0 || isEmitting;

    protected override void OnEnable()
    {
        if (main.playOnAwake) Play(false);
    }

    protected override void OnDisable() => Stop(false, clear: true);

    protected internal override void OnCloned(Component original)
    {
        // Copies get their own modules and pools rather than sharing the original's.
        var o = (ParticleSystem)original;
        main = o.main.Copy();
        emission = new EmissionModule { enabled = o.emission.enabled, rateOverTime = o.emission.rateOverTime };
        emission.SetBursts(o.emission.bursts);
        shape = o.shape.Copy();
        colorOverLifetime = o.colorOverLifetime.Copy();
        sizeOverLifetime = o.sizeOverLifetime.Copy();
        particles = new Particle[o.particles.Length];
        vertices = Array.Empty<DrawVertex>();
        burstsFired = Array.Empty<int>();
        count = 0;
        playing = emitting = paused = false;
    }

    /// <summary>Starts (or resumes after <see cref="Pause"/>) emitting. A system already playing carries on.</summary>
    public void Play(bool withChildren = true)
    {
        if (paused) paused = false;
        else if (!playing || !emitting)
        {
            playing = true;
            emitting = true;
            cycleTime = 0;
            rateEmitted = 0;
            ResetBursts();
            delayLeft = main.startDelay.Evaluate(Engine.Current.Random);
            if (delayLeft <= 0) AdvanceEmission(0);
        }
        if (withChildren) ForChildren(static ps => ps.Play(false));
    }

    /// <summary>Stops emitting; live particles finish their lives unless <paramref name="clear"/> is set.</summary>
    public void Stop(bool withChildren = true, bool clear = false)
    {
        playing = false;
        emitting = false;
        paused = false;
        if (clear) count = 0;
        if (withChildren) ForChildren(clear ? static ps => ps.Stop(false, true) : static ps => ps.Stop(false, false));
    }

    /// <summary>Freezes emission and particles where they are; <see cref="Play"/> resumes.</summary>
    public void Pause(bool withChildren = true)
    {
        if (playing || count > 0) paused = true;
        if (withChildren) ForChildren(static ps => ps.Pause(false));
    }

    public void Clear(bool withChildren = true)
    {
        count = 0;
        if (withChildren) ForChildren(static ps => ps.Clear(false));
    }

    /// <summary>Emits particles at once, playing or not (up to <see cref="MainModule.maxParticles"/>).</summary>
    public void Emit(int amount)
    {
        if (amount <= 0) return;
        var rng = Engine.Current.Random;
        var m = transform.WorldMatrix;
        for (var i = 0; i < amount && EmitOne(rng, m); i++) { }
    }

    /// <summary>Copies the live particles into <paramref name="into"/>; returns how many were copied.</summary>
    public int GetParticles(Span<Particle> into)
    {
        var n = Math.Min(into.Length, count);
        particles.AsSpan(0, n).CopyTo(into);
        return n;
    }

    protected override void Update()
    {
        if (paused) return;
        var dt = main.useUnscaledTime ? Time.unscaledDeltaTime : Time.deltaTime;
        if (!(dt > 0)) return;
        Simulate(dt);
        if (playing && emitting) AdvanceEmission(dt);
        // A one-shot run ends once it has emitted everything and the last particle is gone.
        if (playing && !emitting && count == 0) playing = false;
    }

    void Simulate(float dt)
    {
        var g = new Vector2(0, -Gravity * main.gravityModifier);
        if (main.simulationSpace == ParticleSystemSimulationSpace.Local && g.y != 0) g = transform.WorldInverse.MultiplyVector(g);
        var dv = g * dt;
        var i = 0;
        while (i < count)
        {
            ref var p = ref particles[i];
            p.age += dt;
            if (p.age >= p.startLifetime)
            {
                particles[i] = particles[--count];   // order is not kept; a dead slot takes the last particle
                continue;
            }
            p.velocity += dv;
            p.position += p.velocity * dt;
            i++;
        }
    }

    void AdvanceEmission(float dt)
    {
        if (delayLeft > 0)
        {
            delayLeft -= dt;
            if (delayLeft > 0) return;
            dt = -delayLeft;
            delayLeft = 0;
        }
        var rng = Engine.Current.Random;
        var m = transform.WorldMatrix;
        var duration = main.duration;
        var end = cycleTime + dt;
        while (true)
        {
            var upTo = MathF.Min(end, duration);
            if (emission.enabled)
            {
                // Count from the cycle start so rounding never loses a particle over a long run.
                var due = (int)MathF.Floor(emission.rateOverTime * upTo + 1e-4f);
                for (; rateEmitted < due; rateEmitted++) EmitOne(rng, m);
                EmitBursts(rng, m, upTo, duration);
            }
            if (end < duration) { cycleTime = end; return; }
            if (!main.loop) { cycleTime = duration; emitting = false; return; }
            end -= duration;
            cycleTime = 0;
            rateEmitted = 0;
            ResetBursts();
        }
    }

    void EmitBursts(System.Random rng, Affine2D m, float upTo, float duration)
    {
        var bursts = emission.BurstSpan;
        if (burstsFired.Length != bursts.Length) burstsFired = new int[bursts.Length];
        for (var b = 0; b < bursts.Length; b++)
        {
            var burst = bursts[b];
            while (true)
            {
                var fired = burstsFired[b];
                if (burst.cycleCount > 0 && fired >= burst.cycleCount) break;
                var at = burst.time + fired * burst.repeatInterval;
                if (at > upTo + 1e-5f || at >= duration) break;
                burstsFired[b] = fired + 1;
                for (var i = 0; i < burst.count && EmitOne(rng, m); i++) { }
            }
        }
    }

    void ResetBursts() => Array.Clear(burstsFired);

    bool EmitOne(System.Random rng, Affine2D world)
    {
        var max = main.maxParticles;
        if (count >= max) return false;
        if (count == particles.Length) Array.Resize(ref particles, Math.Min(Math.Max(16, count * 2), Math.Max(max, 16)));

        shape.Sample(rng, out var point, out var dir);
        var speed = main.startSpeed.Evaluate(rng);
        if (main.simulationSpace == ParticleSystemSimulationSpace.World)
        {
            point = world.MultiplyPoint(point);
            dir = world.MultiplyVector(dir).normalized;
        }
        ref var p = ref particles[count++];
        p.position = point;
        p.velocity = dir * speed;
        p.age = 0;
        p.startLifetime = MathF.Max(main.startLifetime.Evaluate(rng), 1e-3f);
        p.startSize = main.startSize.Evaluate(rng);
        p.rotation = main.startRotation.Evaluate(rng);
        p.startColor = main.startColor;
        return true;
    }

    void ForChildren(Action<ParticleSystem> act) => Walk(transform, act);

    static void Walk(Transform t, Action<ParticleSystem> act)
    {
        var children = t.Children;
        for (var i = 0; i < children.Count; i++)
        {
            var go = children[i].gameObject;
            var comps = go.Components;
            for (var j = 0; j < comps.Count; j++)
                if (comps[j] is ParticleSystem ps && !ps.IsDestroyed) act(ps);
            Walk(children[i], act);
        }
    }

    public void Collect(DrawContext context)
    {
        if (count == 0) return;
        var t = transform;
        var z = t.position.z;
        var screen = ScreenMapping.For(context, z);
        var local = main.simulationSpace == ParticleSystemSimulationSpace.Local;
        var map = local ? screen.Then(t.WorldMatrix) : screen;
        var scale = 1f;
        if (!local)
        {
            var s = t.WorldMatrix.AxisScale;
            scale = (MathF.Abs(s.x) + MathF.Abs(s.y)) / 2;
        }

        var needed = count * 6;
        if (vertices.Length < needed) vertices = new DrawVertex[Math.Max(needed, vertices.Length * 2)];
        var v = vertices;
        var n = 0;
        var uv0 = new Vector2(0, 0); var uv1 = new Vector2(1, 0); var uv2 = new Vector2(1, 1); var uv3 = new Vector2(0, 1);
        for (var i = 0; i < count; i++)
        {
            ref readonly var p = ref particles[i];
            var life = p.age / p.startLifetime;
            var color = p.startColor * colorOverLifetime.Evaluate(life);
            if (!(color.a > 0)) continue;
            var half = p.startSize * sizeOverLifetime.Evaluate(life) * scale * 0.5f;
            if (!(half > 0)) continue;
            float ax = half, ay = 0;
            if (p.rotation != 0)
            {
                var r = p.rotation * Mathf.Deg2Rad;
                ax = MathF.Cos(r) * half;
                ay = MathF.Sin(r) * half;
            }
            // Corners: centre ± the rotated half-axes (ax, ay) and (-ay, ax).
            float cx = p.position.x, cy = p.position.y;
            var bl = map.Map(cx - ax + ay, cy - ay - ax);
            var br = map.Map(cx + ax + ay, cy + ay - ax);
            var tr = map.Map(cx + ax - ay, cy + ay + ax);
            var tl = map.Map(cx - ax - ay, cy - ay + ax);
            if (ScreenMapping.OffScreen(context, bl, br, tr, tl)) continue;
            v[n++] = new DrawVertex(bl, uv0, color);
            v[n++] = new DrawVertex(br, uv1, color);
            v[n++] = new DrawVertex(tr, uv2, color);
            v[n++] = new DrawVertex(tr, uv2, color);
            v[n++] = new DrawVertex(tl, uv3, color);
            v[n++] = new DrawVertex(bl, uv0, color);
        }
        if (n == 0) return;
        var key = new SortKey(SortKey.WorldGroup, layer.Offset + sortingOrder, z, context.Sequence);
        context.AddTriangles(texture ?? SoftDotPixelSource.SharedTexture, v.AsSpan(0, n), key, blendMode, maskInteraction);
    }
}
