using BubbleGarage.Jobs.CarService.Zones;
using BubbleGarage.Stations.Rules;
using static BubbleGarage.Jobs.CarService.Zones.EnumScript;

namespace BubbleGarage.Jobs.Police.Core;

/// <summary>
/// A police tool's hit zone (on the tool or its hit-zone child): soap spots foam where it touches, bees it
/// touches are hit (the third sends the tool away), and a blower held on a surface clears it while it stays
/// there. What each contact does is <see cref="PoliceZoneRules"/>; a collider without a zone marker changes nothing.
/// </summary>
public sealed class ModeTwoCollission : Behaviour, ITriggerEnter2D, ITriggerStay2D, IHasKind
{
    public EnumType enumType;
    public ParticleSystem? partile1;
    public SpriteRenderer? OpacityReduce;
    public GameObject? dragging;
    public GameObject? hammer;
    public float opacityIncreaseRate = 0.2f;
    public float maxOpacity = 0.7f;
    public bool hasPrinted;
    public int beecount;
    public Image? InnerBar;
    public ParticleSystem? taskparticls;
    public bool onetime = true;

    /// <summary>The rules this zone follows; the police job's unless a builder gives others.</summary>
    public RuleTable<ModeTwoCollission> table = PoliceZoneRules.Table;

    ToolRules<ModeTwoCollission>? rules;

    public string Kind => EnumScript.Name(enumType);

    ToolRules<ModeTwoCollission> Rules => rules ??= table.For(Kind);

    public void OnTriggerEnter2D(Collider2D other) => Rules.Run(ToolMoment.Enter, this, other.gameObject);

    public void OnTriggerStay2D(Collider2D other) => Rules.Run(ToolMoment.Stay, this, other.gameObject);
}
