/*
 * Moves one scene object with the pointer through a ToolDrag and puts it back by itself. Start
 * looks up the camera, box and animator; the first press records the local position as home, and
 * release or disabling returns the piece there. Press and release also swap the two indicators,
 * the sorting order, the particles and the object's own Animator, so what one turns on the other
 * turns off. It works without JeepDragTool and its rule table.
 */
using BubbleGarage.Stations.Tools;

namespace BubbleGarage.Jobs.Jeep;

/// <summary>
/// A general drag piece a scene may place on any object with a box: it follows the finger (in the world or on
/// a canvas), shows its down or up indicator, draws on top while held, and goes back where it first stood.
/// </summary>
public sealed class Drag : Behaviour, IPointerDownHandler, IDragHandler, IPointerUpHandler, ITriggerEnter2D
{
    public bool isCanvasObject;
    public AudioSource? MouseDownSFX;
    public GameObject? MouseDownIndicator, MouseUpIndicator;
    public ParticleSystem? triggerParticles;
    public int downSortingOrder, upSortinggOrder, totalTriggers;
    public Vector2 InitialPosition, MousePosition;
    public Vector3 screenPoint, offset;
    public float deltaX, deltaY;
    /// <summary>
    /// isPosAssigned makes the first press alone record home, so a later press from elsewhere
    /// cannot shift it. Start sets restPos to true; while it is false, a released piece stays where
    /// it was dropped.
    /// </summary>
    public bool isPosAssigned, restPos;
    public BoxCollider2D? boxCollider;
    public List<BoxCollider2D> boxColliders = new();
    public Animator? m_Animator;
    public bool pattie, spoon;
    public Camera? myCamera;

    readonly ToolDrag drag = new() { Feel = new DragFeel { ReturnSeconds = null } };
    /// <summary>
    /// Holds only a canvas this class added, so release never destroys one the object already had.
    /// </summary>
    Canvas? addedCanvas;

    protected override void Start()
    {
        restPos = true;
        myCamera = Camera.main;
        boxCollider = GetComponent<BoxCollider2D>();
        m_Animator = GetComponentInChildren<Animator>();
        if (m_Animator) m_Animator!.enabled = false;
        // A snapshot taken once: ColliderManager does not reach a box created later, and it skips
        // any destroyed since.
        boxColliders.AddRange(FindObjectsOfType<BoxCollider2D>());
        JeepKit.Show(MouseUpIndicator);
        // Comes after the child search above, which also looks at this object and may have
        // switched off its own Animator.
        if (GetComponent<Animator>() is { } own) own.enabled = true;
    }

    /// <summary>Every other box in the scene takes contacts or not.</summary>
    public void ColliderManager(bool isTrue)
    {
        foreach (var box in boxColliders)
            if (box && !ReferenceEquals(box, boxCollider)) box.enabled = isTrue;
    }

    public void OnPointerDown(PointerEventData eventData)
    {
        ChildParticles(true);
        SetSorting(downSortingOrder);
        if (GetComponent<Animator>() is { } own) own.enabled = false;
        if (pattie && GetComponent<Canvas>() == null) addedCanvas = gameObject.AddComponent<Canvas>();
        if (addedCanvas) addedCanvas!.sortingOrder = downSortingOrder;
        JeepKit.Show(MouseDownIndicator);
        JeepKit.Hide(MouseUpIndicator);
        if (triggerParticles) triggerParticles!.Play();
        if (MouseDownSFX) MouseDownSFX!.Play();
        if (!isPosAssigned)
        {
            InitialPosition = new Vector2(transform.localPosition.x, transform.localPosition.y);
            isPosAssigned = true;
        }
        drag.Feel = drag.Feel with { InWorld = !isCanvasObject };
        drag.Press(transform);
        var cam = myCamera ?? Camera.main;
        if (cam == null) return;
        // The depth is the distance from the camera to the z = 0 plane: a camera at z = -10 gives
        // 10.
        var world = cam.ScreenToWorldPoint(new Vector3(eventData.position.x, eventData.position.y, -cam.transform.position.z));
        // The gap between finger and piece, added back in OnDrag: finger at 3 and piece at 1 give
        // 2, so a piece dragged to 4 reports MousePosition.x as 6.
        deltaX = world.x - transform.localPosition.x;
        deltaY = world.y - transform.localPosition.y;
        screenPoint = cam.WorldToScreenPoint(transform.position);
        offset = transform.position - world;
    }

    public void OnDrag(PointerEventData eventData)
    {
        ChildParticles(true);
        drag.Follow(transform, eventData, isCanvasObject ? GetComponentInParent<Canvas>()?.rootCanvas : null);
        MousePosition = new Vector2(transform.localPosition.x + deltaX, transform.localPosition.y + deltaY);
    }

    public void OnPointerUp(PointerEventData eventData)
    {
        ChildParticles(false);
        drag.Release(transform);
        SetSorting(upSortinggOrder);
        if (GetComponent<Animator>() is { } own) own.enabled = true;
        if (addedCanvas) { Destroy(addedCanvas!); addedCanvas = null; }
        JeepKit.Hide(MouseDownIndicator);
        JeepKit.Show(MouseUpIndicator);
        if (triggerParticles) triggerParticles!.Stop();
        // Runs after Release so that home is the final position; InitialPosition stores no depth,
        // so z becomes 0.
        if (restPos) transform.localPosition = new Vector3(InitialPosition.x, InitialPosition.y, 0);
    }

    public void OnTriggerEnter2D(Collider2D other) => JeepKit.Hide(MouseDownIndicator);

    protected override void OnEnable()
    {
        // The first enabling comes before Start has looked these up, so either may still be null.
        if (boxCollider) boxCollider!.enabled = true;
        if (m_Animator) m_Animator!.enabled = false;
        SetIndicatorImages(true);
    }

    protected override void OnDisable()
    {
        if (boxCollider) boxCollider!.enabled = false;
        JeepKit.Hide(MouseDownIndicator);
        JeepKit.Hide(MouseUpIndicator);
        SetIndicatorImages(false);
        // Without a press there is no recorded home, and the piece would jump to (0, 0).
        if (isPosAssigned) transform.localPosition = new Vector3(InitialPosition.x, InitialPosition.y, 0);
    }

    void SetIndicatorImages(bool on)
    {
        foreach (var indicator in new[] { MouseDownIndicator, MouseUpIndicator })
            if (indicator && indicator!.GetComponentInChildren<Image>(true) is { } image) image.enabled = on;
    }

    void ChildParticles(bool play)
    {
        if (JeepKit.Child(gameObject, 0)?.GetComponent<ParticleSystem>() is not { } ps) return;
        if (play) ps.Play(); else ps.Stop();
    }

    void SetSorting(int order)
    {
        // Every sprite under the piece, hidden ones too, gets the same order, so differences
        // between them are lost.
        foreach (var sr in GetComponentsInChildren<SpriteRenderer>(true)) sr.sortingOrder = order;
    }
}
