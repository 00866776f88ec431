using BubbleGarage.Platform.Core;
using BubbleGarage.Platform.Mathematics;
using BubbleGarage.Platform.Rendering;

namespace BubbleGarage.Platform.UI;

/// <summary>
/// The state of one pointer (the mouse or one finger) as the event system sees it; handlers get it with
/// every event. The same object follows the pointer from press to release.
/// </summary>
public sealed class PointerEventData
{
    public enum InputButton { Left, Right, Middle }

    internal PointerEventData(int pointerId) { this.pointerId = pointerId; }

    /// <summary><see cref="Input.PointerEvent.MouseId"/> for the mouse, else the finger id.</summary>
    public int pointerId { get; }
    public InputButton button => InputButton.Left;

    /// <summary>Screen pixels, origin bottom-left.</summary>
    public Vector2 position { get; internal set; }

    /// <summary>Movement since the last frame, in screen pixels.</summary>
    public Vector2 delta { get; internal set; }
    public Vector2 pressPosition { get; internal set; }

    /// <summary>The pointer's position in world units through the main camera (screen pixels when there is none).</summary>
    public Vector3 worldPosition { get; internal set; }

    /// <summary>The object that took the press (its down, click or up handler); null when nothing did.</summary>
    public GameObject? pointerPress { get; internal set; }

    /// <summary>The object actually hit by the press, before looking for handlers.</summary>
    public GameObject? rawPointerPress { get; internal set; }

    /// <summary>The object receiving drag events for this press.</summary>
    public GameObject? pointerDrag { get; internal set; }

    /// <summary>The top-most object the pointer is over.</summary>
    public GameObject? pointerEnter { get; internal set; }

    public RaycastResult pointerCurrentRaycast { get; internal set; }
    public RaycastResult pointerPressRaycast { get; internal set; }

    /// <summary>The camera to convert this pointer's screen points for the pressed object: none for overlay UI.</summary>
    public Camera? pressEventCamera { get; internal set; }
    public Camera? enterEventCamera { get; internal set; }

    public bool dragging { get; internal set; }

    /// <summary>False once the press can no longer become a click (a drag went to another object, say).</summary>
    public bool eligibleForClick { get; set; }

    /// <summary>Quick repeated clicks on the same object: 1, 2, ...</summary>
    public int clickCount { get; internal set; }

    /// <summary>Unscaled time of the last click.</summary>
    public float clickTime => (float)clickTimeAsDouble;

    /// <summary>The same in full precision: a float cannot tell a double click from two clicks after days of play.</summary>
    internal double clickTimeAsDouble;

    /// <summary>True while the pointer is pressed.</summary>
    public bool pressed { get; internal set; }

    public override string ToString() => $"pointer {pointerId} at {position} over {pointerCurrentRaycast}";

    // Dispatch bookkeeping.
    internal readonly List<GameObject> hovered = new();
    internal GameObject? clickTarget;
    internal GameObject? upTarget;
    internal GameObject? downTarget;
    internal int seenFrame;
    internal GameObject? lastClicked;

    internal void ResetPress()
    {
        pointerPress = rawPointerPress = pointerDrag = null;
        clickTarget = upTarget = downTarget = null;
        dragging = false;
        eligibleForClick = false;
        pressed = false;
        pointerPressRaycast = default;
        pressEventCamera = null;
    }
}
