namespace BubbleGarage.Jobs.CarService;

/// <summary>On the soap-station template: which of its objects is the soap tool, so a copy finds its own.</summary>
public sealed class PrefabHandler : Behaviour
{
    public GameObject? tool;
}
