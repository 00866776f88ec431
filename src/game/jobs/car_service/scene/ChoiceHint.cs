using BubbleGarage.Platform.UI;
using BubbleGarage.Shell;

namespace BubbleGarage.Jobs.CarService.Scene;

/// <summary>
/// The hand of a choice panel: it points at the choices until one is picked, and only then does the station's
/// Next show its own hand, so a child is never sent on before choosing.
/// </summary>
public sealed class ChoiceHint : Behaviour
{
    public GameObject? hand;

    /// <summary>The Next the child goes on with once a choice is made (its "Hint" child waits until then).</summary>
    public GameObject? next;

    public bool picked;

    /// <summary>A hand on <paramref name="panel"/> whose fingertip rests on <paramref name="on"/> (a choice, in the panel's units).</summary>
    public static ChoiceHint On(GameObject panel, Vector2 on)
    {
        var hint = panel.GetComponent<ChoiceHint>() ?? panel.AddComponent<ChoiceHint>();
        // The picture's fingertip sits 60 up and 4 left of its centre at this size.
        var at = on + new Vector2(4, -60);
        var hand = ShellUi.Picture("ChoiceHand", panel.transform, CarServiceArt.Hand, at, new Vector2(110, 134));
        hand.raycastTarget = false;
        hand.transform.TweenLocalMove(new Vector3(at.x + 14, at.y - 18, 0), 0.6f).SetEase(Ease.InOutSine).SetLoops(-1, LoopType.Yoyo);
        hint.hand = hand.gameObject;
        return hint;
    }

    /// <summary>The hand of a station's next button ("Hint"); a tap on the hand is a tap on the button.</summary>
    public static Image NextHand(GameObject button)
    {
        var hand = ShellUi.Picture("Hint", button.transform, CarServiceArt.Hand, new Vector2(-55, -45), new Vector2(130, 159));
        hand.transform.TweenLocalMove(new Vector3(-75, -70, 0), 0.6f).SetEase(Ease.InOutSine).SetLoops(-1, LoopType.Yoyo);
        return hand;
    }

    public void Picked()
    {
        picked = true;
        Show();
    }

    protected override void OnEnable() => Show();

    protected override void LateUpdate() => Show();

    void Show()
    {
        if (hand) hand!.SetActive(!picked);
        if (next && next!.transform.Find("Hint") is { } nextHand && nextHand.gameObject.activeSelf != picked) nextHand.gameObject.SetActive(picked);
    }
}
