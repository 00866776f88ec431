using BubbleGarage.Stations.Rules;
using static BubbleGarage.Jobs.CarService.Zones.EnumScript;

namespace BubbleGarage.Jobs.CarService.Zones;

/// <summary>
/// The marker on each small zone painted over the vehicle (a wet patch, a soap patch, a cobweb): only a kind,
/// which the tool zones' rule tables match through <see cref="Hit.Kind"/>.
/// </summary>
public sealed class EnumAssigns : Behaviour, IHasKind
{
    public EnumType enumType;

    public string Kind => EnumScript.Name(enumType);
}
