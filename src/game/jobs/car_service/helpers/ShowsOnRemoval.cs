namespace BubbleGarage.Jobs.CarService.Helpers;

/// <summary>A spot a tool takes away leaves its mark: when its object goes, its twin (foam where the soap passed) shows.</summary>
public sealed class ShowsOnRemoval : Behaviour
{
    public GameObject? twin;

    protected override void OnDestroy()
    {
        if (twin) twin!.SetActive(true);
    }
}
