using BubbleGarage.Jobs.CarService.Rear;

namespace BubbleGarage.Jobs.CarService.EngineBay;

/// <summary>
/// What one of the engine bay's tool zones counts and moves (the cobweb brush, the soap tool, the wiper): the
/// stage's tool-zone component carries one and hands each contact to <see cref="EngineZoneRules"/>.
/// </summary>
public sealed class EngineZone : ICobwebZone
{
    // The cobweb task's parts, for the shared cobweb steps.
    ParticleSystem? ICobwebZone.Dust => partile1;
    SpriteRenderer? ICobwebZone.Haze => LowOpacity;
    int ICobwebZone.WebsLeft { get => counter2; set => counter2 = value; }
    Collider2D?[] ICobwebZone.Webs => WebCollider;
    GameObject?[] ICobwebZone.WebHints => WebCirles;

    public const string WebEngine = "WebEngine", EngineSoap = "EngineSoap", EngineSoapCleaner = "EngineSoapCleaner";

    public EngineZone(string kind, GameObject tool)
    {
        Kind = kind;
        Tool = tool;
    }

    /// <summary>The zone's kind: which rule it follows.</summary>
    public string Kind { get; }

    /// <summary>The tool the zone sits on (its drag is frozen or removed when the task ends).</summary>
    public GameObject Tool { get; }

    /// <summary>The zone's own trigger, switched off when its task ends.</summary>
    public Collider2D? OwnCollider;

    public ParticleSystem? partile1, partile2;
    public int counter, counter2;
    public SpriteRenderer? LowOpacity;
    public GameObject? BGMove, shower;
    public Collider2D?[] WebCollider = [];
    public GameObject?[] WebCirles = [];
    public ParticleSystem?[] smogparticles = [];

    /// <summary>What the bar gains per counted zone (so the bar is full when the count runs out).</summary>
    public float BarStep;

    public bool finished;
}
