namespace BubbleGarage.Jobs.CarService.Helpers;

/// <summary>Stretches a sprite while the finger drags over it: its width (or height) follows the finger's travel.</summary>
public sealed class DragScaleWithCollider : Behaviour, IPointerDownHandler, IPointerUpHandler
{
    public float scaleSpeed = 0.005f;
    public bool scaleX = true;
    public Vector2 initialSize;
    public bool isDragging;
    public Vector3 lastMousePos;

    SpriteRenderer? spriteRenderer;

    protected override void Start()
    {
        spriteRenderer = GetComponent<SpriteRenderer>();
        if (spriteRenderer == null) Log.Error($"DragScaleWithCollider on '{name}' has no sprite renderer; it will not stretch");
        else initialSize = spriteRenderer.size;
    }

    public void OnPointerDown(PointerEventData e)
    {
        isDragging = true;
        lastMousePos = new Vector3(e.position.x, e.position.y, 0);
    }

    public void OnPointerUp(PointerEventData e) => isDragging = false;

    protected override void Update()
    {
        if (!isDragging || spriteRenderer == null) return;
        var now = Platform.Input.Input.mousePosition;
        var d = scaleX ? now.x - lastMousePos.x : now.y - lastMousePos.y;
        lastMousePos = now;
        // Our sprites are not sliced: the drawn size changes through the scale on the stretched axis.
        var basis = spriteRenderer.size;
        var s = transform.localScale;
        if (scaleX && basis.x > 0) transform.localScale = new Vector3(MathF.Max(0, s.x + scaleSpeed * d / basis.x), s.y, s.z);
        else if (!scaleX && basis.y > 0) transform.localScale = new Vector3(s.x, MathF.Max(0, s.y + scaleSpeed * d / basis.y), s.z);
    }
}
