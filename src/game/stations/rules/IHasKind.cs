namespace BubbleGarage.Stations.Rules;

/// <summary>A touchable zone that says what kind of zone it is, so a rule can match the kind instead of the name.</summary>
public interface IHasKind
{
    string Kind { get; }
}
