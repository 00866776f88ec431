/*
 * Times one headless engine frame over 1000 children of a single root. Setup gives even-numbered
 * objects an endless local move tween and every fourth object, from index 1, a Drifter that shifts
 * it along x by elapsed time; the remaining quarter stays idle. Three frames run before timing
 * starts.
 */
using BenchmarkDotNet.Attributes;
using BubbleGarage.Platform.Core;
using BubbleGarage.Platform.Hosting;
using BubbleGarage.Platform.Mathematics;
using BubbleGarage.Platform.Tweening;

namespace BubbleGarage.Bench;

/// <summary>One engine frame of a 1,000-object scene: half of the objects tweening, a quarter updating themselves.</summary>
[MemoryDiagnoser]
public class FrameBenchmarks
{
    sealed class Drifter : Behaviour
    {
        protected override void Update() =>
            transform.localPosition += new Vector3(Time.deltaTime * 0.1f, 0, 0);
    }

    HeadlessHost host = null!;

    [GlobalSetup]
    public void Setup()
    {
        host = new HeadlessHost();
        var parent = new GameObject("root");
        for (var i = 0; i < 1000; i++)
        {
            var go = new GameObject("o" + i);
            go.transform.SetParent(parent.transform, false);
            // Endless yoyo loops keep all 500 tweens running however many frames are measured;
            // durations cycle through 2, 3 and 4 seconds.
            if (i % 2 == 0) go.transform.TweenLocalMove(new Vector3(i % 7, i % 5, 0), 2 + i % 3).SetLoops(-1, LoopType.Yoyo);
            if (i % 4 == 1) go.AddComponent<Drifter>();
        }
        host.Frames(3);
    }

    [GlobalCleanup]
    public void Cleanup() => host.Dispose();

    [Benchmark]
    public void Frame() => host.Frame();
}
