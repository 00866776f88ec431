namespace BubbleGarage.Audio;

/// <summary>
/// The looping tool sound of each dragged tool of the jeep garage, by the tool's drag component. A tool calls
/// <see cref="SoundManager.PlayLoopSource(ToolsSound)"/> with its id on press and every drag frame and
/// <see cref="SoundManager.StopLoopSource(ToolsSound)"/> on release.
/// </summary>
public static class ToolLoops
{
    public static IReadOnlyDictionary<string, ToolsSound> ByTool { get; } = new Dictionary<string, ToolsSound>(StringComparer.Ordinal)
    {
        ["MyDrag"] = ToolsSound.WaterGun,
        ["DragShowerDoor"] = ToolsSound.WaterGun,
        ["ShowerDrag"] = ToolsSound.Shower_spray,
        ["Shower_Door"] = ToolsSound.Shower_spray,
        ["SprayDrag"] = ToolsSound.Shower_spray,
        ["BlowerDrag"] = ToolsSound.Blower,
        ["BlowerForBackSide"] = ToolsSound.Blower,
        ["SpongeDrag"] = ToolsSound.Sponge,
        ["VaccumDrag"] = ToolsSound.Vaccum,
        ["VaccumDrag_Door"] = ToolsSound.Vaccum,
        ["ShampooDrag"] = ToolsSound.foaming,
        ["GrinderDrag"] = ToolsSound.Grinder,
        ["drawliner"] = ToolsSound.DrawLine,
        ["DrawLine2"] = ToolsSound.DrawLine,
    };

    /// <summary>The loop of <paramref name="tool"/>, or null for a tool that drags in silence.</summary>
    public static ToolsSound? Of(string tool) => ByTool.TryGetValue(tool, out var id) ? id : null;
}
