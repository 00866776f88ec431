using BubbleGarage.Audio;
using BubbleGarage.Jobs.CarService.Zones;
using BubbleGarage.Stations.Rules;
using static BubbleGarage.Jobs.CarService.Zones.EnumScript;

namespace BubbleGarage.Jobs.CarService.Tools;

/// <summary>
/// A tappable sprite of the car-service job (scrape circles, bumper, hammer, nests, wires, drill buttons, door
/// leaf, drill). A tap runs the one-shot action of its kind from the job's tap table. The <c>WindowSacrap</c>
/// kind is a scrape instead: once touched, its child shrinks to <see cref="minScale"/> by itself and reports.
/// </summary>
public sealed class SpritesClicked : Behaviour, IPointerDownHandler, IHasKind
{
    public EnumType enumType;
    public int buttonId;
    public GameObject? hammer;
    public GameObject? Item1, Item2;
    public Animator? Anim;
    public int count;
    public GameObject? childObject;
    public float scaleSpeed = 0.01f;
    public float minScale = 0.2f;
    public bool isDragging;
    public bool isCompleted;
    public ParticleSystem? particles, Particle2;
    public bool onetime = true;

    /// <summary>The job's taps by kind, chosen by the scene builder; the car-service table unless set.</summary>
    public RuleTable<SpritesClicked>? table;

    ToolRules<SpritesClicked>? rules;

    public string Kind => EnumScript.Name(enumType);

    // Pointer events come before a new component's Start in a frame: a tap in the very frame the sprite shows
    // must find its actions too, so they are looked up on first use.
    ToolRules<SpritesClicked> Rules => rules ??= (table ?? CarServiceTaps.Table).For(Kind);

    protected override void Start() => _ = Rules;

    public void OnPointerDown(PointerEventData e)
    {
        if (!isActiveAndEnabled) return;
        Input.multiTouchEnabled = false;
        if (enumType == EnumType.WindowSacrap)
        {
            StartDragging();
            return;
        }
        Rules.Run(ToolMoment.Press, this);
    }

    protected override void Update()
    {
        if (enumType != EnumType.WindowSacrap) return;
        HandleTouchOrMouse();
        Scrape();
    }

    /// <summary>A press on this strip (mouse or one finger) starts its scrape.</summary>
    public void HandleTouchOrMouse()
    {
        if (isDragging || Camera.main is not { } cam) return;
        var began = Input.GetMouseButtonDown(0) || (Input.touchCount == 1 && Input.GetTouch(0).phase == TouchPhase.Began);
        if (!began) return;
        var world = cam.ScreenToWorldPoint(Input.mousePosition);
        foreach (var c in Physics2D.OverlapPointAll(new Vector2(world.x, world.y)))
            if (c != null && c.isActiveAndEnabled && c.gameObject == gameObject)
            {
                StartDragging();
                return;
            }
    }

    public void StartDragging()
    {
        if (enumType != EnumType.WindowSacrap || isDragging || isCompleted) return;
        if (GetComponent<Collider2D>() is { enabled: false }) return;   // strips wait until the cloth is done
        if (CarServiceSounds.ScrapeLoop() is { } loop && !loop.isPlaying) loop.Play();
        isDragging = true;
    }

    void Scrape()
    {
        if (!isDragging || isCompleted || childObject == null || !childObject) return;
        var s = childObject.transform.localScale;
        var y = MathF.Max(minScale, s.y - scaleSpeed * Time.deltaTime);
        childObject.transform.localScale = new Vector3(s.x, y, s.z);
        if (y > minScale) return;
        if (CarServiceSounds.ScrapeLoop() is { isPlaying: true } loop) loop.Stop();
        isCompleted = true;
        WarWasController.Instance?.WindowScarpComplete();
        if (particles != null && particles) particles.Play();
        gameObject.SetActive(false);
    }

    // ---- what the tap rules do with a sprite ----

    /// <summary>Switches its own collider off; <paramref name="destroy"/> removes it for good.</summary>
    internal void OwnCollider(bool destroy)
    {
        if (GetComponent<Collider2D>() is not { } c) return;
        c.enabled = false;
        if (destroy) Destroy(c);
    }
}
