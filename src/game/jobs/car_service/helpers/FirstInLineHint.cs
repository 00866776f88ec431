using BubbleGarage.Jobs.CarService.Tools;
using BubbleGarage.Platform.Physics;

namespace BubbleGarage.Jobs.CarService.Helpers;

/// <summary>
/// A line of taps done one after another (scrape circles, window strips): only the first one still to do shows
/// its hand, and none while one is being worked, so the child sees one hand, on the next thing to touch.
/// </summary>
public sealed class FirstInLineHint : Behaviour
{
    public SpritesClicked?[] line = [];
    public GameObject?[] hands = [];

    static bool Ready(SpritesClicked? s) =>
        s && s!.isActiveAndEnabled && !s.isCompleted && !s.isDragging && s.GetComponent<Collider2D>() is not { enabled: false };

    protected override void LateUpdate()
    {
        var working = line.Any(s => s && s!.isActiveAndEnabled && s.isDragging && !s.isCompleted);
        var first = Array.FindIndex(line, Ready);
        for (var i = 0; i < hands.Length; i++)
        {
            var show = !working && i == first;
            if (hands[i] is { } hand && hand && hand.activeSelf != show) hand.SetActive(show);
        }
    }
}
