namespace BubbleGarage.Platform.Physics;

/// <summary>Sent once when another collider starts overlapping one of this object's colliders (at least one a trigger).</summary>
public interface ITriggerEnter2D
{
    void OnTriggerEnter2D(Collider2D other);
}
