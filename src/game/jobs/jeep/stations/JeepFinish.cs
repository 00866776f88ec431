using System.Collections;
using BubbleGarage.Audio;
using BubbleGarage.Platform.UI;
using BubbleGarage.Stations;
using static BubbleGarage.Jobs.Jeep.JeepKit;

namespace BubbleGarage.Jobs.Jeep;

/// <summary>
/// The end of the garage, a moment of joy before the final Next: behind the curtain the paint bay goes and the
/// whole mended jeep stands in the wash bay with its new door, sparkles pop on it one by one, the victory jingle
/// plays and the win card comes up with the Next button.
/// </summary>
public sealed class JeepFinish : Behaviour
{
    public const float SparkleGap = 0.15f, CardAfter = 0.5f;

    public Curtain? curtain;
    public Camera? mainCamera;
    public GameObject? jeep, paintBay, washBay, card;

    /// <summary>The jeep's own door, and the paint the child sprayed on the bay's door (its look goes onto the jeep).</summary>
    public SpriteRenderer? jeepDoor;
    public Image? sprayedDoor;

    public GameObject?[] sparkles = [];

    bool played;

    public void Play()
    {
        if (played) return;
        played = true;
        StartCoroutine(Celebrate());
    }

    IEnumerator Celebrate()
    {
        void Swap()
        {
            Hide(paintBay);
            Show(washBay);
            if (jeepDoor && sprayedDoor && sprayedDoor!.sprite is { } look) jeepDoor!.sprite = look;
            JeepLayout.Overview.Go(mainCamera, jeep);
        }
        curtain ??= GetComponent<Curtain>();
        if (curtain) yield return curtain!.Cover(Swap, CurtainTiming.Standard);
        else Swap();
        OneShot(ToolsSound.VictorySound);
        foreach (var sparkle in sparkles)
        {
            if (!sparkle) continue;
            var size = sparkle!.transform.localScale;
            sparkle.transform.localScale = size * 0.1f;
            Show(sparkle);
            sparkle.transform.TweenScale(size.x, 0.3f).SetEase(Ease.OutBack);
            yield return Pause(this, SparkleGap);
        }
        yield return Pause(this, CardAfter);
        Show(card);
    }
}
