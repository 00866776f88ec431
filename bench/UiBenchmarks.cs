/*
 * Measures the time and allocations of a full menu on a host without a window. Setup builds two
 * canvases of 120 items each, presses finger 1 and plays one frame, so the press is already
 * handled before anything is timed. The benchmarks then reuse that host, and two of them advance
 * the shared step counter so that successive calls test different points.
 */
using BenchmarkDotNet.Attributes;
using BubbleGarage.Platform.Core;
using BubbleGarage.Platform.Hosting;
using BubbleGarage.Platform.Input;
using BubbleGarage.Platform.Mathematics;
using BubbleGarage.Platform.UI;

namespace BubbleGarage.Bench;

/// <summary>A busy menu: 200 images and 40 buttons on two canvases, a finger dragging across them.</summary>
[MemoryDiagnoser]
public class UiBenchmarks
{
    HeadlessHost host = null!;
    int step;

    [GlobalSetup]
    public void Setup()
    {
        Log.ToConsole = false;
        host = new HeadlessHost();
        for (var c = 0; c < 2; c++)
        {
            var canvasGo = new GameObject($"Canvas{c}", new RectTransform());
            canvasGo.AddComponent<Canvas>().sortingOrder = c;
            for (var i = 0; i < 120; i++)
            {
                var go = new GameObject($"Item{c}.{i}", new RectTransform());
                var rt = (RectTransform)go.transform;
                rt.SetParent(canvasGo.transform, false);
                // Twelve columns by ten rows: item 13 lands at (-750, -400). Both canvases use the
                // same places, so the items of one lie over those of the other.
                rt.anchoredPosition = new Vector2(-900 + (i % 12) * 150, -500 + (i / 12) * 100);
                rt.sizeDelta = new Vector2(120, 80);
                var image = go.AddComponent<Image>();
                image.type = Image.Type.Filled;
                image.fillMethod = i % 3 == 0 ? Image.FillMethod.Radial360 : Image.FillMethod.Horizontal;
                image.fillAmount = 0.7f;
                // Items 0, 6, 12 and so on also get a button: 20 per canvas, 40 in all.
                if (i % 6 == 0) go.AddComponent<Button>();
            }
        }
        host.Engine.Input.Inject(1, PointerAction.Down, new Vector2(100, 100));
        host.Frame();
    }

    [GlobalCleanup]
    public void Cleanup() => host.Dispose();

    /// <summary>One frame with a moving finger: raycasts, enter/exit, drag bookkeeping.</summary>
    [Benchmark]
    public void FrameWithDraggingFinger()
    {
        // Wrapping at 1000 keeps the finger's x within 100 to 1099 and its y within 100 to 599.5.
        step = (step + 1) % 1000;
        host.Engine.Input.Inject(1, PointerAction.Move, new Vector2(100 + step, 100 + step * 0.5f));
        host.Frame();
    }

    /// <summary>The hit test behind every press and move: 240 graphics, top-most first.</summary>
    [Benchmark]
    public bool RaycastUnderFinger() => host.Engine.Events.Raycast(new Vector2(300 + step++ % 600, 300)).isValid;

    [Benchmark]
    public int BuildDrawList() => host.Engine.BuildDrawList().Commands.Count;
}
