using static BubbleGarage.Jobs.CarService.StageSteps;

namespace BubbleGarage.Jobs.CarService;

/// <summary>
/// Bar panels a station object (or a tool) brings with it: they slide in whenever it shows and go with it, so a station
/// entered again (a resume) has its bar as a first visit has.
/// </summary>
public sealed class StationPanels : Behaviour
{
    public GameObject?[] panels = [];

    protected override void OnEnable()
    {
        foreach (var p in panels)
        {
            Show(p);
            // Bars slide in; buttons just show.
            if (Set(p) && p!.GetComponent<TweenAnimation>() is { } t && t.Entries.Any(e => e.id == "In")) t.Restart("In");
        }
    }

    // A station that goes takes its buttons and bars with it.
    protected override void OnDisable()
    {
        foreach (var p in panels) Hide(p);
    }
}
