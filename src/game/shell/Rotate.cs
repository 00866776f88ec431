namespace BubbleGarage.Shell;

/// <summary>Spins its object about Z: <see cref="Rotation"/> 1 turns forward, 0 backward, anything else stands still.</summary>
public sealed class Rotate : Behaviour
{
    public int Rotation = 1;

    /// <summary>Degrees per second.</summary>
    public float speed = 90;

    protected override void Update()
    {
        if (Rotation == 1) transform.Rotate(0, 0, speed * Time.deltaTime);
        else if (Rotation == 0) transform.Rotate(0, 0, -speed * Time.deltaTime);
    }
}
