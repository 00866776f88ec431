/*
 * Times a physics step with moving triggers, and a point query, on a fixed set of 200 colliders.
 * Setup lays out 115 circular trigger spots and 85 mixed shapes, turns the first 20 shapes into
 * triggers that move, and runs ten steps before measuring. Step places the movers on an ellipse
 * across the spots and then steps the physics world directly, leaving the rest of the engine frame
 * out of the timing.
 */
using BenchmarkDotNet.Attributes;
using BubbleGarage.Platform.Core;
using BubbleGarage.Platform.Hosting;
using BubbleGarage.Platform.Mathematics;
using BubbleGarage.Platform.Physics;

namespace BubbleGarage.Bench;

/// <summary>
/// A wipe scene: 115 small trigger spots over a vehicle, 85 other colliders, 20 of them moving every step
/// (tools dragged across the spots). A contact step should stay well under 0.2 ms and allocate nothing.
/// </summary>
[MemoryDiagnoser]
public class PhysicsBenchmarks
{
    HeadlessHost host = null!;
    Physics2DWorld world = null!;
    readonly List<Transform> movers = new();
    readonly List<Collider2D> results = new();
    int tick;

    /// <summary>
    /// Handles all three trigger callbacks with a bare increment, so their dispatch is exercised
    /// with next to no work in the handlers.
    /// </summary>
    sealed class Counter : Behaviour, ITriggerEnter2D, ITriggerStay2D, ITriggerExit2D
    {
        public int Count;
        public void OnTriggerEnter2D(Collider2D other) => Count++;
        public void OnTriggerStay2D(Collider2D other) => Count++;
        public void OnTriggerExit2D(Collider2D other) => Count++;
    }

    [GlobalSetup]
    public void Setup()
    {
        host = new HeadlessHost();
        world = host.Engine.Physics;
        for (var i = 0; i < 115; i++)
        {
            var spot = new GameObject($"Spot{i}");
            // 23 columns by 5 rows: spot 30 sits in column 7, row 1, at (-1.85, -1.1). Neighbours
            // are 0.45 apart in a row, wider than the 0.4 diameter, so spots do not overlap each
            // other.
            spot.transform.position = new Vector3(-5 + (i % 23) * 0.45f, -2 + (i / 23) * 0.9f, 0);
            var c = spot.AddComponent<CircleCollider2D>();
            c.radius = 0.2f;
            c.isTrigger = true;
            spot.AddComponent<Counter>();
        }
        for (var i = 0; i < 85; i++)
        {
            var other = new GameObject($"Part{i}");
            other.transform.position = new Vector3(-8 + (i % 17), -4 + (i / 17) * 2, 0);
            other.transform.localEulerAngles = new Vector3(0, 0, i * 7);
            // The remainder picks the shape, giving 29 polygons, 28 boxes and 28 capsules; the 20
            // movers include all three kinds.
            if (i % 3 == 0) other.AddComponent<PolygonCollider2D>();
            else if (i % 3 == 1) other.AddComponent<BoxCollider2D>().size = new Vector2(0.8f, 0.4f);
            else other.AddComponent<CapsuleCollider2D>();
            if (i < 20)
            {
                other.GetComponent<Collider2D>()!.isTrigger = true;
                other.AddComponent<Counter>();
                movers.Add(other.transform);
            }
        }
        for (var i = 0; i < 10; i++) Step();
    }

    [GlobalCleanup]
    public void Cleanup() => host.Dispose();

    [Benchmark]
    public int Step()
    {
        tick++;
        for (var i = 0; i < movers.Count; i++)
        {
            // Movers sit one radian apart and advance 0.05 per step. At tick 100, mover 3 is at (5
            // + 3) % 6.283 = 1.717; the modulo wraps at about a full turn.
            var angle = (tick * 0.05f + i) % 6.283f;
            movers[i].position = new Vector3(MathF.Cos(angle) * 5, MathF.Sin(angle) * 2.5f, 0);
        }
        world.Step();
        return world.contactCount;
    }

    /// <summary>
    /// The result list is a field, so its storage is reused from call to call.
    /// </summary>
    [Benchmark]
    public int OverlapPointAll() => world.OverlapPointAll(new Vector2(0.3f, 0.2f), results);
}
