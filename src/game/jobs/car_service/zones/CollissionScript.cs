using BubbleGarage.Stations.Rules;
using static BubbleGarage.Jobs.CarService.Zones.EnumScript;

namespace BubbleGarage.Jobs.CarService.Zones;

/// <summary>
/// The hit zone of a tool: it counts the zone markers of its kind the tool touches, fills a bar, shows each
/// zone's cleaned look and, when the count runs out, finishes the station once. What a contact does is the
/// zone table's rule for the tool's kind and the marker's kind.
/// </summary>
public sealed class CollissionScript : Behaviour, ITriggerEnter2D, ITriggerExit2D, IHasKind
{
    public EnumType enumType;
    public ParticleSystem? partile1, partile2;
    public int counter;

    /// <summary>
    /// Markers a child may leave untouched: the zone is done with this many still to go, so the last few, hidden
    /// under a wheel or at the screen's edge, never hold a full bar back.
    /// </summary>
    public int spare;
    public int counter2;
    public Image? InnerBarAmount;
    public SpriteRenderer? LowOpacity;
    public GameObject? BGMove;
    public GameObject? shower;
    public GameObject? MaskParent;
    public bool onetimeebter = true;
    public bool onetimeebter3 = true;
    public bool onetimeebter2 = true;
    public Collider2D?[] WebCollider = [];
    public GameObject?[] WebCirles = [];
    public ParticleSystem?[] smogparticles = [];

    /// <summary>The contact rules, chosen by the scene builder; the car-service table unless set.</summary>
    public RuleTable<CollissionScript>? table;

    ToolRules<CollissionScript> rules = ToolRules<CollissionScript>.None;
    bool finished;

    public string Kind => EnumScript.Name(enumType);

    /// <summary>The tool this zone belongs to: its parent, or its own object when it sits on the tool itself.</summary>
    public GameObject Tool => enumType is EnumType.WebEngine or EnumType.EngineSoapCleaner || transform.parent == null
        ? gameObject
        : transform.parent.gameObject;

    protected override void Start() => rules = (table ?? CarServiceZones.Table).For(Kind);

    public void OnTriggerEnter2D(Collider2D other)
    {
        if (finished) return;
        rules.Run(ToolMoment.Enter, this, other.gameObject);
    }

    public void OnTriggerExit2D(Collider2D other) => rules.Run(ToolMoment.Exit, this, other.gameObject);

    /// <summary>True the first time the count has run out; later calls are false, so a finish runs once.</summary>
    public bool CountRunOut()
    {
        if (finished || counter > spare) return false;
        finished = true;
        return true;
    }

    public bool IsFinished => finished;
}
