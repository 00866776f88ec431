/*
 * Each frame turns the scrubber's cleaned share into a bar and a percentage, and on reaching the
 * goal starts the sparkles and a bounce of the car, once.
 */
using BubbleGarage.Platform.Core;
using BubbleGarage.Platform.Rendering;
using BubbleGarage.Platform.Rendering.Particles;
using BubbleGarage.Platform.Tweening;
using BubbleGarage.Platform.UI;

namespace BubbleGarage.App.Demo;

/// <summary>Shows how clean the car is and celebrates when it is done.</summary>
public sealed class DemoProgress : Behaviour
{
    public DemoScrubber? scrubber;
    public Image? fill;
    public Text? label;
    public ParticleSystem? sparkles;
    public Transform? car;

    bool celebrated;

    protected override void Update()
    {
        if (scrubber == null || fill == null || label == null) return;
        // Cleaning 90% already counts as done: a share of 0.45 shows 50%, and 0.9 or more shows
        // 100%.
        var p = (float)Math.Min(1, scrubber.Progress / 0.9);
        fill.fillAmount = p;
        label.text = $"{(int)(p * 100)}%";
        // The flag is cleared only below one half, so a new celebration needs a clear step back
        // first.
        if (p >= 1 && !celebrated)
        {
            celebrated = true;
            if (sparkles != null) sparkles.Play();
            car?.TweenScale(1.3f, 0.25f).SetEase(Ease.OutBack).SetLoops(2, LoopType.Yoyo);
        }
        else if (p < 0.5f) celebrated = false;
    }
}
