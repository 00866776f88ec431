/*
 * Drags a canvas object through a ToolDrag, from press to release, and leaves it where it is let
 * go. Each press and move restarts the first child's particles and follows the pointer in the
 * scale of the canvas that Scale finds; release stops them and stores the drop point.
 */
using BubbleGarage.Stations.Tools;

namespace BubbleGarage.Jobs.Jeep;

/// <summary>A general drag piece for the screen canvas: it moves by the finger's motion in canvas units and remembers where it was let go.</summary>
public sealed class DragDrop_Pirrel : Behaviour, IPointerDownHandler, IDragHandler, IPointerUpHandler
{
    public const string ShowerName = "Shower";

    public static DragDrop_Pirrel? Instance;

    public Canvas? canvas;
    public RectTransform? RT;
    public Vector2 Startpos;
    public bool hasCollided;
    public ParticleSystem? spoonParti;
    public bool pointerUpCheck;

    readonly ToolDrag drag = new() { Feel = new DragFeel { ReturnSeconds = null } };

    protected override void Start()
    {
        Instance = this;
        hasCollided = false;
        RT = transform as RectTransform;
    }

    public void OnPointerDown(PointerEventData eventData)
    {
        ChildParticles(true);
        drag.Press(transform);
        drag.Follow(transform, eventData, Scale());
        // Only an object with this exact name, whose first child has an Image, fills up to 1 in
        // 0.1 seconds.
        if (name == ShowerName && JeepKit.Child(gameObject, 0)?.GetComponent<Image>() is { } fill) fill.TweenFill(1, 0.1f);
        pointerUpCheck = false;
    }

    public void OnDrag(PointerEventData eventData)
    {
        ChildParticles(true);
        drag.Follow(transform, eventData, Scale());
    }

    public void OnPointerUp(PointerEventData eventData)
    {
        ChildParticles(false);
        drag.Release(transform);
        pointerUpCheck = true;
        // Stored in world units, and overwritten by each release.
        Startpos = new Vector2(transform.position.x, transform.position.y);
    }

    /// <summary>
    /// An assigned canvas wins; otherwise the root canvas above the object is used.
    /// </summary>
    Canvas? Scale() => canvas ?? GetComponentInParent<Canvas>()?.rootCanvas;

    void ChildParticles(bool play)
    {
        if (JeepKit.Child(gameObject, 0)?.GetComponent<ParticleSystem>() is not { } ps) return;
        if (play) ps.Play(); else ps.Stop();
    }
}
