/*
 * Times scratch stamps, lines and progress measurements through the game's own components. Setup
 * builds three surfaces: a 1024 card at the quality under test, and a 256 and a 2048 surface at
 * High, each of these with a progress meter. It then runs a frame and fills the two metered
 * surfaces. Stamp and Line500 flip the card's mode before each draw, while the Measure benchmarks
 * update a meter and return its progress.
 */
using BenchmarkDotNet.Attributes;
using BubbleGarage.Platform.Core;
using BubbleGarage.Platform.Hosting;
using BubbleGarage.Platform.Mathematics;
using BubbleGarage.Platform.Rendering;
using BubbleGarage.Scratch;

namespace BubbleGarage.Bench;

/// <summary>The scratch engine end to end: a stamp, a 500-pixel line per quality, and a measurement per mask size.</summary>
[MemoryDiagnoser]
public class ScratchBenchmarks
{
    HeadlessHost host = null!;
    ScratchCard_Quenda card = null!;
    EraseProgress_Quenda meter256 = null!, meter2048 = null!;
    int flip;

    /// <summary>
    /// Setup runs again for each value, but only the 1024 card uses it; the metered surfaces are
    /// fixed at High, so the Measure benchmarks do the same work for each quality.
    /// </summary>
    [Params(Quality.High, Quality.Medium, Quality.Low)]
    public Quality quality;

    [GlobalSetup]
    public void Setup()
    {
        host = new HeadlessHost();
        host.Engine.MakeCurrent();
        card = Surface(1024, quality, out _);
        Surface(256, Quality.High, out var s256);
        meter256 = MeterFor(s256);
        Surface(2048, Quality.High, out var s2048);
        meter2048 = MeterFor(s2048);
        host.Frame();
        // Filled only after the meters are attached and a frame has run.
        s256.FillInstantly();
        s2048.FillInstantly();
    }

    [GlobalCleanup]
    public void Cleanup() => host.Dispose();

    /// <summary>
    /// Builds a complete scratch object and hands the same card back both as the result and through
    /// the out parameter, so callers can take whichever suits.
    /// </summary>
    ScratchCard_Quenda Surface(int size, Quality q, out ScratchCard_Quenda surface)
    {
        var root = new GameObject("Scratch " + size);
        // The root stays inactive while the card, picture, sprite and brush are wired together,
        // and is activated only when all are set. New assignments belong before SetActive(true).
        root.SetActive(false);
        var picture = new GameObject("Picture");
        picture.transform.SetParent(root.transform, false);
        picture.AddComponent<SpriteRenderer>();
        surface = root.AddComponent<ScratchCard_Quenda>();
        surface.scratchPosition = picture;
        surface.RenderTextureQuality = (int)q;
        var setUp = root.AddComponent<ScratchCardManager_Quenda>();
        setUp.Card = surface;
        setUp.SpriteCard = picture;
        setUp.ScratchSurfaceSprite = Sprite.Create(new Texture2D(size, size, "picture"));
        setUp.EraseTexture = SoftBrush.Create(64);
        root.SetActive(true);
        // Gives the newly activated components one frame before the caller uses the surface.
        host.Frame();
        return surface;
    }

    static EraseProgress_Quenda MeterFor(ScratchCard_Quenda surface)
    {
        var meter = surface.gameObject.AddComponent<EraseProgress_Quenda>();
        meter.Card = surface;
        // Init follows the Card assignment so that the meter already has its surface when it
        // initialises.
        meter.Init();
        return meter;
    }

    void Alternate() => card.Mode = (flip++ & 1) == 0 ? 0 : 1;   // never saturates, so every run does the full work

    [Benchmark]
    public void Stamp()
    {
        Alternate();
        card.cardRenderer!.ScratchHole(new Vector2(500.3f, 480.6f));
    }

    [Benchmark]
    public void Line500()
    {
        Alternate();
        card.cardRenderer!.ScratchLine(new Vector2(200.3f, 150.6f), new Vector2(600.3f, 450.6f));
    }

    [Benchmark]
    public float Measure256() { meter256.UpdateProgress(); return meter256.currentProgress; }

    [Benchmark]
    public float Measure2048() { meter2048.UpdateProgress(); return meter2048.currentProgress; }
}
