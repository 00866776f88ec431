using BubbleGarage.Jobs.CarService.EngineBay;
using BubbleGarage.Stations.Rules;

namespace BubbleGarage.Jobs.CarService.Zones;

/// <summary>The hit zone of an engine-bay tool (cobweb brush, soap tool, wiper): the engine bay's own counting rules, by its zone's kind.</summary>
public sealed class EngineToolZone : Behaviour, ITriggerEnter2D, IHasKind
{
    static readonly RuleTable<EngineToolZone> Table = new RuleTable<EngineToolZone>("car-service engine zones").WithEngineRules(z => z.zone);

    public EngineZone? zone;

    ToolRules<EngineToolZone> rules = ToolRules<EngineToolZone>.None;

    public string Kind => zone?.Kind ?? "";

    protected override void Start() => rules = Table.For(Kind);

    public void OnTriggerEnter2D(Collider2D other) => rules.Run(ToolMoment.Enter, this, other.gameObject);
}
