namespace BubbleGarage.Jobs.CarService.MirrorPaint;

/// <summary>Shows a hint hand the moment its tool arrives, so the child sees what to do with it.</summary>
public sealed class ShowHandOnEnable : Behaviour
{
    public GameObject? hand;

    protected override void OnEnable()
    {
        if (hand) hand!.SetActive(true);
    }
}
