using BubbleGarage.Platform.Core;

namespace BubbleGarage.Platform.Rendering;

/// <summary>
/// The fixed sorting layers of world renderers, back to front: "Background", "Default", "Foreground", "UI".
/// A layer adds a large offset to a renderer's sorting order, so any order inside a nearer layer draws in
/// front of every order (within ±99,999) in a farther one.
/// </summary>
public static class SortingLayer
{
    public const string Default = "Default";
    const int Step = 100_000;

    static readonly string[] Names = { "Background", "Default", "Foreground", "UI" };

    public static IReadOnlyList<string> layers => Names;

    /// <summary>The order offset of a layer; an unknown name logs once and counts as "Default".</summary>
    public static int OffsetOf(string? name)
    {
        if (string.IsNullOrEmpty(name) || name == Default) return 0;
        for (var i = 0; i < Names.Length; i++)
            if (Names[i] == name) return (i - 1) * Step;
        Log.ErrorOnce("sorting-layer:" + name, $"sorting layer '{name}' is unknown (known: {string.Join(", ", Names)}); drawing on 'Default'");
        return 0;
    }

    public static bool Exists(string name) => Array.IndexOf(Names, name) >= 0;
}
