namespace BubbleGarage.Platform.Physics;

/// <summary>Sent once a frame, after the first, while the overlap lasts.</summary>
public interface ITriggerStay2D
{
    void OnTriggerStay2D(Collider2D other);
}
