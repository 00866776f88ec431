namespace BubbleGarage.Jobs.Classic;

/// <summary>
/// Keeps a world object (a particle effect) on a UI object of an overlay canvas: particles are drawn in the
/// world, the tools and the car live on the canvas.
/// </summary>
public sealed class UiFollower : Behaviour
{
    public Transform? target;

    protected override void LateUpdate() => Follow();

    protected override void OnEnable() => Follow();

    void Follow()
    {
        if (target == null || !target || Camera.main is not { } cam) return;
        var screen = target.position;
        var world = cam.ScreenToWorldPoint(new Vector3(screen.x, screen.y, 0));
        transform.position = new Vector3(world.x, world.y, 0);
    }
}
