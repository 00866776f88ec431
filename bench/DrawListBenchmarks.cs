/*
 * Times a full engine frame with its draw-list build, and the draw-list build alone, on a fixed
 * scene. Setup makes a camera, 50 parents carrying a Drift with ten sprites each, then parentless
 * sprites until the running index reaches 1000. Drift rewrites its parent's local rotation and
 * position every frame, so the ten children's world placement changes while the 500 loose sprites
 * stay put. Both benchmarks read the host that Setup leaves behind after three frames, and Cleanup
 * disposes it.
 */
using BenchmarkDotNet.Attributes;
using BubbleGarage.Platform.Core;
using BubbleGarage.Platform.Hosting;
using BubbleGarage.Platform.Mathematics;
using BubbleGarage.Platform.Rendering;

namespace BubbleGarage.Bench;

/// <summary>
/// A 1,000-sprite scene, half of the sprites under 50 parents that turn and drift every frame.
/// Target: a frame's update plus draw-list extraction well under 1 ms, with no steady-state allocation.
/// </summary>
[MemoryDiagnoser]
public class DrawListBenchmarks
{
    HeadlessHost host = null!;

    sealed class Drift : Behaviour
    {
        public float Phase;
        protected override void Update()
        {
            Phase += Time.deltaTime;
            transform.localEulerAngles = new Vector3(0, 0, Phase * 40);
            transform.localPosition = new Vector3(MathF.Sin(Phase) * 3, MathF.Cos(Phase) * 2, 0);
        }
    }

    [GlobalSetup]
    public void Setup()
    {
        Log.ToConsole = false;
        host = new HeadlessHost();
        var cam = new GameObject("Main Camera") { tag = "MainCamera" };
        cam.transform.position = new Vector3(0, 0, -10);
        cam.AddComponent<Camera>();
        var textures = Enumerable.Range(0, 8).Select(i => new Texture2D(64, 64, $"t{i}")).ToArray();
        var n = 0;
        for (var p = 0; p < 50; p++)
        {
            var parent = new GameObject($"parent{p}");
            // Start phases 0.1 apart keep the parents at different angles and positions instead of
            // moving as one.
            parent.AddComponent<Drift>().Phase = p * 0.1f;
            // n runs on across both loops, so these sprites take 0 to 499 and the loose ones 500
            // to 999.
            for (var c = 0; c < 10; c++) AddSprite(parent.transform, n++);
        }
        while (n < 1000) AddSprite(null, n++);
        host.Frames(3);

        void AddSprite(Transform? parent, int i)
        {
            var go = new GameObject($"s{i}");
            if (parent != null) go.transform.SetParent(parent, false);
            // Spreads sprites over 17 columns, 9 rows and 3 depths: i = 200 gives (5, -2, 2).
            go.transform.localPosition = new Vector3(i % 17 - 8, i / 17 % 9 - 4, i % 3);
            var r = go.AddComponent<SpriteRenderer>();
            r.sprite = Sprite.Create(textures[i % textures.Length], 100);
            r.sortingOrder = i % 5;
        }
    }

    [GlobalCleanup]
    public void Cleanup() => host.Dispose();

    [Benchmark(Description = "frame + draw list, 1000 sprites")]
    public int FrameAndDrawList()
    {
        host.Frame();
        // Returning the count gives BenchmarkDotNet a result to consume, so the build cannot be
        // optimised away.
        return host.Engine.BuildDrawList().Commands.Count;
    }

    [Benchmark(Description = "draw list only, 1000 sprites")]
    public int DrawListOnly() => host.Engine.BuildDrawList().Commands.Count;
}
