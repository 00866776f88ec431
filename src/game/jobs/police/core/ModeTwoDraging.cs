using BubbleGarage.Stations.Tools;

namespace BubbleGarage.Jobs.Police.Core;

/// <summary>
/// A police tool the child picks up and moves (soap gun, grinder, water gun, vacuum, blower). It follows the
/// finger through the kit's drag core inside a world rectangle and glides home when let go, like the
/// car-service tools, but it never buzzes, and a second finger on the screen never stops it being picked up or
/// dropped: only the first touch counts. A disabled component freezes the tool; a destroyed one leaves it inert.
/// </summary>
public sealed class ModeTwoDraging : PickedUpTool<ModeTwoDraging>
{
    public const float SettleSeconds = 0.3f;

    /// <summary>How far in front of the camera the finger's world point is taken.</summary>
    public const float NearClipPlane = 0.3f;

    public ModeTwoDraging() : base(buzzes: false) { }

    protected override bool HandRequired => true;

    protected override Vector3 FingerWorld(Camera camera) =>
        camera.ScreenToWorldPoint(new Vector3(Input.mousePosition.x, Input.mousePosition.y, NearClipPlane));

    protected override void GoingHome()
    {
        if (rotation) StartCoroutine(SmoothReturn());
    }

    /// <summary>After the return, the tool settles exactly on its start pose, unless it is held or moving again.</summary>
    public IEnumerator SmoothReturn()
    {
        yield return new WaitForSeconds(SettleSeconds);
        if (isDragging || Tween.IsTweeningTarget(transform)) yield break;   // picked up again, or sent away
        transform.localPosition = localStartPosition;
        transform.localEulerAngles = new Vector3(0, 0, localStartRotation);
    }

    /// <summary>The primary button went down this frame, or the first of any number of touches began.</summary>
    public bool IsPointerDown() => Input.GetMouseButtonDown(0) || (Input.touchCount > 0 && Input.GetTouch(0).phase == TouchPhase.Began);

    /// <summary>The primary button went up this frame, or the first of any number of touches ended.</summary>
    public bool IsPointerUp() => Input.GetMouseButtonUp(0) || (Input.touchCount > 0 && Input.GetTouch(0).phase == TouchPhase.Ended);
}
