namespace BubbleGarage.Jobs.CarService.Helpers;

/// <summary>When this object shows, the one it takes over from hides: one tool on screen, never two of it.</summary>
public sealed class TakesOver : Behaviour
{
    public GameObject? from;

    protected override void OnEnable()
    {
        if (from) from!.SetActive(false);
    }
}
