namespace BubbleGarage.Scratch;

/// <summary>
/// The primary pointer as a phone reports it: the mouse, or else the first finger, so a tool dragged by a
/// finger scratches like one dragged by the mouse.
/// </summary>
public readonly record struct PrimaryPointer(bool down, bool held, bool up, Vector2 position)
{
    public static PrimaryPointer Read()
    {
        if (Input.GetMouseButton(0) || Input.GetMouseButtonUp(0) || Input.touchCount == 0)
            return new PrimaryPointer(Input.GetMouseButtonDown(0), Input.GetMouseButton(0), Input.GetMouseButtonUp(0), Input.mousePosition);
        var t = Input.GetTouch(0);
        var ended = t.phase is TouchPhase.Ended or TouchPhase.Canceled;
        return new PrimaryPointer(t.phase == TouchPhase.Began, !ended, ended, t.position);
    }
}
