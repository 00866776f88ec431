/*
 * Builds a headless engine with looping sound and animated objects, then measures two loads on it:
 * the audio tick and mix alone, and a whole engine frame. Setup runs once per benchmark method,
 * not per call, so voices and animators carry their state from one measured call to the next.
 */
using BenchmarkDotNet.Attributes;
using BubbleGarage.Platform.Animation;
using BubbleGarage.Platform.Audio;
using BubbleGarage.Platform.Core;
using BubbleGarage.Platform.Hosting;
using BubbleGarage.Platform.Mathematics;

namespace BubbleGarage.Bench;

/// <summary>One frame of mixing (16 voices into the output ring) and of 50 animators with events.</summary>
[MemoryDiagnoser]
public class AudioAnimationBench
{
    HeadlessHost host = null!;
    readonly float[] output = new float[4096];

    [GlobalSetup]
    public void Setup()
    {
        host = new HeadlessHost();
        host.Engine.Audio.AttachOutput();
        var clip = AudioClip.Create("tone", Enumerable.Range(0, 44100 * 2).Select(i => MathF.Sin(i * 0.05f) * 0.3f).ToArray(), 2, 44100);
        var source = new GameObject("speaker").AddComponent<AudioSource>();
        source.clip = clip;
        source.loop = true;
        source.Play();
        // The looping Play above plus these 15 one-shots make up the 16 voices.
        for (var i = 0; i < 15; i++) source.PlayOneShot(clip);
        var anim = new AnimationClip("Bob", 1f, WrapMode.Loop)
            .Position("", KeyInterpolation.Smooth, (0f, new Vector3(0, 0)), (0.5f, new Vector3(0, 1)), (1f, new Vector3(0, 0)))
            .Alpha("", (0f, 1f), (1f, 0.5f));
        for (var i = 0; i < 50; i++)
        {
            var go = new GameObject("bob" + i);
            go.AddComponent<BubbleGarage.Platform.Rendering.SpriteRenderer>();
            go.AddComponent<Animator>().AddState("Bob", anim);
        }
        // Runs one frame ahead of the measuring, so first-frame work stays out of the figures.
        host.Frame();
    }

    /// <summary>
    /// Returns the result of Mix so that the measured work can't be optimised away as unused.
    /// </summary>
    [Benchmark]
    public int MixOneFrame()
    {
        host.Engine.Audio.Tick(1 / 60f);
        return host.Engine.Audio.Mix(output);
    }

    [Benchmark]
    public void EngineFrameWithAnimatorsAndAudio() => host.Frame();

    [GlobalCleanup]
    public void Cleanup() => host.Dispose();
}
