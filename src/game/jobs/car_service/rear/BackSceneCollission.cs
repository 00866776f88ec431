using BubbleGarage.Stations.Rules;

namespace BubbleGarage.Jobs.CarService.Rear;

/// <summary>
/// The rear's tool zone: on the cobweb brush, the soap sprayer or the vacuum, it counts the marked zones of its
/// kind it touches (what each contact does is <see cref="RearZoneRules"/>) and finishes its task once.
/// </summary>
public sealed class BackSceneCollission : Behaviour, ITriggerEnter2D, IHasKind, ICobwebZone
{
    // The cobweb task's parts, for the shared cobweb steps.
    ParticleSystem? ICobwebZone.Dust => partile1;
    SpriteRenderer? ICobwebZone.Haze => LowOpacity;
    int ICobwebZone.WebsLeft { get => counter2; set => counter2 = value; }
    Collider2D?[] ICobwebZone.Webs => WebCollider;
    GameObject?[] ICobwebZone.WebHints => WebCirles;

    public const string BackCarWeb = "BackCarWeb", BackSoup = "BackSoup", BackSoupVacume = "BackSoupVacume";

    public string enumType = "";
    public ParticleSystem? partile1, partile2;
    public GameObject? BGMove, shower, MaskParent;
    public Collider2D?[] WebCollider = [];
    public int counter, counter2;
    public GameObject?[] WebCirles = [];
    public SpriteRenderer? LowOpacity;
    public ParticleSystem?[] smogparticles = [];

    /// <summary>Its task is done; later contacts change nothing.</summary>
    public bool finished;

    /// <summary>The rules it follows; the rear's unless a station gives others.</summary>
    public RuleTable<BackSceneCollission> table = RearZoneRules.Table;

    ToolRules<BackSceneCollission> rules = ToolRules<BackSceneCollission>.None;

    public string Kind => enumType;

    /// <summary>The tool this zone sits on: the parent for the soap and vacuum zones, the brush itself for cobwebs.</summary>
    public GameObject Tool => enumType == BackCarWeb || transform.parent == null ? gameObject : transform.parent.gameObject;

    protected override void Start() => rules = table.For(enumType);

    public void OnTriggerEnter2D(Collider2D other)
    {
        if (finished) return;
        rules.Run(Stations.Rules.ToolMoment.Enter, this, other.gameObject);
    }
}
