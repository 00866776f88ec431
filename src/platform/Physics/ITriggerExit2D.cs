namespace BubbleGarage.Platform.Physics;

/// <summary>Sent once when the overlap ends, or when the other collider is disabled, deactivated or destroyed (then at the next contact step). The other collider may already be destroyed, so it compares equal to null.</summary>
public interface ITriggerExit2D
{
    void OnTriggerExit2D(Collider2D other);
}
