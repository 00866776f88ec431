namespace BubbleGarage.Jobs.Classic;

/// <summary>
/// Hides a picture while the car is zoomed in for close work: the lift keeps its size when the car grows, and
/// would show through the wheel arches at the wrong scale.
/// </summary>
public sealed class HiddenInCloseUp : Behaviour
{
    const float CloseUpFrom = 1.05f;

    public Transform? car;
    public Graphic? picture;

    protected override void LateUpdate()
    {
        if (car == null || !car || picture == null || !picture) return;
        var shown = car.localScale.x < CloseUpFrom;
        if (picture.enabled != shown) picture.enabled = shown;
    }
}
