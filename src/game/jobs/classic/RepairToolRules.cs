using BubbleGarage.Stations.Rules;
using static BubbleGarage.Jobs.Classic.ClassicNames;
using static BubbleGarage.Jobs.Classic.ToolEffects;
using static BubbleGarage.Stations.Rules.ToolMoment;

namespace BubbleGarage.Jobs.Classic;

/// <summary>
/// The repair level's tools: the new glass snaps into its frame, the soap gun and sponge count the spots, the
/// hose sprays, the cloth dries the water film a tenth at a touch.
/// </summary>
public static class RepairToolRules
{
    static RepairController? Repair => Live(RepairController.Instance);

    public static readonly RuleTable<DragDrop> Table = new RuleTable<DragDrop>("repair level")
        .On(Press, ToolSet.Except(Spunch, Cloth, Window), d => d.WaterStart())
        .On(Press, ToolSet.Only(SoapPipe), _ => Repair?.EnableSoapCollider())
        .ToolSounds()
        .On(Release, ToolSet.Except(Spunch, Cloth), d => d.WaterStop(alwaysHideSplash: true))
        .On(Release, ToolSet.Any, d => d.StopEffect())
        .BodyContact(CarBefore)
        .On(Enter, ToolSet.Only(Window), Hit.Name(CarBefore), (glass, _) => FitWindow(glass))
        .On(Enter, ToolSet.Only(SoapPipe), Hit.Tag(SoapTag), (_, spot) =>
        {
            DisableCollider(spot);
            if (Repair is { } r) r.soapCount++;
            Pop();
            RevealSpot(spot);
        })
        .On(Enter, ToolSet.Only(Spunch), Hit.Tag(SoapTag), (_, spot) =>
        {
            if (Repair is { } r) r.soapCount_2++;
            DisableCollider(spot);
            Pop();
            Fade(spot, 0, 0.5f);
        })
        .On(Enter, ToolSet.Only(Cloth), Hit.Name(Water), (_, water) => DryALittle(water));

    /// <summary>The glass dragged onto the car: it flies to its frame, the fitted pane shows, the repair half ends.</summary>
    static void FitWindow(DragDrop glass)
    {
        glass.Settle();
        glass.transform.TweenLocalMove(RepairController.WindowSpot, 0.5f).OnComplete(() =>
        {
            glass.gameObject.SetActive(false);
            Pop();
            Repair?.WindowFitted();
        });
    }

    static void DryALittle(GameObject water)
    {
        if (water.GetComponent<Graphic>() is not { } film) return;
        var alpha = MathF.Max(0, film.color.a - 0.1f);
        film.TweenFade(alpha, 0.1f).OnComplete(() =>
        {
            if (alpha <= 0) Repair?.SoakingCOmplete();
        });
    }
}
