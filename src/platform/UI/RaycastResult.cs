using BubbleGarage.Platform.Core;
using BubbleGarage.Platform.Mathematics;

namespace BubbleGarage.Platform.UI;

/// <summary>One thing under a screen point: a UI graphic or a 2D collider.</summary>
public readonly struct RaycastResult
{
    public RaycastResult(GameObject gameObject, Component module, bool isUI, Vector2 screenPosition, Vector3 worldPosition, int sortingOrder)
    {
        this.gameObject = gameObject;
        this.module = module;
        this.isUI = isUI;
        this.screenPosition = screenPosition;
        this.worldPosition = worldPosition;
        this.sortingOrder = sortingOrder;
    }

    public GameObject? gameObject { get; }

    /// <summary>The graphic or collider that was hit.</summary>
    public Component? module { get; }

    public bool isUI { get; }
    public Vector2 screenPosition { get; }

    /// <summary>The hit point in world space (screen pixels for overlay canvases).</summary>
    public Vector3 worldPosition { get; }

    /// <summary>The canvas sorting order for UI hits; 0 for colliders.</summary>
    public int sortingOrder { get; }

    public bool isValid => gameObject != null;

    public override string ToString() => isValid ? $"{(isUI ? "UI" : "collider")} '{gameObject!.name}'" : "nothing";
}
