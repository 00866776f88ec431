using BenchmarkDotNet.Attributes;
using BubbleGarage.Platform.Core;
using BubbleGarage.Platform.Hosting;
using BubbleGarage.Platform.Mathematics;
using BubbleGarage.Platform.Rendering;
using BubbleGarage.Platform.Tweening;

namespace BubbleGarage.Bench;

/// <summary>The tween step of a busy frame: 500 endless tweens (moves, scales, rotations, fades). Target: well under 0.5 ms, no allocation.</summary>
[MemoryDiagnoser]
public class TweenBenchmarks
{
    HeadlessHost host = null!;
    TweenRunner runner = null!;

    [Params(500)]
    public int Count { get; set; }

    [GlobalSetup]
    public void Setup()
    {
        Log.ToConsole = false;
        host = new HeadlessHost();
        runner = host.Engine.Tweens;
        for (var i = 0; i < Count; i++)
        {
            var go = new GameObject($"t{i}");
            var duration = 0.5f + i % 7 * 0.1f;
            var tween = (i % 4) switch
            {
                0 => go.transform.TweenMove(new Vector3(i % 10, i % 5, 0), duration),
                1 => go.transform.TweenScale(1.2f, duration),
                2 => go.transform.TweenRotate(30, duration),
                _ => go.AddComponent<SpriteRenderer>().TweenFade(0, duration),
            };
            tween.SetLoops(-1, LoopType.Yoyo).SetEase(Ease.InOutSine);
        }
        host.Frame();   // starts them all
    }

    [GlobalCleanup]
    public void Cleanup() => host.Dispose();

    /// <summary>Only the tween step.</summary>
    [Benchmark]
    public void Tick() => runner.Tick();

    /// <summary>A whole headless frame with the tweens in it, clock moving.</summary>
    [Benchmark]
    public void Frame() => host.Frame();
}
