using static BubbleGarage.Jobs.CarService.StageSteps;

namespace BubbleGarage.Jobs.CarService.Helpers;

/// <summary>A row of buttons that pop in one after another when shown, and fold away again on close.</summary>
public sealed class ButtonEnablesAim : Behaviour
{
    public GameObject?[] Buttons = [];
    public float animationDuration = 0.3f;
    public float delayBetweenButtons = 0.1f;

    protected override void OnEnable()
    {
        if (CarServiceSounds.Child(CarServiceSounds.ButtonRowChild) is { } pop) pop.Play();
        for (var i = 0; i < Buttons.Length; i++)
        {
            if (!Set(Buttons[i])) continue;
            var t = Buttons[i]!.transform;
            t.localScale = Vector3.zero;
            t.TweenScale(1, animationDuration).SetEase(Ease.OutBack).SetDelay(delayBetweenButtons * i);
        }
    }

    public void ButtonClose()
    {
        CarServiceSounds.Tap();
        for (var i = 0; i < Buttons.Length; i++)
        {
            if (!Set(Buttons[i])) continue;
            Buttons[i]!.transform.TweenScale(0, animationDuration).SetEase(Ease.InBack).SetDelay(delayBetweenButtons * i)
                .OnComplete(() => gameObject.SetActive(false));
        }
    }
}
