namespace BubbleGarage.Scratch;

/// <summary>The demo's sponge: follows the primary pointer while it is held over the play area, parks when let go.</summary>
public sealed class ScratchDemoTool : Behaviour
{
    public Camera? View;
    public Vector3 parkPosition;
    /// <summary>Presses right of this screen fraction belong to the panel, not the sponge.</summary>
    public float playAreaRight = 0.64f;
    bool following;

    protected override void Update()
    {
        var pointer = PrimaryPointer.Read();
        var cam = View != null ? View : Camera.main;
        if (cam == null) return;
        if (pointer.down) following = pointer.position.x < Engine.Current.ScreenWidth * playAreaRight;
        if (following && pointer.held)
        {
            var w = cam.ScreenToWorldPoint(new Vector3(pointer.position.x, pointer.position.y, 0));
            transform.position = new Vector3(w.x, w.y, transform.position.z);
        }
        if (pointer.up || !pointer.held)
        {
            following = false;
            transform.position = parkPosition;
        }
    }
}
