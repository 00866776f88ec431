/*
 * Ties each tool moment of the wash level (press, release, enter, exit) and a set of tools, in
 * some rules with a filter on what was hit, to the handler that acts on the DragDrop or the
 * touched object.
 */
using BubbleGarage.Stations.Rules;
using static BubbleGarage.Jobs.Classic.ClassicNames;
using static BubbleGarage.Jobs.Classic.ToolEffects;
using static BubbleGarage.Stations.Rules.ToolMoment;

namespace BubbleGarage.Jobs.Classic;

/// <summary>The wash level's tools: the hoses and soap gun spray, the gun counts soap spots, the sponge wipes them.</summary>
public static class WashToolRules
{
    static readonly ToolSet Sprayers = ToolSet.Except(Spunch, Cloth);

    /// <summary>
    /// Tyre_1 loses dirt to whichever tool enters it, Tyre_2 to the sprayers alone.
    /// </summary>
    public static readonly RuleTable<DragDrop> Table = new RuleTable<DragDrop>("wash level")
        .On(Press, Sprayers, d => d.WaterStart())
        .ToolSounds()
        .On(Release, Sprayers, d => d.WaterStop(alwaysHideSplash: true))
        .On(Release, ToolSet.Any, d => d.StopEffect())
        .BodyContact(Car)
        .On(Exit, ToolSet.Any, Hit.Name(Car), (d, _) => d.isWashing = false)
        .On(Enter, ToolSet.Any, Hit.Name(Tyre_1), (_, wheel) => ThinWheelDirt(wheel))
        .On(Enter, Sprayers, Hit.Name(Tyre_2), (_, wheel) => ThinWheelDirt(wheel))
        .On(Enter, Sprayers, Hit.Tag(SoapTag), (_, spot) =>
        {
            Pop();
            // Off at once, so the spot cannot be entered and counted again while it is being
            // revealed.
            DisableCollider(spot);
            // The controller is looked up when the callback runs; with no live one the spot is
            // revealed but not counted.
            RevealSpot(spot, () => { if (Live(CarWash_Controller.Instance) is { } wash) wash.soapsCount++; });
        })
        .On(Enter, ToolSet.Only(Spunch), Hit.Tag(SoapTag), (_, spot) =>
        {
            DisableCollider(spot);
            Fade(spot, 0, 0.5f);
        });
}
