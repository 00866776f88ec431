namespace BubbleGarage.Platform.Rendering;

/// <summary>A renderer's sorting layer: its name and the order offset it adds.</summary>
public readonly record struct SortingLayerChoice(string Name, int Offset)
{
    public static readonly SortingLayerChoice Default = new(SortingLayer.Default, 0);

    /// <summary>An empty name means "Default"; an unknown one logs once and draws on "Default".</summary>
    public static SortingLayerChoice Of(string? name) =>
        string.IsNullOrEmpty(name) ? Default : new SortingLayerChoice(name, SortingLayer.OffsetOf(name));
}
