namespace BubbleGarage.Jobs.CarService.Rear;

/// <summary>A tool zone that brushes cobwebs away one at a time (the engine bay's and the rear's).</summary>
public interface ICobwebZone
{
    ParticleSystem? Dust { get; }
    SpriteRenderer? Haze { get; }
    /// <summary>Cobwebs still to go, and the one whose turn is next (its collider and hint circle wake).</summary>
    int WebsLeft { get; set; }
    Collider2D?[] Webs { get; }
    GameObject?[] WebHints { get; }
}
