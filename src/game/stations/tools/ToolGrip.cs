namespace BubbleGarage.Stations.Tools;

/// <summary>
/// A tool's grip: a touch-only box over its whole picture, so a child takes the tool wherever the finger lands
/// on it, while what the tool meets stays its own smaller working shape. Presses on the grip reach the tool's
/// drag component, so a tool whose drag is switched off or removed takes none.
/// </summary>
public static class ToolGrip
{
    public const string Name = "Grip";

    /// <summary>Gives the tool a grip over its sprite; nothing for a tool without a picture.</summary>
    public static BoxCollider2D? Cover(GameObject tool)
    {
        if (tool.GetComponent<SpriteRenderer>() is not { sprite: { } sprite }) return null;
        var b = sprite.bounds;
        var grip = new GameObject(Name);
        grip.transform.SetParent(tool.transform, false);
        grip.transform.localPosition = new Vector3(b.center.x, b.center.y, 0);
        var box = grip.AddComponent<BoxCollider2D>();
        box.size = new Vector2(b.size.x, b.size.y);
        box.isTrigger = true;
        box.touchOnly = true;
        return box;
    }
}
