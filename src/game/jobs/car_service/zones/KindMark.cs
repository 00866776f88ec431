using BubbleGarage.Stations.Rules;

namespace BubbleGarage.Jobs.CarService.Zones;

/// <summary>A zone marker whose kind is not one of the job's numbered kinds (a later station's own).</summary>
public sealed class KindMark : Behaviour, IHasKind
{
    public string kind = "";

    public string Kind => kind;
}
