/*
 * Holds back the completion of an erase until the card's picture has faded out, while a restore,
 * which passes at 0.1 or less, reports at once.
 */
namespace BubbleGarage.Scratch;

/// <summary>Erase completes only when every texel is set, after fading the picture out over two seconds.</summary>
public sealed class EraseProgress_RestoreCard : EraseProgressCore
{
    public const float FadeSeconds = 2f;

    public static EraseProgress_RestoreCard? instance;

    protected override void Awake() => instance = this;

    protected override bool ErasePasses(float p) => p >= 1f;
    protected override bool RestorePasses(float p) => p <= 0.1f;

    protected override void React(float p, bool erase)
    {
        if (!erase)
        {
            RaiseProgress(0);
            RaiseCompleted(p);
            return;
        }
        var image = ScratchCardManager_RestoreCard.instance?.ImageCard?.GetComponent<Image>();
        if (image == null)
        {
            Log.Warn($"{this}: no picture of the last RestoreCard set-up to fade; completing at once");
            RaiseProgress(1);
            RaiseCompleted(p);
            return;
        }
        // The base sets isCompleted before calling React, so later frames stop measuring and start
        // no second fade; listeners hear 1, then completion, when the tween ends.
        image.TweenFade(0, FadeSeconds).OnComplete(() =>
        {
            RaiseProgress(1);
            RaiseCompleted(p);
        });
    }
}
