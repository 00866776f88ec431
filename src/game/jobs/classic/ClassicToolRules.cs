using BubbleGarage.Stations.Rules;
using static BubbleGarage.Jobs.Classic.ClassicNames;
using static BubbleGarage.Stations.Rules.ToolMoment;

namespace BubbleGarage.Jobs.Classic;

/// <summary>
/// The rules the classic levels' tools share: water tools spray while pressed, the sponge and cloth sound once
/// they move, and a contact with the car's body marks the tool as washing.
/// </summary>
internal static class ClassicToolRules
{
    internal static readonly ToolSet Wipers = ToolSet.Only(Spunch, Cloth);

    /// <summary>Sound on press for every tool but the wipers, and for the wipers once dragged; quiet on release.</summary>
    internal static RuleTable<DragDrop> ToolSounds(this RuleTable<DragDrop> t) => t
        .On(Press, ToolSet.Except(Spunch, Cloth), d => d.SetAudio(true))
        .On(Drag, Wipers, d => d.SetAudio(true))
        .On(Release, ToolSet.Any, d => d.SetAudio(false));

    /// <summary>Touching <paramref name="body"/> marks the tool washing and, while it is dragged, shows its spray.</summary>
    internal static RuleTable<DragDrop> BodyContact(this RuleTable<DragDrop> t, string body) => t
        .On(Enter, ToolSet.Any, Hit.Name(body), (d, _) => d.isWashing = true)
        .On(Stay, ToolSet.Any, Hit.Name(body), (d, _) => d.SprayWhileDragged());

    /// <summary>Hands <paramref name="table"/> to every drag tool under <paramref name="root"/>, hidden ones included.</summary>
    internal static void Give(Transform root, RuleTable<DragDrop> table)
    {
        foreach (var tool in root.GetComponentsInChildren<DragDrop>(true)) tool.table = table;
    }
}
